namespace Penrow;

/// <summary>The tag for a line through the text.</summary>
[TypeGroup("Tags", 0)]
public sealed class StrikethroughParseRule : TagParseRule
{
    public override string TagName => "s";
}
