/*
 * Animates scene objects over several frames, and places rings of copies. Most routines loop over
 * Progress, write a pose for the share of time that has passed, and then wait a frame before they
 * ask for the next share. Blend is the common body of the move and rotate routines and finishes by
 * writing the exact end. ScaleTo counts its own progress, and the ring spawner does its work at
 * once, without a routine.
 */
namespace Brightmoor.Game;

// All of these run on game time, and restore nothing when they are stopped early.
public static partial class Utilities
{
    public static Steps ScaleTo(SceneObject transform, Vector3 target, float duration)
    {
        var start = transform.LocalScale;
        var progress = 0f;
        do
        {
            // A duration of zero counts as complete in one step, so the target size is written at
            // once and the division is avoided.
            progress += duration > 0f ? Clock.Delta / duration : 1f;
            transform.LocalScale = Maths.Lerp(start, target, progress);
            yield return Wait.Frame;
        } while (progress < 1f);

        transform.LocalScale = target;
    }

    /// <summary>Routines that move an object over some frames.</summary>
    public static class Coroutines
    {
        private const float WobbleFollowRate = 5f;
        private const float TumbleDegreesPerSecond = 350f;
        private const float ShortestThrow = 0.1f;

        /// <summary>A throw's height is given for this many metres of distance.</summary>
        private const float ReferenceThrow = 10f;

        /// <summary>A shrinking item keeps its size until the last of so many parts of its flight.</summary>
        private const float ShrinkParts = 8f;

        /// <summary>The share of the duration that has passed, once a frame, from the end of this frame up to 1 or a little more.</summary>
        public static IEnumerable<float> Progress(float duration)
        {
            // Frames of 0.4 s over a duration of 1 give 0.4, 0.8 and 1.2. A duration of zero or
            // less gives nothing, so a caller that needs the end state must write it after the
            // loop.
            for (var elapsed = 0f; elapsed < duration; )
            {
                // The frame time is added at each request, so a caller has to wait a frame between
                // two requests or the same time counts twice.
                elapsed += Clock.Delta;
                yield return elapsed / duration;
            }
        }

        /// <summary>Wobbles about Z, most strongly half-way.</summary>
        public static Steps ShakeUIRoutine(
            SceneObject target,
            float duration,
            float strength,
            float frequency,
            float defaultRotation = 0f
        )
        {
            // A random place in the noise keeps objects that shake together from moving alike.
            var track = Rng.Shared.Range(0f, 100f);
            // The condition is tested after each wait, so the loop ends if the object was
            // destroyed in the meantime.
            foreach (var progress in Progress(duration).TakeWhile(_ => target != null))
            {
                var swing = (Noise.Smooth(track, progress * duration * frequency) - 0.5f) * 2f;
                // The sine is 0 at both ends and 1 half-way, so the wobble starts and stops
                // without a jump. The whole local rotation is replaced, which drops any tilt about
                // X or Y.
                target.LocalEuler =
                    Vector3.Forward * (defaultRotation + swing * strength * float.SinPi(Maths.Saturate(progress)));
                yield return Wait.Frame;
            }

            target.OrNull()?.LocalEuler = Vector3.Forward * defaultRotation;
        }

        /// <summary>Sinks straight down while it wobbles.</summary>
        public static Steps DestructionAnimation(
            SceneObject destructionT,
            float distance,
            float duration,
            float rotationStrength = 2f,
            float startDelay = 0f
        )
        {
            if (startDelay > 0f)
            {
                yield return Wait.Seconds(startDelay);
            }

            // Read after the delay, so that a move made during it still counts.
            var (start, upright) = (destructionT.Position, destructionT.Rotation);
            foreach (var progress in Progress(duration))
            {
                var lean = new Vector3(Rng.Shared.Range(-1f, 1f), 0f, Rng.Shared.Range(-1f, 1f)) * rotationStrength;
                destructionT.Position = start + Vector3.Down * distance * Maths.Saturate(progress);
                // Each frame picks a new lean but goes only part of the way to it, a tenth at 0.02
                // s, which smooths the jitter. Leans are taken from the first rotation, so they
                // don't add up.
                destructionT.Rotation = Maths.Slerp(
                    destructionT.Rotation,
                    upright * Quaternion.FromEuler(lean),
                    Clock.Delta * WobbleFollowRate
                );
                yield return Wait.Frame;
            }
        }

        public static Steps MoveLocalRoutine(SceneObject target, Vector3 endLocal, float duration) =>
            Blend(
                () => target.LocalPosition,
                position => target.LocalPosition = position,
                endLocal,
                duration,
                Maths.Lerp
            );

        public static Steps MoveRoutine(SceneObject target, Vector3 end, float duration) =>
            Blend(() => target.Position, position => target.Position = position, end, duration, Maths.Lerp);

        public static Steps RotateRoutine(SceneObject target, Quaternion end, float duration) =>
            Blend(() => target.Rotation, rotation => target.Rotation = rotation, end, duration, Maths.Slerp);

        /// <summary>Flies an item, tumbling, in an arc to a target that may move.</summary>
        public static Steps ThrowInArc(
            SceneObject item,
            Vector3 startPos,
            Func<Vector3> getTargetPos,
            float height,
            float speed,
            bool shrinkOvertime
        )
        {
            // Measured once, so a target that moves later changes neither the flight time nor the
            // height of the arc.
            var distance = Vector3.Distance(startPos, getTargetPos());
            var startSize = item.LocalScale;
            // A distance of 20 at speed 10 takes 2 s, and a very short throw still takes 0.1 s.
            // The speed must be above zero, or the flight has no finite duration.
            foreach (var progress in Progress(MathF.Max(distance / speed, ShortestThrow)))
            {
                // The target is asked for again in each frame, which bends the path after it. With
                // a height of 3, a throw over 20 metres rises 6 above the straight line half-way.
                var position =
                    Vector3.Lerp(startPos, getTargetPos(), progress)
                    + Vector3.Up * Arch(progress) * height * distance / ReferenceThrow;
                // The axle is level and at right angles to the travel since the last frame, so it
                // must be worked out before the new pose is set.
                var axle = Vector3.Cross(Vector3.Up, (position - item.Position).Normalized);
                item.SetPose(
                    position,
                    Quaternion.AboutAxis(axle, Clock.Delta * TumbleDegreesPerSecond) * item.Rotation
                );
                if (shrinkOvertime)
                {
                    // Full size lasts until 7/8 of the flight; at 15/16 half of it is left.
                    item.LocalScale = startSize * Maths.Saturate((1f - progress) * ShrinkParts);
                }

                yield return Wait.Frame;
            }
        }

        private static Steps Blend<T>(
            Func<T> read,
            Action<T> write,
            T end,
            float duration,
            Func<T, T, float, T> between
        )
        {
            // Read when the routine first runs, not when it is created.
            var start = read();
            foreach (var progress in Progress(duration))
            {
                write(between(start, end, progress));
                yield return Wait.Frame;
            }

            // Lands exactly on the end, and is the only write when the duration is zero.
            write(end);
        }
    }

    public static class FormationSpawner
    {
        /// <summary>Places copies evenly round a level circle, each facing outward.</summary>
        public static SceneObject[] SpawnCircularRing(
            Template? template,
            Quaternion rotationOffset,
            int count,
            Vector3 centerPosition,
            float radius = 5f
        )
        {
            if (template == null)
            {
                Log.Warning("[FormationSpawner] Cannot spawn! Prefab is null.");
                return [];
            }

            // A negative count gives an empty array, and the loop below then doesn't run.
            var copies = new SceneObject[Math.Max(count, 0)];
            for (var index = 0; index < count; index++)
            {
                // Four copies stand at 0, 90, 180 and 270 degrees, that is at +X, +Z, -X and -Z.
                var (sine, cosine) = MathF.SinCos(index * MathF.Tau / count);
                var offset = new Vector3(cosine, 0f, sine) * radius;
                copies[index] = template.Instantiate(
                    centerPosition + offset,
                    Quaternion.Facing(offset) * rotationOffset
                );
            }

            return copies;
        }
    }
}
