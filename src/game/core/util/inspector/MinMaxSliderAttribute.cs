namespace Brightmoor.Game;

/// <summary>A pair that is set with a two-handled slider.</summary>
public sealed class MinMaxSliderAttribute(float min = 0f, float max = 1f) : InspectorAttribute
{
    public float Min { get; } = min;

    public float Max { get; } = max;

    public bool DataFields { get; set; } = true;

    public bool FlexibleFields { get; set; }

    public bool Bound { get; set; } = true;

    public bool Round { get; set; } = true;
}
