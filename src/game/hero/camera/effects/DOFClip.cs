/*
 * Holds the focus values of one clip and gives each new behaviour its own copy, so writing to that
 * copy leaves DOFValue as it was.
 */
namespace Brightmoor.Game;

/// <summary>One focus on a <see cref="DOFTrack"/>.</summary>
public sealed class DOFClip : TimelineClip
{
    public DOFBehaviour DOFValue = new();

    public override bool CanHold => true;

    protected override TimelineBehaviour NewBehaviour(TimelinePlayer player) =>
        new DOFBehaviour
        {
            focusDistance = DOFValue.focusDistance,
            aperture = DOFValue.aperture,
            focalLength = DOFValue.focalLength,
        };
}
