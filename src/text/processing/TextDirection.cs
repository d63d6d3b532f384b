namespace Penrow;

/// <summary>The direction of a text. <see cref="Auto"/> is only ever a request, never a result.</summary>
public enum TextDirection : byte
{
    LeftToRight,
    RightToLeft,
    Auto,
}
