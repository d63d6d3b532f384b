namespace Penrow;

/// <summary>The tag for the step from one line to the next, such as "30", "150%" or "1.5em".</summary>
[TypeGroup("Tags", 0)]
public sealed class LineHeightParseRule : TagParseRule
{
    public override string TagName => "line-height";

    public override bool HasParameter => true;
}
