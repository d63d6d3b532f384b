namespace Brightmoor.Game;

/// <summary>Turns the collisions of a body into events: the speed alone, or with the point and the normal.</summary>
public sealed class PhysicsImpactSender : Component, IContactListener
{
    public enum ImpactMode
    {
        MagnitudeOnly,
        FullDetails,
    }

    /// <summary>Contacts with colliders of this tag are ignored.</summary>
    public string IgnoreTag = "";
    public ImpactMode Mode;

    /// <summary>The least relative speed that counts, in m/s.</summary>
    public float Threshold = 2f;

    public event Action<float>? OnImpactMagnitude;

    public event Action<Vector3, Vector3, float>? OnImpactFull;

    public void OnContact(Contact contact)
    {
        if (IgnoreTag.Length > 0 && contact.Other.Owner.Tag == IgnoreTag)
        {
            return;
        }

        var speed = contact.RelativeVelocity.Length();
        if (speed < Threshold)
        {
            return;
        }

        if (Mode == ImpactMode.FullDetails)
        {
            OnImpactFull?.Invoke(contact.Point, contact.Normal, speed);
        }
        else
        {
            OnImpactMagnitude?.Invoke(speed);
        }
    }
}
