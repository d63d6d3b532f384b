namespace Brightmoor.Game;

/// <summary>One claim on the hero's gaze. Its owner keeps the weight and the position up to date.</summary>
public sealed class LookPriority : IComparable<LookPriority>
{
    public required string name { get; init; }

    /// <summary>The highest wins.</summary>
    public int priority { get; internal set; }

    /// <summary>From 0 to 1.</summary>
    public float weight { get; set; }

    /// <summary>How fast the head follows, a second; 0 for the usual rate.</summary>
    public float smooth { get; set; }

    public Vector3 lookPosition { get; set; }

    public int CompareTo(LookPriority? other) => other == null ? 1 : priority.CompareTo(other.priority);

    public override string ToString() => name;
}
