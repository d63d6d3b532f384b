namespace Penrow;

/// <summary>Turns letters into capitals before they are shaped. The label's clean text keeps them as typed.</summary>
[TypeGroup("Text Style", 0)]
public sealed class UppercaseModifier : BaseModifier
{
    /// <summary>One code point for one, and only within the basic plane.</summary>
    public static int ToUpperCodepoint(int codepoint) =>
        codepoint > char.MaxValue ? codepoint : char.ToUpperInvariant((char)codepoint);

    protected override void OnEnable() { }

    protected override void OnDisable() { }

    protected override void OnDestroy() { }

    protected override void OnApply(int start, int end, string? parameter)
    {
        for (var index = start; index < WithinText(end); index++)
        {
            buffers.codepoints[index] = ToUpperCodepoint(buffers.codepoints[index]);
        }
    }
}
