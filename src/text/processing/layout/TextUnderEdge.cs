namespace Penrow;

/// <summary>The line of the font to which the bottom of a text is measured.</summary>
public enum TextUnderEdge : byte
{
    Descent,
    Baseline,
    HalfLeading,
}
