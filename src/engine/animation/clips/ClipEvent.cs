namespace Brightmoor.Engine.Animation;

/// <summary>A moment in a clip that calls the <see cref="ClipEventHandlerAttribute"/> methods of its name.</summary>
/// <param name="Time">In seconds from the start of the clip.</param>
public readonly record struct ClipEvent(string Name, float Time, float Number = 0f, string Text = "")
{
    /// <summary>The share that its clip had in its layer when it fired.</summary>
    public float Weight { get; init; }

    /// <summary>The clip that fired it.</summary>
    public MotionClip? Clip { get; init; }
}
