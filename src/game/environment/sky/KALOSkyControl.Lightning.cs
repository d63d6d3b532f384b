/*
 * Lights the sky with lightning, by itself while it rains or when TriggerLightining is called.
 * UpdateRain calls UpdateAutomaticLightning after it has moved the rain's weight, and a cooldown
 * there sets off the strikes. A strike is a routine of one to three flashes, which ends early if
 * the camera climbs above the clouds. Light and event both go through SetFlash, so they stay in
 * step.
 */
namespace Brightmoor.Game;

public sealed partial class KALOSkyControl
{
    private const float FlashIntensity = 5f;
    private const int MostFlashes = 3;

    private static readonly FloatRange FlashSeconds = (0.05f, 0.15f);
    private static readonly FloatRange DarkSeconds = (0.05f, 0.2f);

    /// <summary>Seconds between automatic strikes.</summary>
    public FloatRange LightiningCooldown = (10f, 30f);

    private float m_add_light_intensity;
    private float m_cooldown_lightning;
    private bool m_manual_lightining;
    private Routine? LightiningCoroutine;

    /// <summary>Raised with true when a flash lights up, and with false when it goes dark.</summary>
    public event Action<bool>? OnLightining;

    public void TriggerLightining()
    {
        // Stopping a strike midway can leave its flash lit, so the light is put out before a new
        // strike is considered. Listeners therefore hear false even when nothing was lit.
        LightiningCoroutine?.Stop();
        SetFlash(false);
        if (!IsAboveClouds && !HeroIsIndoors)
        {
            LightiningCoroutine = StartRoutine(Strike());
        }
    }

    /// <summary>A scene without the game's hub has no hero to be indoors, and asking would make one.</summary>
    private static bool HeroIsIndoors => GameManager.IsInitiated && VeskState.Instance.isInsideBuilding;

    private void UpdateAutomaticLightning()
    {
        if (RainWeight <= 0f || m_manual_lightining || !Rain || IsAboveClouds)
        {
            // Held at the minimum while automatic strikes are barred, so with the defaults the
            // first comes 10 seconds after they are allowed, not after a random wait.
            m_cooldown_lightning = LightiningCooldown.Min;
            return;
        }

        m_cooldown_lightning -= Clock.Delta;
        if (m_cooldown_lightning <= 0f)
        {
            TriggerLightining();
            m_cooldown_lightning = LightiningCooldown.Pick(Rng.Shared);
        }
    }

    private Steps Strike()
    {
        var flashes = Rng.Shared.Range(1, MostFlashes + 1);
        CityAmbience.Instance.OrNull()?.PlayLightning();
        for (var flash = 0; flash < flashes && !IsAboveClouds; flash++)
        {
            SetFlash(true);
            yield return Wait.RealSeconds(FlashSeconds.Pick(Rng.Shared));
            SetFlash(false);
            yield return Wait.RealSeconds(DarkSeconds.Pick(Rng.Shared));
        }
    }

    private void SetFlash(bool isLit)
    {
        m_add_light_intensity = isLit ? FlashIntensity : 0f;
        OnLightining?.Invoke(isLit);
    }
}
