namespace Penrow;

/// <summary>The tag for the size of letters, such as "24", "+4" or "150%".</summary>
[TypeGroup("Tags", 0)]
public sealed class SizeParseRule : TagParseRule
{
    public override string TagName => "size";

    public override bool HasParameter => true;
}
