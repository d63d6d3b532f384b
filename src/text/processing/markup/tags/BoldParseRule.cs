namespace Penrow;

/// <summary>The tag for bold letters.</summary>
[TypeGroup("Tags", 0)]
public sealed class BoldParseRule : TagParseRule
{
    public override string TagName => "b";
}
