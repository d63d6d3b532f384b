/*
 * Entering the trigger sphere as the player opens an offer box, whose okay button leads to
 * Purchase and whose cancel button leads to Clear. The open box is remembered so that only one
 * offer stands at a time, and both answers forget it. Apart from that, each frame compares the
 * hero's health with the limit to switch the marker.
 */
using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>
/// A place where the hurt hero buys his health back: stepping into its sphere offers it for a price, and its marker
/// shows only while he has something to restore.
/// </summary>
public sealed class HealthRestorePoint : DispatchedComponent, ITriggerListener
{
    /// <summary>How fast the HUD raises the health bar.</summary>
    private const float RestoreSpeed = 2.5f;

    /// <summary>In metres.</summary>
    public float Radius = 3f;

    public int Cost = 250;
    /// <summary>
    /// A level and not an amount: health below it counts as hurt, and it is also the level passed
    /// to the HUD to restore up to.
    /// </summary>
    public float RestoreHealth = 100f;
    public SceneObject? Visual;
    public MessageSelector OfferMessage = new();
    public MessageSelector NotEnoughCreditsMessage = new();

    private MessageBoxInstance? _openBox;
    private bool _visualShown = true;

    public bool HasSomethingToRestore => VeskState.Instance.Health < RestoreHealth;

    public bool IsOfferOpen => _openBox != null;

    public void Offer()
    {
        // Stepping out and in again while the box is open must not stack a second one.
        if (_openBox != null || !HasSomethingToRestore)
        {
            return;
        }

        _openBox = MessageBoxInstance.CreateMessageBox(OfferMessage);
        if (_openBox == null)
        {
            Log.Warning($"[HealthRestorePoint] '{Owner.Name}' has no offer message, nothing was charged.");
            return;
        }

        _openBox.OnOkayClick.Raised += Purchase;
        _openBox.OnCancleClick.Raised += Clear;
    }

    public void Purchase()
    {
        // Forgotten before any early return, so a refused purchase can be offered again on the
        // next entry.
        _openBox = null;
        if (!GameSave.CanSpend(Cost))
        {
            var message = string.IsNullOrEmpty(NotEnoughCreditsMessage.id)
                ? VeskResource.Data.NotEnoughCreditsMessage
                : NotEnoughCreditsMessage;
            MessageBoxInstance.CreateMessageBox(message);
            return;
        }

        // A free point skips both the charge and its analytics record. Otherwise the cost goes in
        // as a negative change, -250 for a cost of 250, and a failed charge restores nothing.
        if (Cost > 0)
        {
            if (!GameManager.CreditsLookup(-Cost, showMessage: true))
            {
                return;
            }

            VeskAnalytics.CreditsSpent(Cost, "Health", "Restore");
        }

        GameplayHUD.HealthRestoreUpTo(RestoreHealth, RestoreSpeed);
        Owner.Get<SoundSource>().OrNull()?.Play();
    }

    public void Clear() => _openBox = null;

    void ITriggerListener.OnEntered(Collider other)
    {
        if (other.Owner.Tag == Tags.Player)
        {
            Offer();
        }
    }

    protected override void OnCreate()
    {
        Radius = MathF.Max(Radius, 0f);
        Cost = Math.Max(Cost, 0);
        var sphere = Owner.GetOrAdd<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = Radius;
        // Starts from the marker's real state, so OnFrame switches it only when the two differ.
        _visualShown = Visual != null && Visual.IsSwitchedOn;
    }

    protected override void OnFrame()
    {
        if (Visual != null && HasSomethingToRestore != _visualShown)
        {
            _visualShown = !_visualShown;
            Visual.SetActive(_visualShown);
        }
    }
}
