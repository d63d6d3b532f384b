namespace Brightmoor.Game;

/// <summary>Writes the weighted mean of the bloom clips that have weight; where none has, the bloom is left alone.</summary>
public sealed class BloomMixerBehaviour : TrackMixer
{
    protected override void OnFrame(in TimelineFrame frame)
    {
        var bloom = CamBloom.Instance;
        if (bloom == null)
        {
            return;
        }

        var (weights, intensity, threshold) = (0f, 0f, 0f);
        foreach (var input in Inputs)
        {
            if (input is { Weight: > 0f, Behaviour: BloomBehaviour clip })
            {
                weights += input.Weight;
                intensity += input.Weight * clip.intensity;
                threshold += input.Weight * clip.threshold;
            }
        }

        if (weights > 0f)
        {
            bloom.SetValues(intensity / weights, threshold / weights);
        }
    }
}
