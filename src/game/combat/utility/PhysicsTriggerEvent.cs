namespace Brightmoor.Game;

/// <summary>Turns what enters, stays in and leaves its trigger into events that content wires.</summary>
public sealed class PhysicsTriggerEvent : Component, ITriggerListener
{
    public bool OnlyPlayer;

    public Wiring<Collider> OnTriggerEnterEvent { get; } = new();

    public Wiring<Collider> OnTriggerExitEvent { get; } = new();

    public Wiring<Collider> OnTriggerStayEvent { get; } = new();

    /// <summary>The hero's burst of leaves, for trees.</summary>
    public void LeavesOnPlayer() => GameManager.Instance.OrNull()?.VeskController.OrNull()?.Visuals.PlayLeavesOneShot();

    /// <summary>Brings down the building that the collider belongs to, throwing the hero out; it is not his doing.</summary>
    public void DestroyBuilding(Collider other)
    {
        if (other.Owner.Tag == Tags.Building && other.Owner.TryGet<SingleBuilding>(out var building))
        {
            building.DestroyBuilding(pushOut: true, byVesk: false);
        }
    }

    void ITriggerListener.OnEntered(Collider other) => Raise(OnTriggerEnterEvent, other);

    void ITriggerListener.OnStaying(Collider other) => Raise(OnTriggerStayEvent, other);

    void ITriggerListener.OnLeft(Collider other) => Raise(OnTriggerExitEvent, other);

    private void Raise(Wiring<Collider> wiring, Collider other)
    {
        if (!OnlyPlayer || other.Owner.Tag == Tags.Player)
        {
            wiring.Raise(other);
        }
    }
}
