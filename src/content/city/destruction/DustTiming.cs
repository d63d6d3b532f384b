namespace Brightmoor.Content;

/// <summary>
/// When a fall's dust comes. The dust is written in the seconds of the detailed fall, whose base gives way after about
/// a second; another fall moves each start by <see cref="Lead"/> and spreads each end over its own length by
/// <see cref="Stretch"/>. Rates stay as they are: each emitter's cap holds a long fall to as many particles.
/// </summary>
/// <param name="SinksWhole">Whether the building stays whole as it sinks, and hides what rises inside it.</param>
public readonly record struct DustTiming(float Lead, float Stretch, bool SinksWhole)
{
    /// <summary>Seconds of the detailed fall during which its dust comes.</summary>
    private const float DetailedEmitting = 5.5f;

    /// <summary>Seconds before the end of a plain fall that its dust stops coming, so that it is gone when its stand-in goes.</summary>
    private const float PlainQuiet = 1.6f;

    /// <summary>A plain fall sinks from its first frame, so its dust starts this much sooner.</summary>
    private const float PlainLead = -0.8f;

    /// <summary>Seconds that every emitter emits for at least, besides its bursts.</summary>
    private const float ShortestEmitting = 0.2f;

    public static DustTiming Detailed => new(0f, 1f, SinksWhole: false);

    /// <summary>For a building that sinks whole over this many seconds.</summary>
    public static DustTiming Plain(float seconds) =>
        new(PlainLead, MathF.Max(seconds - PlainQuiet - PlainLead, 0.5f) / DetailedEmitting, SinksWhole: true);

    /// <summary>The seconds from which and to which an emitter that the detailed fall times so emits in this fall.</summary>
    public (float From, float To) Span(float start, float end)
    {
        var from = MathF.Max(start + Lead, 0f);
        return (from, MathF.Max(Lead + end * Stretch, from + ShortestEmitting));
    }
}
