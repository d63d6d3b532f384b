using static Penrow.LineBreakClass;
using static Penrow.LineBreakClasses;

namespace Penrow;

/// <summary>One boundary between two code points, and the rules that decide whether a line breaks there.</summary>
internal readonly ref partial struct LineBoundary
{
    private readonly UnicodeDataProvider data;
    private readonly ReadOnlySpan<int> text;

    /// <summary>The index of the code point just before the boundary.</summary>
    private readonly int position;

    /// <summary>The index of the character that carries any marks just before the boundary (LB9).</summary>
    private readonly int basePosition;
    private readonly LineBreakClass beforeRaw;
    private readonly LineBreakClass before;
    private readonly LineBreakClass after;

    public LineBoundary(
        UnicodeDataProvider data,
        ReadOnlySpan<int> text,
        int position,
        LineBreakClass beforeRaw,
        LineBreakClass afterRaw
    )
    {
        this.data = data;
        this.text = text;
        this.position = position;
        this.beforeRaw = beforeRaw;

        basePosition = position;
        var baseClass = beforeRaw;
        while (basePosition > 0 && IsEffectivelyCombining(data, baseClass, text[basePosition]))
        {
            baseClass = ClassAt(--basePosition);
        }

        var isStrayMark = basePosition < position && IsBlank(baseClass);
        before = isStrayMark ? AL : ResolveClass(baseClass);
        after = ResolveClass(afterRaw);
    }

    private int BaseCodePoint => text[basePosition];

    private int NextCodePoint => text[position + 1];

    public LineBreakType Classify()
    {
        if (IsHardBreak(before))
        {
            return (before, after) is (CR, LF) ? LineBreakType.None : LineBreakType.Mandatory;
        }

        return AllowsBreak() ? LineBreakType.Optional : LineBreakType.None;
    }

    /// <summary>LB6 to LB20: spaces, glue, brackets and quotation marks. The first arm that matches decides.</summary>
    private bool AllowsBreak() =>
        (before, after) switch
        {
            _ when IsBlank(after) => false,
            (ZW, _) => true,
            (SP, _) when ClassBefore(basePosition, type => type == SP) == ZW => true,
            (WJ or GL or OP, _) or (_, WJ or CL or CP or EX or SY) => false,
            (not (SP or BA or HY or HH), GL) => false,
            (SP, _) when ClassBefore(basePosition, IsSpaceOrMark) == OP => false,
            (_, IS) => before == SP && LookAheadGetClass(position + 2) == NU,
            (_, B2) when CheckB2Pattern() => false,
            (_, NS) when CheckClosingBeforeNS() => false,
            (SP, _) => HandleLB18(),
            (_, QU) when !CanBreakBeforeQU() => false,
            (QU, _) when !CanBreakAfterQU() => false,
            (CB, _) or (_, CB) => true,
            _ => !KeepsPunctuation() && !KeepsWord() && CheckLB25() && CheckLB28a() && !KeepsEmoji(),
        };

    /// <summary>LB20a to LB22, LB29 and LB30.</summary>
    private bool KeepsPunctuation() =>
        (before, after) switch
        {
            (_, BA or HY or NS or HH or IN) or (BB, _) or (SY, HL) or (IS, AL or HL) => true,
            (HY or HH, AL or HL) when IsWordInitialHyphen() => true,
            (HY or HH, not HL) => IsHLBeforeHyphen(),
            (AL or HL or NU, OP) => !IsEastAsianWide(data.GetEastAsianWidth(NextCodePoint)),
            (CP, AL or HL or NU) => true,
            _ => false,
        };

    /// <summary>LB23, LB24 and LB26 to LB28.</summary>
    private bool KeepsWord() =>
        (before, after) switch
        {
            (AL or HL, _) => IsAlphabetic(after) || IsNumericAffix(after) || after == NU,
            (NU or PR or PO, AL or HL) => true,
            (ID or EB or EM, PO) or (PR, ID or EB or EM) => true,
            (JL, JL or JV or H2 or H3) or (JV or H2, JV or JT) or (JT or H3, JT) => true,
            (_, PO) => IsKorean(before),
            (PR, _) => IsKorean(after),
            _ => false,
        };

    /// <summary>LB30a and LB30b.</summary>
    private bool KeepsEmoji() =>
        (before, after) switch
        {
            (RI, RI) => int.IsOddInteger(CountRegionalIndicators()),
            (EB, EM) => true,
            (_, EM) => data.IsExtendedPictographic(BaseCodePoint) && CategoryAt(basePosition) == GeneralCategory.Cn,
            _ => false,
        };

    private bool CheckB2Pattern() => ClassBeforeSpaces() == B2;

    private bool CheckClosingBeforeNS() => ClassBeforeSpaces() is CL or CP;

    // Unlike in UAX #14, the walk also starts from a letter, so a single letter between two dashes stays with them.
    private LineBreakClass ClassBeforeSpaces() =>
        before is AL or SP ? ResolveClass(ClassBefore(basePosition, IsSpaceOrMark)) : before;

    private bool IsWordInitialHyphen()
    {
        var previous = ClassAt(basePosition - 1);
        return basePosition == 0 || IsBlank(previous) || previous is GL or CB;
    }

    private bool IsHLBeforeHyphen() => ClassBefore(basePosition, IsCM) == HL;

    // Every boundary in a run of flags walks the whole run, so an indicator is known by its number, without a search.
    private int CountRegionalIndicators()
    {
        var count = 0;
        for (var i = basePosition; i >= 0; i--)
        {
            if (UnicodeData.IsRegionalIndicator(text[i]))
            {
                count++;
            }
            else if (!IsCM(ClassAt(i)))
            {
                break;
            }
        }

        return count;
    }
}
