namespace Penrow;

/// <summary>The tag that stands for a named inline object.</summary>
[TypeGroup("Tags", 0)]
public sealed class ObjParseRule : TagParseRule
{
    public override string TagName => "obj";

    public override bool HasParameter => true;

    public override bool IsSelfClosing => true;
}
