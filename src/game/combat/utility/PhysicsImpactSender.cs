namespace Brightmoor.Game;

/// <summary>Turns hard contacts of its body into events: a limb that lands, a slab that hits the street.</summary>
public sealed class PhysicsImpactSender : Component, IContactListener
{
    /// <summary>Contacts with colliders of this tag are ignored.</summary>
    public string IgnoreTag = "";
    public ImpactMode Mode;

    /// <summary>The least relative speed, in metres a second.</summary>
    public float Threshold = 2f;

    public Wiring<float> OnImpactMagnitude { get; } = new();

    public Wiring<(Vector3 Point, Vector3 Normal, float Speed)> OnImpactFull { get; } = new();

    void IContactListener.OnContact(Contact contact)
    {
        if (!string.IsNullOrEmpty(IgnoreTag) && contact.Other.Owner.Tag == IgnoreTag)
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
            OnImpactFull.Raise((contact.Point, contact.Normal, speed));
        }
        else
        {
            OnImpactMagnitude.Raise(speed);
        }
    }

    public enum ImpactMode
    {
        MagnitudeOnly = 0,
        FullDetails = 1,
    }
}
