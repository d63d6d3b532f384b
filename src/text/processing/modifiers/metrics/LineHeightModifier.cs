/*
 * Collects the parsed height and spacing ranges of a text, then adjusts each line's advance when
 * the processor asks for it. Both tags arrive through the same OnApply, where a prefix on the
 * parameter marks line spacing. A parameter that can't be read adds no range.
 */
namespace Penrow;

/// <summary>Changes the step from a line to the next, for both the line-height and the line-spacing tag.</summary>
[TypeGroup("Layout", 3)]
public sealed class LineHeightModifier : BaseModifier
{
    private const int RangeCapacity = 4;

    private PooledList<Range>? ranges;

    /// <summary>Reads a factor ("150%", "1.5em") or a length ("30").</summary>
    public static bool TryParseValue(ReadOnlySpan<char> text, out float value, out bool isAbsolute)
    {
        // The second attempt runs only if the first fails, so value keeps the result of whichever
        // form matched.
        isAbsolute = !TagNumber.TryParsePercentage(text, out value) && !TagNumber.TryParseEms(text, out value);
        return !isAbsolute || TagNumber.TryParseLength(text, out value);
    }

    protected override void OnEnable()
    {
        ranges ??= new PooledList<Range>(RangeCapacity);
        ranges.FakeClear();
        Processor.OnCalculateLineHeight += OnCalculateLineHeight;
    }

    protected override void OnDisable() => Processor.OnCalculateLineHeight -= OnCalculateLineHeight;

    protected override void OnDestroy()
    {
        ranges?.Return();
        ranges = null;
    }

    protected override void OnApply(int start, int end, string? parameter)
    {
        var text = parameter.AsSpan();
        var isSpacing = text.StartsWith(LineSpacingParseRule.SpacingPrefix);
        var number = isSpacing ? text[LineSpacingParseRule.SpacingPrefix.Length..] : text;
        if (TryParseValue(number, out var value, out var isAbsolute))
        {
            ranges!.Add(new Range(start, end, value, isAbsolute, isSpacing));
        }
    }

    /// <summary>Of the ranges on a line, the largest of each kind counts, and any length overrides every factor.</summary>
    private void OnCalculateLineHeight(int lineIndex, int lineStart, int lineEnd, ref float advance)
    {
        float? height = null;
        var factor = 1f;
        var extraSpace = 0f;
        foreach (var range in ranges!.buffer.Span)
        {
            // Ends are exclusive: a range from 5 to 10 does not touch a line that starts at 10.
            if (range.start >= lineEnd || lineStart >= range.end)
            {
                continue;
            }

            if (range.isSpacing)
            {
                // A factor becomes the part beyond one line: 1.5 on an advance of 20 adds 10. A
                // length is added as it stands.
                var space = range.isAbsolute ? range.value : advance * (range.value - 1f);
                // Sizes are compared without their sign, so -6 beats 4 and still draws the lines
                // together.
                extraSpace = MathF.Abs(space) > MathF.Abs(extraSpace) ? space : extraSpace;
            }
            else if (range.isAbsolute)
            {
                height = MathF.Max(height ?? 0f, range.value);
            }
            else
            {
                factor = MathF.Max(factor, range.value);
            }
        }

        // With an advance of 20, a factor of 1.5 and 4 extra, the step is 34. A height of 25 makes
        // it 29, as the factor is then ignored.
        advance = (height ?? advance * factor) + extraSpace;
    }

    private readonly record struct Range(int start, int end, float value, bool isAbsolute, bool isSpacing);
}
