using static Penrow.LineBreakClass;
using static Penrow.LineBreakClasses;

namespace Penrow;

// Quotation marks: LB15a, LB15b, LB19 and LB19a.
internal readonly ref partial struct LineBoundary
{
    /// <summary>A line may break after a space, unless that parts a quotation mark from what it quotes.</summary>
    private bool HandleLB18() => !PrecedesClosingQuote() && !FollowsOpeningQuote();

    private bool PrecedesClosingQuote()
    {
        if (after != QU || CategoryAt(position + 1) != GeneralCategory.Pf)
        {
            return false;
        }

        var next = IndexFrom(position + 2, IsCM);
        var type = ClassAt(next);
        return !IsInside(next) || IsBlank(type) || type is WJ or GL or CL or CP or EX or QU or IS or SY;
    }

    // Unlike in UAX #14, a quotation may also open after an inline object.
    private bool FollowsOpeningQuote()
    {
        var quote = IndexBefore(position, IsSpaceOrMark);
        if (ClassAt(quote) != QU || CategoryAt(quote) != GeneralCategory.Pi)
        {
            return false;
        }

        var type = ClassBefore(quote, IsCM);
        return quote == 0 || IsBlank(type) || type is GL or OP or QU or CB;
    }

    private bool CanBreakBeforeQU() =>
        CategoryAt(position + 1) == GeneralCategory.Pi
        && IsEastAsianAt(basePosition)
        && IsEastAsianAt(IndexFrom(position + 2, IsCM));

    private bool CanBreakAfterQU() =>
        CategoryAt(basePosition) == GeneralCategory.Pf
        && IsEastAsianAt(position + 1)
        && IsEastAsianAt(IndexBefore(basePosition, IsCM));

    private bool IsEastAsianAt(int index) =>
        IsInside(index) && IsEastAsianForLB19a(data.GetEastAsianWidth(text[index]));
}
