/*
 * Gathers the camera's shakes from three sources and turns them into one local pose in each late
 * frame. Events and loops are stepped here by the frame's time, while a cutscene's ShakeBehaviour
 * pushes in noise that it has already sampled. Events drop out when their duration is over; loops
 * stay in the list and add nothing while their weight is 0.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brightmoor.Game;

/// <summary>Shakes the camera: it sums single events, lasting loops and a cutscene's track into its object's local pose.</summary>
public sealed partial class ShakeTransform : DispatchedComponent
{
    private readonly List<ShakeEvent> shakeEvents = [];
    private readonly List<ShakeLoop> shakeLoops = [];
    /// <summary>
    /// A single slot: the latest write wins and is added in each late frame until the next one. It
    /// starts as zero noise.
    /// </summary>
    private (Target Target, Vector3 Noise) timelineShake;

    public enum Target
    {
        Position,
        Rotation,
        Both,
    }

    /// <summary>With a radius above 0, the shake weakens with the camera's distance from the position.</summary>
    [return: NotNullIfNotNull(nameof(data))]
    public ShakeEvent? AddShakeEvent(ShakeTransformEventData? data, Vector3 position = default, float radius = 0f)
    {
        if (data == null)
        {
            return null;
        }

        // Owner is the listener, so the event weighs its distance from this object afresh at each
        // step.
        shakeEvents.Add(new ShakeEvent(data, Owner, position, radius));
        return shakeEvents[^1];
    }

    public ShakeEvent AddShakeEvent(
        float amplitude,
        float frequency,
        float duration,
        Curve blendOverLifetime,
        Target target,
        Vector3 position = default,
        float radius = 0f
    )
    {
        var data = new ShakeTransformEventData();
        data.Init(amplitude, frequency, duration, blendOverLifetime, target);
        return AddShakeEvent(data, position, radius);
    }

    /// <summary>The loop starts at rest, and lives as long as this component.</summary>
    public ShakeLoop AddShakeLoop(ShakeTransformLoopData data)
    {
        // Each call adds a further loop to the sum, so callers should keep the one returned and
        // switch that.
        shakeLoops.Add(new ShakeLoop(data));
        return shakeLoops[^1];
    }

    public ShakeLoop AddShakeLoop(float amplitude, float frequency, Target target)
    {
        var data = new ShakeTransformLoopData();
        data.Init(amplitude, frequency, target);
        return AddShakeLoop(data);
    }

    internal void SetTimelineShake(Target target, Vector3 noise) => timelineShake = (target, noise);

    protected override void OnLateFrame()
    {
        var (position, rotation) = (Vector3.Zero, Vector3.Zero);
        Add(timelineShake.Target, timelineShake.Noise);
        foreach (var shake in shakeEvents)
        {
            Add(shake.target, shake.Step(Clock.Delta));
        }

        foreach (var loop in shakeLoops)
        {
            Add(loop.target, loop.Step(Clock.Delta));
        }

        // Removal comes after the sum, so an event that runs out in this frame still gives its
        // last step, at progress 1.
        shakeEvents.RemoveAll(static shake => !shake.IsAlive);
        // The pose is set, not added to, so it returns to zero once the shakes are over; another
        // local offset on this object would be overwritten.
        Owner.SetLocalPose(position, Quaternion.FromEuler(rotation));

        void Add(Target target, Vector3 noise)
        {
            position += target == Target.Rotation ? Vector3.Zero : noise;
            rotation += target == Target.Position ? Vector3.Zero : noise;
        }
    }
}
