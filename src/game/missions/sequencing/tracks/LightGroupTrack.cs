using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>Switches a scene object on for the length of each clip: a group of lights, as a rule.</summary>
public sealed class LightGroupTrack : Track
{
    public LightGroupTrack During(LightGroupAsset clip)
    {
        Add(clip);
        return this;
    }
}

public sealed class LightGroupAsset : TimelineClip
{
    public Exposed<SceneObject> targetObject { get; init; }

    protected override TimelineBehaviour NewBehaviour(TimelinePlayer player) =>
        new LightGroupBehaviour { targetObject = player.Resolve(targetObject) };
}

public sealed class LightGroupBehaviour : TimelineBehaviour
{
    public SceneObject? targetObject { get; init; }

    protected override void OnPlay(in TimelineFrame frame) => targetObject.OrNull()?.SetActive(true);

    protected override void OnPause(in TimelineFrame frame) => targetObject.OrNull()?.SetActive(false);
}
