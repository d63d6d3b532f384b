namespace Brightmoor.Game;

/// <summary>An integer that is changed in steps.</summary>
public sealed class IntStepperAttribute(int min = 0, int max = 10, int step = 1) : InspectorAttribute
{
    public int min { get; } = min;

    public int max { get; } = max;

    public int step { get; } = Math.Max(step, 1);
}
