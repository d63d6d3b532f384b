/*
 * Wanders at random between two complete cloud looks, using one factor for all their values.
 * OnStart picks a first factor, and NewTarget picks the next one with the time to reach it.
 * OnFrame eases towards it and calls NewTarget again once progress reaches 1. Apply turns the
 * factor into settings for the CloudsController and the scene's fog colour.
 */
namespace Brightmoor.Game;

/// <summary>Drifts a cloud dome between two looks, taking a while of its own choosing over each change.</summary>
public sealed class CloudsAnimator : Component
{
    public float CloudsTop1;
    public float CloudsHorizon1;
    public float Thickness1;
    public Color Light1 = Color.White;
    public Color Dark1 = new(0.5f, 0.5f, 0.5f, 1f);
    public Color FogColor1 = Color.White;
    public float FogIntensity1 = 0.01f;
    public Color SceneFogColor1 = Color.White;
    public float FadeOut1 = 0.25f;

    public float CloudsTop2;
    public float CloudsHorizon2;
    public float Thickness2;
    public Color Light2 = Color.White;
    public Color Dark2 = new(0.5f, 0.5f, 0.5f, 1f);
    public Color FogColor2 = Color.White;
    public float FogIntensity2 = 0.01f;
    public Color SceneFogColor2 = Color.White;
    public float FadeOut2 = 0.25f;

    /// <summary>In seconds.</summary>
    public float minChangeDuration = 10f;

    public float maxChangeDuration = 100f;

    public float duration;
    public float progress;
    public float startFactor;
    public float endFactor;
    public CloudsController? cloudsController;

    /// <summary>Eases in and out: 3p² − 2p³.</summary>
    public static float SCurve(float p) => 3f * p * p - 2f * p * p * p;

    protected override void OnStart()
    {
        // NewTarget takes the old end as its start, so this value becomes the first look shown;
        // without it the dome would begin from the field's own value.
        endFactor = Rng.Shared.Value();
        NewTarget();
    }

    protected override void OnFrame()
    {
        // Progress is a share of the change, not seconds: a frame of 0.02 s in a change of 10 s
        // adds 0.002.
        progress += Clock.Delta / duration;
        if (progress < 1f)
        {
            // From 0.2 to 0.6 at a progress of 0.25, the curve gives 0.15625 and the factor is
            // 0.2625.
            Apply(Maths.Lerp(startFactor, endFactor, Maths.Saturate(SCurve(progress))));
        }
        else
        {
            NewTarget();
        }
    }

    /// <summary>Sets the dome to a mix of the two looks, from 0 for the first to 1 for the second.</summary>
    public void Apply(float factor)
    {
        var f = Maths.Saturate(factor);
        if (cloudsController != null)
        {
            cloudsController.SetClouds(Maths.Lerp(CloudsTop1, CloudsTop2, f));
            cloudsController.SetCloudsHorizon(Maths.Lerp(CloudsHorizon1, CloudsHorizon2, f));
            cloudsController.SetThickness(Maths.Lerp(Thickness1, Thickness2, f));
            cloudsController.SetLightColor(Color.Lerp(Light1, Light2, f));
            cloudsController.SetDarkColor(Color.Lerp(Dark1, Dark2, f));
            cloudsController.SetFogColor(Color.Lerp(FogColor1, FogColor2, f));
            cloudsController.SetFogIntensity(Maths.Lerp(FogIntensity1, FogIntensity2, f));
            cloudsController.SetFadeOut(Maths.Lerp(FadeOut1, FadeOut2, f));
        }

        // Outside the check above, so the scene's fog drifts even with no dome attached.
        Lighting.FogColor = Color.Lerp(SceneFogColor1, SceneFogColor2, f);
    }

    private void NewTarget()
    {
        duration = Rng.Shared.Range(minChangeDuration, maxChangeDuration);
        // Must come before the new end is drawn, or the look would jump instead of going on from
        // where the last change finished.
        startFactor = endFactor;
        endFactor = Rng.Shared.Value();
        progress = 0f;
        // Shows the exact end of the finished change in this frame, which OnFrame's other branch
        // never does.
        Apply(startFactor);
    }
}
