namespace Penrow;

/// <summary>The tag for text that may be shortened. Its value says where, from 0 at the start to 1 at the end.</summary>
[TypeGroup("Tags", 0)]
public sealed class EllipsisTagRule : TagParseRule
{
    public override string TagName => "ellipsis";

    public override bool HasParameter => true;
}
