/*
 * Turns classes and explicit levels into sequences in three passes. Isolate initiators are first
 * paired with their terminators, then characters of equal level are grouped into runs, and last
 * the runs are chained across matched isolates. The positions of all sequences lie end to end in
 * one list, of which a sequence keeps only its start and length. Find reuses the buffers, so an
 * instance holds one paragraph at a time.
 */
using static Penrow.BidiClass;

namespace Penrow;

/// <summary>
/// Cuts a paragraph into isolating run sequences (BD13, X10). Boundary neutrals are left out of them, which is how all
/// later rules pass over those.
/// </summary>
internal sealed class RunSequenceFinder
{
    private const int Unmatched = -1;

    private readonly Stack<int> isolateStack = new();
    /// <summary>
    /// For each position, the index of its partner, or Unmatched. With an initiator at 2 and its
    /// terminator at 5, slot 2 holds 5 and slot 5 holds 2.
    /// </summary>
    private PooledBuffer<int> matchingIsolateBuffer;
    private PooledBuffer<LevelRun> levelRuns;
    private PooledBuffer<int> sequenceIndicesBuffer;
    private PooledBuffer<IsolatingRunSequence> sequences;

    /// <summary>The paragraph's sequences, valid until the next call.</summary>
    public ReadOnlySpan<IsolatingRunSequence> Find(
        ReadOnlySpan<BidiClass> classes,
        ReadOnlySpan<byte> levels,
        byte baseLevel
    )
    {
        LettraDebug.Increment(ref LettraDebug.Bidi_BuildIsoRunSeqForParagraphCount);
        MatchIsolates(classes);
        FindLevelRuns(classes, levels);
        sequenceIndicesBuffer.FakeClear();
        sequences.FakeClear();

        for (var run = 0; run < levelRuns.count; run++)
        {
            // A run that opens with a matched terminator continues an earlier one, and AppendRuns
            // reaches it from the initiator. A sequence started here too would list its characters
            // twice.
            var first = levelRuns[run].StartIndex;
            if (classes[first] != PopDirectionalIsolate || matchingIsolateBuffer[first] == Unmatched)
            {
                sequences.Add(BuildSequence(run, classes, baseLevel));
            }
        }

        return sequences.Span;
    }

    /// <summary>Where each character of a sequence lies in the paragraph.</summary>
    public ReadOnlySpan<int> PositionsOf(IsolatingRunSequence sequence) =>
        sequenceIndicesBuffer.Span.Slice(sequence.indexStart, sequence.Length);

    private void MatchIsolates(ReadOnlySpan<BidiClass> classes)
    {
        isolateStack.Clear();
        matchingIsolateBuffer.FakeClear();
        matchingIsolateBuffer.EnsureCount(classes.Length);
        matchingIsolateBuffer.Span.Fill(Unmatched);
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i].IsIsolateInitiator())
            {
                isolateStack.Push(i);
            }
            else if (classes[i] == PopDirectionalIsolate && isolateStack.TryPop(out var initiator))
            {
                matchingIsolateBuffer[initiator] = i;
                matchingIsolateBuffer[i] = initiator;
            }
        }
    }

    private void FindLevelRuns(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<byte> levels)
    {
        levelRuns.FakeClear();
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] == BoundaryNeutral)
            {
                continue;
            }

            // Skipped boundary neutrals don't end a run: levels 0, 0, 1, 0 with a neutral at index
            // 2 give one run from 0 to 3. AppendRuns leaves the neutral out later.
            if (levelRuns.Span is [.., var last] && last.Level == levels[i])
            {
                levelRuns.Span[^1].EndIndex = i;
            }
            else
            {
                levelRuns.Add(new LevelRun(i, i, levels[i]));
            }
        }
    }

    private IsolatingRunSequence BuildSequence(int firstRun, ReadOnlySpan<BidiClass> classes, byte baseLevel)
    {
        LettraDebug.Increment(ref LettraDebug.Bidi_BuildIsoRunSeqCount);
        var indexStart = sequenceIndicesBuffer.count;
        var lastRun = AppendRuns(firstRun, classes);

        var level = levelRuns[firstRun].Level;
        // The higher of the two levels decides: a sequence at level 1 after text at level 0 gets
        // the direction of level 1.
        var before = firstRun > 0 ? levelRuns[firstRun - 1].Level : baseLevel;
        var after = FacesParagraphEnd(lastRun, classes) ? baseLevel : levelRuns[lastRun + 1].Level;
        return new IsolatingRunSequence(
            indexStart,
            sequenceIndicesBuffer.count - indexStart,
            level,
            sos: BidiClasses.DirectionOf(Math.Max(level, before)),
            eos: BidiClasses.DirectionOf(Math.Max(level, after))
        );
    }

    /// <summary>Lists a run and those that resume it after each isolate, and gives the index of the last.</summary>
    private int AppendRuns(int run, ReadOnlySpan<BidiClass> classes)
    {
        while (true)
        {
            var (start, end, _) = levelRuns[run];
            for (var i = start; i <= end; i++)
            {
                if (classes[i] != BoundaryNeutral)
                {
                    sequenceIndicesBuffer.Add(i);
                }
            }

            var terminator = classes[end].IsIsolateInitiator() ? matchingIsolateBuffer[end] : Unmatched;
            if (terminator == Unmatched)
            {
                return run;
            }

            // Runs ascend, so the first that ends at or after the terminator holds it. A
            // terminator is no boundary neutral, so there is such a run and the loop stops within
            // the list.
            while (levelRuns[run].EndIndex < terminator)
            {
                run++;
            }
        }
    }

    /// <summary>
    /// The first test guards the last one, which reads the run after lastRun. An initiator at the
    /// end of lastRun is unmatched, or AppendRuns would have gone on.
    /// </summary>
    private bool FacesParagraphEnd(int lastRun, ReadOnlySpan<BidiClass> classes) =>
        lastRun == levelRuns.count - 1
        || classes[levelRuns[lastRun].EndIndex].IsIsolateInitiator()
        || classes[levelRuns[lastRun + 1].StartIndex] == ParagraphSeparator;

    private record struct LevelRun(int StartIndex, int EndIndex, byte Level);
}
