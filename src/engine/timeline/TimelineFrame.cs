namespace Brightmoor.Engine.Timelines;

/// <summary>One evaluation, as a clip or a mixer is told of it.</summary>
public readonly record struct TimelineFrame(TimelinePlayer Player, double Time)
{
    public Track Track { get; init; } = null!;

    /// <summary>Where this step began: the time of the frame before, or the place of a jump.</summary>
    public double PreviousTime { get; init; } = Time;

    /// <summary>Whether the step began with a start, a seek or a new lap.</summary>
    public bool HasJumped { get; init; }

    /// <summary>Whether code asked for it, outside the steps of playing.</summary>
    public bool IsByHand { get; init; }

    /// <summary>The clip's own time; for a mixer, that of the timeline.</summary>
    public double LocalTime { get; init; } = Time;

    /// <summary>The clip's weight; 1 for a mixer.</summary>
    public float Weight { get; init; } = 1f;

    /// <summary>What the track is bound to now, if that is, has or belongs to a <typeparamref name="T"/>.</summary>
    public T? Bound<T>()
        where T : class => TimelinePlayer.As<T>(Player.BindingOf(Track));
}
