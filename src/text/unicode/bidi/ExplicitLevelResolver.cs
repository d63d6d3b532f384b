/*
 * Resolve walks a paragraph once, keeping a stack of the embeddings, overrides and isolates that
 * are open, and takes each character's level from the top entry. It overwrites classes in place
 * with what later rules should see. Controls that would go too deep are only counted, so that
 * their terminators can be matched without popping an entry that belongs to something else. The
 * stack and the counters carry state from character to character and are reset on each call.
 */
using static Penrow.BidiClass;

namespace Penrow;

/// <summary>
/// Gives each character of a paragraph the level of the embeddings, overrides and isolates around it (X1 to X8).
/// Embedding and override controls stay in the text, as boundary neutrals.
/// </summary>
internal sealed class ExplicitLevelResolver
{
    /// <summary>
    /// Each push raises the level by at least one, so the base entry and levels up to 125 make at
    /// most 126 entries, and the stack never needs to grow.
    /// </summary>
    private readonly Stack<EmbeddingState> embeddingStack = new(BidiEngine.MaxExplicitLevel + 2);
    private int validIsolates;
    private int overflowIsolates;
    private int overflowEmbeddings;

    private EmbeddingState Current => embeddingStack.Peek();

    public void Resolve(Span<BidiClass> classes, Span<byte> levels, byte baseLevel)
    {
        embeddingStack.Clear();
        // This bottom entry is never popped, which lets Current peek without a check.
        embeddingStack.Push(new EmbeddingState(baseLevel, OverrideStatus: null, IsIsolate: false));
        (validIsolates, overflowIsolates, overflowEmbeddings) = (0, 0, 0);

        for (var i = 0; i < classes.Length; i++)
        {
            var type = classes[i];
            // The order matters: a terminator closes first and so takes the level outside what it
            // ends, while an initiator opens last and takes the level around it.
            Close(type);
            levels[i] = Current.Level;
            classes[i] = WorkingClass(type);
            // The classes that follow are still the original ones, which the search for a first
            // strong character depends on.
            Open(type, classes[(i + 1)..]);
        }
    }

    // Unlike in UAX #9, an override leaves segment separators and isolate controls alone.
    private BidiClass WorkingClass(BidiClass type) =>
        type switch
        {
            >= LeftToRightEmbedding and <= PopDirectionalFormat => BoundaryNeutral,
            BoundaryNeutral or ParagraphSeparator or SegmentSeparator => type,
            _ when type.IsIsolateControl() => type,
            _ => Current.OverrideStatus ?? type,
        };

    private void Open(BidiClass type, ReadOnlySpan<BidiClass> following)
    {
        switch (type)
        {
            case LeftToRightEmbedding or RightToLeftEmbedding:
                PushEmbedding(NextLevel(type == RightToLeftEmbedding), overrideStatus: null);
                break;
            case LeftToRightOverride or RightToLeftOverride:
                var level = NextLevel(type == RightToLeftOverride);
                // The level's parity matches the override's direction: a right-to-left override at
                // level 0 gives level 1, which is odd.
                PushEmbedding(level, BidiClasses.DirectionOf(level));
                break;
            case LeftToRightIsolate or RightToLeftIsolate:
                PushIsolate(NextLevel(type == RightToLeftIsolate));
                break;
            case FirstStrongIsolate:
                PushIsolate(NextLevel(BidiClasses.StartsRightToLeft(following, insideIsolate: true)));
                break;
        }
    }

    private void Close(BidiClass type)
    {
        if (type == PopDirectionalFormat)
        {
            PopEmbedding();
        }
        else if (type == PopDirectionalIsolate)
        {
            PopIsolate();
        }
    }

    /// <summary>
    /// The next higher odd level for right-to-left, or even level for left-to-right: from 0 that is
    /// 1 or 2, from 1 it is 3 or 2. The largest result, 127, still fits a byte.
    /// </summary>
    private byte NextLevel(bool rightToLeft) =>
        (byte)(rightToLeft ? (Current.Level + 1) | 1 : (Current.Level + 2) & ~1);

    private void PushEmbedding(byte level, BidiClass? overrideStatus)
    {
        if (overflowIsolates > 0)
        {
            return;
        }

        // After one overflow, later embeddings count as overflow even if their level would fit. At
        // level 124 a left-to-right embedding would need 126 and overflows; a right-to-left one
        // inside it could have 125 but is counted too, so the terminators pair up in order.
        if (overflowEmbeddings > 0 || level > BidiEngine.MaxExplicitLevel)
        {
            overflowEmbeddings++;
        }
        else
        {
            embeddingStack.Push(new EmbeddingState(level, overrideStatus, IsIsolate: false));
        }
    }

    private void PopEmbedding()
    {
        // Embeddings inside an overflowed isolate were not counted, so their terminators must be
        // ignored as well.
        if (overflowIsolates > 0)
        {
            return;
        }

        if (overflowEmbeddings > 0)
        {
            overflowEmbeddings--;
        }
        else if (!Current.IsIsolate && embeddingStack.Count > 1)
        {
            embeddingStack.Pop();
        }
    }

    // Unlike in UAX #9, overflowed embeddings don't make an isolate overflow.
    private void PushIsolate(byte level)
    {
        if (overflowIsolates > 0 || level > BidiEngine.MaxExplicitLevel)
        {
            overflowIsolates++;
        }
        else
        {
            embeddingStack.Push(new EmbeddingState(level, OverrideStatus: null, IsIsolate: true));
            validIsolates++;
        }
    }

    private void PopIsolate()
    {
        // Overflowed isolates are the innermost, so they end first. A terminator with no open
        // isolate changes nothing.
        if (overflowIsolates > 0)
        {
            overflowIsolates--;
        }
        else if (validIsolates > 0)
        {
            // Embeddings left open inside the isolate end with it. A positive validIsolates
            // guarantees that an isolate entry is on the stack, so the loop stops.
            while (!Current.IsIsolate)
            {
                embeddingStack.Pop();
            }

            embeddingStack.Pop();
            validIsolates--;
            overflowEmbeddings = 0;
        }
    }

    /// <summary>
    /// OverrideStatus is the class forced on the characters inside, or null where they keep their
    /// own.
    /// </summary>
    private readonly record struct EmbeddingState(byte Level, BidiClass? OverrideStatus, bool IsIsolate);
}
