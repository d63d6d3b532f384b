namespace Brightmoor.Game;

/// <summary>A subtitle clip in one run of a timeline; the track's mixer reads its line.</summary>
public sealed class SubtitleBehaviour : TimelineBehaviour
{
    public SubtitleData? subtitleData;
}
