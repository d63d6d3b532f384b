namespace Brightmoor.Game;

/// <summary>A pair that is a range within limits.</summary>
public sealed class MinMaxAttribute(float min, float max) : InspectorAttribute
{
    public float MinLimit { get; } = min;

    public float MaxLimit { get; } = max;

    public bool ShowEditRange { get; set; }

    public bool ShowDebugValues { get; set; }
}
