namespace Brightmoor.Game;

// TODO: it shows nothing yet.
/// <summary>The bars, buttons and screens shown during play.</summary>
public sealed class GameplayHUD : Component
{
    public static GameplayHUD? Instance => null;

    public static void SetDeadScreen(bool enable) { }

    public static void SetDeadScreen(float delay) { }

    public static void HealthRestoreUpTo(float health, float speed) =>
        VeskState.Instance.Health = Maths.Clamp(health, VeskState.Instance.Health, VeskState.MaxHealth);

    public static void CreateNulliteState_QTE() { }

    public static void ClearNulliteState_QTE() { }

    public static void SetProjectileButtonIcon(VeskProjectile projectile) { }

    public void PlayEnergyDrainedFeedback() { }

    public void SetMinimapNoise(bool on) { }
}
