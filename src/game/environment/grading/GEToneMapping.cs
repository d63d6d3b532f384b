namespace HALDENUtilities;

/// <summary>How the grading brings bright light into the range of a screen.</summary>
public enum GEToneMapping
{
    ACES,
    None,
}
