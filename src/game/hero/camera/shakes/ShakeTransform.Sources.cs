namespace Brightmoor.Game;

public sealed partial class ShakeTransform
{
    /// <summary>One shake that is running.</summary>
    public sealed class ShakeEvent(ShakeTransformEventData data, SceneObject listener, Vector3 position, float radius)
    {
        private float elapsed;
        private bool manualRotation;
        private Vector3 noiseOffset = ShakeNoise.RandomStart(Rng.Shared);

        public Target target => data.target;

        public bool IsAlive => elapsed < data.duration;

        /// <summary>Turns it into a fixed tilt towards a point of the viewport.</summary>
        public void SetManualRotation(float x, float y) =>
            (noiseOffset, manualRotation) = (new Vector3(0.5f - y, x - 0.5f, 0f), true);

        internal Vector3 Step(float deltaTime)
        {
            elapsed += deltaTime;
            var progress = IsAlive ? elapsed / data.duration : 1f;
            var weight =
                radius > 0f ? Maths.InverseLerp(radius, 0f, Vector3.Distance(position, listener.Position)) : 1f;
            if (manualRotation)
            {
                return noiseOffset * data.StrengthAt(progress) * weight;
            }

            noiseOffset += new Vector3(deltaTime * data.frequency);
            return data.Sample(noiseOffset, progress) * weight;
        }
    }

    /// <summary>A lasting shake that its owner switches with <see cref="shake"/>, or weighs by hand.</summary>
    public sealed class ShakeLoop(ShakeTransformLoopData data)
    {
        /// <summary>How fast the tracks of noise wander, so that the pattern never repeats.</summary>
        private const float Drift = 0.01f;

        public bool shake;
        public bool manualUpdate;
        public float WEIGHT;

        private Vector3 noiseOffset = ShakeNoise.RandomStart(Rng.Shared);
        private Vector3 tracks = new(0f, 0.35f, 0.9f);

        public Target target => data.target;

        public void LerpWeight(float targetWeight, float step) =>
            WEIGHT = Maths.MoveTowards(WEIGHT, targetWeight, step);

        internal Vector3 Step(float deltaTime)
        {
            if (!manualUpdate)
            {
                LerpWeight(shake.O1(), deltaTime * (shake ? data.inSpeed : data.outSpeed));
            }

            if (WEIGHT <= 0f)
            {
                return Vector3.Zero;
            }

            tracks += new Vector3(Drift * deltaTime);
            noiseOffset += new Vector3(deltaTime * data.frequency);
            return ShakeNoise.At(noiseOffset, tracks) * data.amplitude * WEIGHT;
        }
    }

    /// <summary>Turns a timed event in the world, such as a collapse, into a weight by distance. It fades in one last second.</summary>
    public sealed class ShakeArea(
        SceneObject camera,
        float duration,
        Vector3 position,
        float minDistance,
        float maxDistance
    )
    {
        private float timeRemaining = duration + 1f;

        public bool IsAlive => timeRemaining > 0f;

        public float UpdateWeight(float deltaTime)
        {
            timeRemaining -= deltaTime;
            var nearness = Maths.InverseLerp(
                maxDistance * maxDistance,
                minDistance * minDistance,
                Vector3.DistanceSquared(position, camera.Position)
            );
            return Maths.Saturate(timeRemaining) * nearness;
        }
    }
}
