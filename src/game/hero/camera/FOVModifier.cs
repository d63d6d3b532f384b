/*
 * Owners add events and loops, and Update advances them, sums their offsets and moves
 * TotalFOVOffset part of the way to that sum. Events drop out once their time is up, after which
 * the total eases back. Loops stay in the list, and their owners steer them through the object
 * that AddLoop returns.
 */
namespace Brightmoor.Game;

/// <summary>Sums short events and lasting loops into one smoothed addition to the field of view, in degrees.</summary>
public sealed class FOVModifier
{
    private const float FollowRate = 5f;

    private readonly List<FOVEvent> fovEvents = [];
    private readonly List<FOVLoop> fovLoops = [];

    [Transient]
    public float TotalFOVOffset { get; set; }

    public void AddEvent(float amplitude, float duration, string name) =>
        fovEvents.Add(new FOVEvent(name, amplitude, duration));

    public FOVLoop AddLoop(float amplitude, float inSpeed, float outSpeed, string name)
    {
        fovLoops.Add(new FOVLoop(name, amplitude, inSpeed, outSpeed));
        return fovLoops[^1];
    }

    public void Update(float deltaTime)
    {
        var sum = 0f;
        foreach (var widening in fovEvents)
        {
            widening.Update(deltaTime);
            sum += widening.CurrentOffset;
        }

        foreach (var loop in fovLoops)
        {
            loop.Update(deltaTime);
            sum += loop.CurrentOffset;
        }

        // Removal comes after the summing, so an event still counts with its full amplitude in the
        // update that ends it.
        fovEvents.RemoveAll(static widening => !widening.IsAlive);
        TotalFOVOffset = Maths.Lerp(TotalFOVOffset, sum, FollowRate * deltaTime);
    }

    /// <summary>Grows evenly to its amplitude, and then drops out.</summary>
    public sealed class FOVEvent(string name, float amplitude, float duration)
    {
        private float elapsed;

        public float TimeRemaining => duration - elapsed;

        public bool IsAlive => TimeRemaining > 0f;

        /// <summary>
        /// An amplitude of 10 over 2 seconds gives 2.5 after 0.5. A duration of 0 is never alive,
        /// so it takes the plain amplitude and skips the division.
        /// </summary>
        public float CurrentOffset => IsAlive ? amplitude * elapsed / duration : amplitude;

        public void Update(float deltaTime) => elapsed += deltaTime;

        public override string ToString() => name;
    }

    /// <summary>A widening that its owner switches with <see cref="active"/>, or weighs by hand.</summary>
    public sealed class FOVLoop(string name, float amplitude, float inSpeed, float outSpeed)
    {
        public bool active;
        public bool manualUpdate;
        public float weight;

        public float CurrentOffset => amplitude * weight;

        public void Update(float deltaTime)
        {
            if (!manualUpdate)
            {
                // The speeds are in weight per second: an inSpeed of 2 moves the weight by at most
                // 0.2 in 0.1 seconds.
                weight = Maths.MoveTowards(weight, active.O1(), (active ? inSpeed : outSpeed) * deltaTime);
            }
        }

        public override string ToString() => name;
    }
}
