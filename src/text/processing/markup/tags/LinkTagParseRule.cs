namespace Penrow;

/// <summary>The tag for a link. Quote a target that ends in a slash, or the tag closes itself.</summary>
[TypeGroup("Tags", 0)]
public sealed class LinkTagParseRule : TagParseRule
{
    public override string TagName => "link";

    public override bool HasParameter => true;
}
