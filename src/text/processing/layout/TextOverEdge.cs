namespace Penrow;

/// <summary>The line of the font from which the top of a text is measured.</summary>
public enum TextOverEdge : byte
{
    Ascent,
    CapHeight,
    HalfLeading,
}
