namespace Penrow;

/// <summary>The names of the stores that modifiers keep in a label's buffers.</summary>
public static class AttributeKeys
{
    public const string Color = "color";
    public const string Bold = "bold";
    public const string Italic = "italic";
    public const string Underline = "underline";
    public const string Strikethrough = "strikethrough";
    public const string Ellipsis = "ellipsis";
    public const string Size = "size";
    public const string LetterSpacing = "cspace";
    public const string InteractiveRanges = "interactiveRanges";
    public const string Gradient = "gradient";
}
