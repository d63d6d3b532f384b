namespace Brightmoor.Game;

/// <summary>Writes the weighted mean of the focus clips that have weight. Whether focus shows is not its business.</summary>
public sealed class DOFMixerBehaviour : TrackMixer
{
    protected override void OnFrame(in TimelineFrame frame)
    {
        var focus = CamDOF.Instance;
        if (focus == null)
        {
            return;
        }

        var (weights, distance, aperture, length) = (0f, 0f, 0f, 0f);
        foreach (var input in Inputs)
        {
            if (input is { Weight: > 0f, Behaviour: DOFBehaviour clip })
            {
                weights += input.Weight;
                distance += input.Weight * clip.focusDistance;
                aperture += input.Weight * clip.aperture;
                length += input.Weight * clip.focalLength;
            }
        }

        if (weights > 0f)
        {
            focus.SetValues(distance / weights, aperture / weights, length / weights);
        }
    }
}
