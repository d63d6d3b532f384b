using static Penrow.LineBreakClass;
using static Penrow.LineBreakClasses;

namespace Penrow;

// The syllables of Brahmic scripts: LB28a. On purpose, a virama holds on to whatever follows it, and two aksaras hold
// together before a final virama only when the first carries a mark; UAX #14 differs in both.
internal readonly ref partial struct LineBoundary
{
    /// <summary>False where the boundary lies inside a syllable.</summary>
    private bool CheckLB28a() =>
        (before, after) switch
        {
            (AP, AK or AS) or (AK or AS, VF or VI) => false,
            (VI, AK or AS) when ClassBefore(basePosition, IsCM) is AK or AS or VI => false,
            (AK or AS, AK or AS) when IsMarkedBeforeFinalConsonant() => FollowsMarkedVirama(),
            (AP, _) when data.IsDottedCircle(NextCodePoint) => false,
            (_, VF or VI) when data.IsDottedCircle(BaseCodePoint) => false,
            _ => beforeRaw != VI || !IsSyllableBase(IndexBefore(position, IsCM)),
        };

    private bool IsMarkedBeforeFinalConsonant() =>
        beforeRaw == CM && data.IsBrahmicForLB28a(text[position]) && IsVirama(LookAheadGetClass(position + 2));

    private bool FollowsMarkedVirama() => IsCM(ClassAt(basePosition - 1)) && IsVirama(ClassBefore(basePosition, IsCM));

    private bool IsSyllableBase(int index) =>
        IsAksara(ClassAt(index)) || (IsInside(index) && data.IsDottedCircle(text[index]));
}
