namespace Penrow;

/// <summary>Where the lines lie between the top and the bottom of their box.</summary>
public enum VerticalAlignment : byte
{
    Top,
    Middle,
    Bottom,
}
