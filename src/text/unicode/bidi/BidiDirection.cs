namespace Penrow;

/// <summary>The resolved direction of a paragraph.</summary>
public enum BidiDirection : byte
{
    LeftToRight,
    RightToLeft,
}
