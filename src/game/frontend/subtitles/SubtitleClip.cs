namespace Brightmoor.Game;

/// <summary>One spoken line of a cutscene, as long as its voice, or the timeline's default without one.</summary>
public sealed class SubtitleClip(SubtitleData line) : TimelineClip
{
    public SubtitleData subtitleData => line;

    public override bool Blends => false;

    protected override double ContentLength => line.audioClip?.Length ?? DefaultDuration;

    protected override TimelineBehaviour NewBehaviour(TimelinePlayer player) =>
        new SubtitleBehaviour { subtitleData = line };
}
