using HALDENGameOptions;

namespace Brightmoor.Game;

// Health, death, the one revive, and the Nullite state that wears him down.
public sealed partial class VeskState
{
    public const float MaxHealth = 100f;

    private const float ReviveBarSpeed = 2.5f;

    /// <summary>True when he dies, and false when he is revived.</summary>
    public event Action<bool>? OnDead;

    public float Health { get; set; } = MaxHealth;

    public float Health01 => Maths.Saturate(Health / MaxHealth);

    public bool IsDead => Health <= 0f;

    public bool RevivedOnce { get; private set; }

    public bool isNulliteState { get; private set; }

    /// <summary>How near he is to a nullite stone: 1 at the stone, 0 outside its field.</summary>
    public float NulliteStateInfluence { get; set; }

    public void TakeDamage(float damage)
    {
        if (damage <= 0f || IsDead)
        {
            return;
        }

        Health = Maths.Clamp(Health - damage * GO_GameSettings.Get_DamageTakenMultiplier(), 0f, MaxHealth);
        if (IsDead)
        {
            OnDead?.Invoke(true);
        }
    }

    public void Revive()
    {
        if (IsDead && !RevivedOnce)
        {
            RevivedOnce = true;
            GameplayHUD.HealthRestoreUpTo(MaxHealth, ReviveBarSpeed);
            OnDead?.Invoke(false);
        }
    }

    /// <param name="forceClear">On leaving, also removes the prompt to break free, which otherwise removes itself.</param>
    public void SetNulliteState(bool isOn, bool forceClear)
    {
        if (isOn == isNulliteState)
        {
            return;
        }

        isNulliteState = isOn;
        if (isOn)
        {
            vesk.MoveIfInsideBuilding(null);
            GameplayHUD.CreateNulliteState_QTE();
            return;
        }

        InputManager.ForceUnlockInputs();
        vesk.CameraController.MakeCenter();
        if (forceClear)
        {
            GameplayHUD.ClearNulliteState_QTE();
        }
    }

    private void DrainUnderNullite()
    {
        if (isNulliteState)
        {
            TakeDamage(VeskResource.Data.DamageLookup.GetFloat("Default_Nullite") * Clock.Delta);
        }
    }
}
