namespace Penrow;

/// <summary>Where a line lies across its box. The sides follow the line's own direction.</summary>
public enum HorizontalAlignment : byte
{
    /// <summary>At the line's start, which is on the right in a right-to-left paragraph.</summary>
    Left,
    Center,

    /// <summary>At the line's end.</summary>
    Right,
    Justified,
}
