/*
 * Turns the rain's weight into the volume of a looping source and plays thunder on demand.
 * SetRainWeight only stores its values; UpdateRainAmbience moves the volume towards them.
 */
namespace Brightmoor.Game;

public sealed partial class CityAmbience
{
    public SoundSource? RainAmbience;
    public float RainVolume = 0.7f;

    /// <summary>The weight of rain at which it begins to be heard.</summary>
    public float RainAmbienceThreshold = 0.75f;

    /// <summary>In volume a second. With none, the volume jumps.</summary>
    public float RainFadeSpeed = 0.25f;

    /// <summary>The thunder.</summary>
    public SoundSource? LightingSFX;
    public float LightningVolume = 1f;
    public Vector2 LightningPitchRange = new(0.95f, 1.05f);

    private float rainWeight;
    private float rainHeightFade = 1f;

    public void SetRainWeight(float weight, float heightFade) =>
        (rainWeight, rainHeightFade) = (Maths.Saturate(weight), Maths.Saturate(heightFade));

    public void PlayLightning()
    {
        if (LightingSFX != null)
        {
            LightingSFX.Volume = LightningVolume;
            LightingSFX.Pitch = Rng.Shared.Range(LightningPitchRange.X, LightningPitchRange.Y);
            LightingSFX.Play();
        }
    }

    private void UpdateRainAmbience()
    {
        if (RainAmbience == null)
        {
            return;
        }

        // With the threshold at 0.75, a weight of 0.875 gives 0.5, and so a volume of 0.35 before
        // the two fades. A threshold of 1 or more leaves no range and means silence.
        var heaviness = RainAmbienceThreshold < 1f ? Maths.InverseLerp(RainAmbienceThreshold, 1f, rainWeight) : 0f;
        var wanted = heaviness * RainVolume * rainHeightFade * AmbienceFade;
        RainAmbience.Volume =
            RainFadeSpeed > 0f ? Maths.MoveTowards(RainAmbience.Volume, wanted, RainFadeSpeed * Clock.Delta) : wanted;
        // Takes the larger of the two, so the source starts while its volume is still zero and
        // plays on until a fade-out is finished.
        KeepPlaying(RainAmbience, MathF.Max(RainAmbience.Volume, wanted) > LeastAudible);
    }
}
