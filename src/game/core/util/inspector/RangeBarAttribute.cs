/*
 * Holds the limits, colour text and heights with which a tool draws a number as a bar, kept
 * exactly as given.
 */
namespace Brightmoor.Game;

/// <summary>A value shown as a bar.</summary>
public sealed class RangeBarAttribute(
    float min,
    float max,
    string color = "default",
    float height = 9f,
    float maxHeight = 12f
) : InspectorAttribute
{
    public float Min { get; } = min;

    public float Max { get; } = max;

    public string ColorString { get; } = color;

    public float Height { get; } = height;

    public float MaxHeight { get; } = maxHeight;
}
