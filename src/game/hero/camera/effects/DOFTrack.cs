/*
 * Builds the focus part of a cutscene from calls to Focus, each adding one clip, and leaves the
 * blending by weight to DOFMixerBehaviour.
 */
namespace Brightmoor.Game;

/// <summary>A cutscene's track of focus: its clips blend distance, aperture and focal length into <see cref="CamDOF"/>.</summary>
public sealed class DOFTrack : Track
{
    /// <summary>
    /// The one ease becomes both EaseIn and EaseOut, so a clip made here fades equally at both
    /// ends.
    /// </summary>
    public DOFTrack Focus(
        double at,
        double duration,
        float distance,
        float aperture = 2.8f,
        float focalLength = 50f,
        double ease = 0.5
    )
    {
        Add(
            new DOFClip
            {
                DOFValue = new DOFBehaviour
                {
                    focusDistance = distance,
                    aperture = aperture,
                    focalLength = focalLength,
                },
                Start = at,
                Duration = duration,
                EaseIn = ease,
                EaseOut = ease,
            }
        );
        return this;
    }

    protected override TrackMixer NewMixer(TimelinePlayer player) => new DOFMixerBehaviour();
}
