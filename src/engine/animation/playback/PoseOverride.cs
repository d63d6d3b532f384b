namespace Brightmoor.Engine.Animation;

/// <summary>Clips that something outside, such as a timeline, lays over all the layers of an animator.</summary>
internal sealed class PoseOverride
{
    public List<PlayingClip> Clips { get; } = [];

    public BoneMask? Mask { get; init; }

    /// <summary>Where the animator's own object is put, relative to its parent.</summary>
    public Placement? Root { get; set; }
}
