/*
 * Each motion is a coroutine that poses the drone once a frame, relative to the local pose it
 * finds at its first step. The recoil and the damage shake end by restoring that pose, so they
 * should start from rest; hovering runs until its caller stops it.
 */
using static Brightmoor.Game.Utilities.Coroutines;

namespace HALDENUtilities.Tweening;

/// <summary>Ready-made motions for a hovering machine.</summary>
public static class Drone
{
    private const float JitterDegreesPerMetre = 50f;
    private const float SpinDegreesPerSecond = 10f;

    /// <summary>A sharp kick back, and a slow return.</summary>
    public static Steps TweenShoot(
        SceneObject drone,
        float zRecoilDist = 0.5f,
        float xRecoilAngle = -15f,
        float duration = 0.2f
    )
    {
        var (start, level) = (drone.LocalPosition, drone.LocalRotation);
        var pitched = level * Quaternion.FromEuler(xRecoilAngle, 0f, 0f);
        // The sine rises from 0 to 1 and the cosine falls back, each in half the duration; halfway
        // through, both give about 0.71.
        var kick = Progress(duration / 2f).Select(progress => float.SinPi(progress / 2f));
        var recovery = Progress(duration / 2f).Select(progress => float.CosPi(progress / 2f));
        foreach (var recoil in kick.Concat(recovery))
        {
            drone.SetLocalPose(
                start + Vector3.Back * zRecoilDist * Maths.Saturate(recoil),
                Maths.Slerp(level, pitched, recoil)
            );
            yield return Wait.Frame;
        }

        // Lands exactly on the start, whatever the last step left over. A motion stopped early
        // never gets here.
        drone.SetLocalPose(start, level);
    }

    public static Steps TweenDamage(SceneObject drone, float intensity = 0.2f, float duration = 0.5f)
    {
        var (start, level, random) = (drone.LocalPosition, drone.LocalRotation, Rng.Shared);
        foreach (var _ in Progress(duration))
        {
            var twist = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            drone.SetLocalPose(
                start + random.InSphere() * intensity,
                level * Quaternion.FromEuler(twist * intensity * JitterDegreesPerMetre)
            );
            yield return Wait.Frame;
        }

        drone.SetLocalPose(start, level);
    }

    /// <summary>Bobs and turns without end, in step with every other drone.</summary>
    public static Steps TweenHover(SceneObject drone, float bobHeight = 0.2f, float bobSpeed = 2f)
    {
        var start = drone.LocalPosition;
        while (true)
        {
            // Worked out from the start each frame, so the bob doesn't drift, whereas the turn
            // below adds up, a full circle in 36 seconds.
            drone.LocalPosition = start + Vector3.Up * bobHeight * MathF.Sin(Clock.Now * bobSpeed);
            drone.Turn(Vector3.Up * SpinDegreesPerSecond * Clock.Delta);
            yield return Wait.Frame;
        }
    }
}
