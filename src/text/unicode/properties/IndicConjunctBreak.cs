namespace Penrow;

/// <summary>How a character takes part in the conjuncts of Indic scripts.</summary>
/// <remarks>The values are stored in the Unicode data blob.</remarks>
public enum IndicConjunctBreak : byte
{
    None = 0,
    Linker = 1,
    Consonant = 2,
    Extend = 3,
}
