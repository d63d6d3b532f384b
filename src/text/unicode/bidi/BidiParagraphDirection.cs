namespace Penrow;

/// <summary>The direction asked of paragraphs. Under <see cref="Auto"/> each follows its first strong character.</summary>
public enum BidiParagraphDirection
{
    LeftToRight,
    RightToLeft,
    Auto,
}
