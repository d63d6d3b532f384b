namespace HALDENUtilities.LOD;

/// <summary>How many levels of detail a kind of prop has.</summary>
public enum LODType : byte
{
    OnlyHigh,
    HighMedium,
    HighMediumLow,
}
