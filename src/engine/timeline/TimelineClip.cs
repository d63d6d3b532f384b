namespace Brightmoor.Engine.Timelines;

/// <summary>A stretch of a track. It is shared by all players: what changes while playing belongs in its behaviour.</summary>
public abstract class TimelineClip : Asset
{
    public const double DefaultDuration = 5;

    private readonly double? duration;

    public double Start { get; init; }

    /// <summary>By default, what is left of its content after <see cref="Offset"/>.</summary>
    public double Duration
    {
        get => duration ?? (ContentLength - Offset) / Speed;
        init => duration = value;
    }

    public double End => Start + Duration;

    /// <summary>The seconds in which its weight rises from 0, unless it overlaps the clip before it.</summary>
    public double EaseIn { get; init; }

    public double EaseOut { get; init; }

    /// <summary>Its local time at its start.</summary>
    public double Offset { get; init; }

    public double Speed { get; init; } = 1;

    /// <summary>Whether it stands still at its first moment from the end of the clips before it, if it can hold.</summary>
    public bool HoldsBefore { get; init; }

    /// <summary>Whether it stands still at its last moment until the next clip starts, if it can hold.</summary>
    public bool HoldsAfter { get; init; }

    /// <summary>False for a kind of clip that always has its full weight.</summary>
    public virtual bool Blends => true;

    /// <summary>False for a kind of clip that means nothing outside its own stretch, and ignores its holds.</summary>
    public virtual bool CanHold => false;

    protected virtual double ContentLength => DefaultDuration;

    /// <summary>It stands still before the clip and after it.</summary>
    public double LocalTimeAt(double time) => Offset + (Math.Clamp(time, Start, End) - Start) * Speed;

    /// <summary>Made once for each run of a player, which also resolves the clip's <see cref="Exposed{T}"/> references.</summary>
    protected internal virtual TimelineBehaviour? NewBehaviour(TimelinePlayer player) => null;
}
