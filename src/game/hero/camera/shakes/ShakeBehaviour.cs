/*
 * Samples the shake at the clip's local time and passes it to the ShakeTransform below the
 * player's owner, which sums it into the camera's pose.
 */
namespace Brightmoor.Game;

/// <summary>Shakes the camera rig that a cutscene has bound. Clips of one length always shake alike.</summary>
internal sealed class ShakeBehaviour(ShakeTransformEventData shakeData, float length) : TimelineBehaviour
{
    /// <summary>
    /// The length in thousandths is the seed: 1.5 gives 1500, and so the same start in the noise at
    /// each playing.
    /// </summary>
    private readonly Vector3 randomSeedOffset = ShakeNoise.RandomStart(new Rng(Maths.RoundToInt(length * 1000f)));
    private ShakeTransform? cachedShakeTransform;

    protected override void OnFrame(in TimelineFrame frame)
    {
        if (cachedShakeTransform == null)
        {
            cachedShakeTransform = frame.Player.Owner.GetBelow<ShakeTransform>();
        }

        var time = (float)frame.LocalTime;
        var noise = shakeData.Sample(
            randomSeedOffset + new Vector3(shakeData.frequency * time),
            length > 0f ? time / length : 0f
        );
        cachedShakeTransform.OrNull()?.SetTimelineShake(shakeData.target, noise);
    }

    /// <summary>
    /// ShakeTransform keeps the last noise it was given, so without this zero the camera would stay
    /// displaced.
    /// </summary>
    protected override void OnPause(in TimelineFrame frame) =>
        cachedShakeTransform.OrNull()?.SetTimelineShake(shakeData.target, Vector3.Zero);
}
