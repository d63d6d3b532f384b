namespace Penrow;

/// <summary>The tag for a colour, by name or as "#RGB", "#RRGGBB" or "#RRGGBBAA".</summary>
[TypeGroup("Tags", 0)]
public sealed class ColorParseRule : TagParseRule
{
    public override string TagName => "color";

    public override bool HasParameter => true;
}
