using static Penrow.LineBreakClass;
using static Penrow.LineBreakClasses;

namespace Penrow;

// Looking along the text on both sides of the boundary.
internal readonly ref partial struct LineBoundary
{
    private static bool IsSpaceOrMark(LineBreakClass type) => type == SP || IsCM(type);

    private bool IsInside(int index) => (uint)index < (uint)text.Length;

    /// <summary>Outside the text the class is <see cref="Unknown"/>, which no rule names.</summary>
    private LineBreakClass ClassAt(int index) => IsInside(index) ? data.GetLineBreakClass(text[index]) : Unknown;

    private GeneralCategory CategoryAt(int index) => data.GetGeneralCategory(text[index]);

    /// <summary>The nearest index before the given one whose class is not passed over, or -1.</summary>
    private int IndexBefore(int index, Func<LineBreakClass, bool> passesOver)
    {
        do
        {
            index--;
        } while (index >= 0 && passesOver(ClassAt(index)));

        return index;
    }

    /// <summary>The first index from the given one whose class is not passed over, or the end.</summary>
    private int IndexFrom(int index, Func<LineBreakClass, bool> passesOver)
    {
        while (index < text.Length && passesOver(ClassAt(index)))
        {
            index++;
        }

        return index;
    }

    private LineBreakClass ClassBefore(int index, Func<LineBreakClass, bool> passesOver) =>
        ClassAt(IndexBefore(index, passesOver));

    private LineBreakClass LookAheadGetClass(int start) =>
        IndexFrom(start, IsCM) is var index && IsInside(index) ? ResolveClass(ClassAt(index)) : XX;
}
