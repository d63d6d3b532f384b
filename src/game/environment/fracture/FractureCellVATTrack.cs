using Brightmoor.Engine.Timelines;

namespace Brightmoor.Game;

/// <summary>Scrubs a bound <see cref="FractureCellVATPlayer"/> from a cutscene.</summary>
public sealed class FractureCellVATTrack : Track
{
    public FractureCellVATTrack Play(FractureCellVATClip clip)
    {
        Add(clip);
        return this;
    }

    protected override TrackMixer NewMixer(TimelinePlayer player) => new FractureCellVATMixerBehaviour();
}
