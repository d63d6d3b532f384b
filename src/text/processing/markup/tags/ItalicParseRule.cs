namespace Penrow;

/// <summary>The tag for slanted letters.</summary>
[TypeGroup("Tags", 0)]
public sealed class ItalicParseRule : TagParseRule
{
    public override string TagName => "i";
}
