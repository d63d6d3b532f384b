namespace Penrow;

/// <summary>The tag for a named gradient: "name", "name,angle", or "name,L" to colour letter by letter.</summary>
[TypeGroup("Tags", 0)]
public sealed class GradientParseRule : TagParseRule
{
    public override string TagName => "gradient";

    public override bool HasParameter => true;
}
