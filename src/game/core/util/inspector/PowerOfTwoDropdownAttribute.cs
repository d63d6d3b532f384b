namespace Brightmoor.Game;

/// <summary>An integer that is a power of two.</summary>
public sealed class PowerOfTwoDropdownAttribute(int min = 1, int max = 1024) : InspectorAttribute
{
    public int min { get; } = min;

    public int max { get; } = max;
}
