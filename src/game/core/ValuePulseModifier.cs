namespace Brightmoor.Game;

/// <summary>One value, such as a vignette's strength, to which any number of events add. Its owner advances it each frame.</summary>
public sealed class ValuePulseModifier
{
    /// <summary>Above this <see cref="lerpSpeed"/> the total is the sum at once.</summary>
    private const float FastestEasing = 30f;

    /// <summary>
    /// Within this of the sum the total takes the sum. Easing alone would only ever halve the distance, so a channel
    /// would never come back to rest, and an effect that waits for its total to be 0, such as the blur, would run on.
    /// </summary>
    private const float Settled = 1e-4f;

    private static readonly Curve StraightLine = Curve.Linear((0f, 0f), (1f, 1f));

    /// <summary>How fast the total follows the events' sum, per second.</summary>
    public float lerpSpeed = 6f;

    private readonly List<PulseEvent> pulseEvents = [];

    public Wiring<float> onValueChanged { get; } = new();

    [Transient]
    public float TotalValue { get; set; }

    /// <summary>Adds an event that follows a curve over 0..1 and then disappears.</summary>
    public void AddEvent(float amplitude, float duration, Curve curve, string name) =>
        pulseEvents.Add(new PulseEvent(name, amplitude, duration, curve, manual: false));

    public void AddEvent(float amplitude, float duration, string name) =>
        AddEvent(amplitude, duration, StraightLine, name);

    /// <summary>Adds an event whose value the caller sets. It stays for the life of the channel.</summary>
    public PulseEvent AddEvent(string name)
    {
        var pulse = new PulseEvent(name, amplitude: 0f, duration: 0f, StraightLine, manual: true);
        pulseEvents.Add(pulse);
        return pulse;
    }

    public void Update(float deltaTime)
    {
        var sum = 0f;
        for (var index = pulseEvents.Count - 1; index >= 0; index--)
        {
            sum += pulseEvents[index].Advance(deltaTime);
            if (!pulseEvents[index].IsAlive)
            {
                pulseEvents.RemoveAt(index);
            }
        }

        var eased = lerpSpeed > FastestEasing ? sum : Maths.Lerp(TotalValue, sum, lerpSpeed * deltaTime);
        TotalValue = MathF.Abs(eased - sum) < Settled ? sum : eased;
        onValueChanged.Raise(TotalValue);
    }

    /// <summary>One contribution to the channel.</summary>
    public sealed class PulseEvent(string name, float amplitude, float duration, Curve curve, bool manual)
    {
        private readonly float duration = duration;

        public float CurrentValue { get; private set; }

        public float TimeRemaining { get; private set; } = duration;

        public bool IsAlive => manual || TimeRemaining > 0f;

        public void SetValue(float value) => CurrentValue = value;

        public void LerpValue(float value, float smooth) => CurrentValue = Maths.Lerp(CurrentValue, value, smooth);

        public override string ToString() => name;

        internal float Advance(float deltaTime)
        {
            if (!manual)
            {
                TimeRemaining -= deltaTime;
                var progress = duration > 0f ? Maths.Saturate(1f - TimeRemaining / duration) : 1f;
                CurrentValue = amplitude * curve.Evaluate(progress);
            }

            return CurrentValue;
        }
    }
}
