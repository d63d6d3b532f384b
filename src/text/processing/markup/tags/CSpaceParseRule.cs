namespace Penrow;

/// <summary>The tag for extra room after each letter, such as "2" or "0.1em".</summary>
[TypeGroup("Tags", 0)]
public sealed class CSpaceParseRule : TagParseRule
{
    public override string TagName => "cspace";

    public override bool HasParameter => true;
}
