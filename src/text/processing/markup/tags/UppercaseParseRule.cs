namespace Penrow;

/// <summary>The tag for capitals.</summary>
[TypeGroup("Tags", 0)]
public sealed class UppercaseParseRule : TagParseRule
{
    public override string TagName => "upper";
}
