namespace Brightmoor.Content;

/// <summary>
/// When a fall's dust comes. The dust is written in the seconds of a building's fall, whose base gives way after about
/// a second; another fall moves each start by <see cref="Lead"/> and spreads each end over its own length by
/// <see cref="Stretch"/>. Rates stay as they are: each emitter's cap holds a long fall to as many particles.
/// </summary>
public readonly record struct DustTiming(float Lead, float Stretch)
{
    /// <summary>Seconds that every emitter emits for at least, besides its bursts.</summary>
    private const float ShortestEmitting = 0.2f;

    public static DustTiming Detailed => new(0f, 1f);

    /// <summary>The seconds from which and to which an emitter that the detailed fall times so emits in this fall.</summary>
    public (float From, float To) Span(float start, float end)
    {
        var from = MathF.Max(start + Lead, 0f);
        return (from, MathF.Max(Lead + end * Stretch, from + ShortestEmitting));
    }
}
