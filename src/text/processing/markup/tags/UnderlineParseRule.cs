namespace Penrow;

/// <summary>The tag for a line under the text.</summary>
[TypeGroup("Tags", 0)]
public sealed class UnderlineParseRule : TagParseRule
{
    public override string TagName => "u";
}
