namespace Brightmoor.Engine.Physics;

/// <summary>For components on the object of a <see cref="Mover"/>.</summary>
public interface IMoverListener
{
    /// <summary>At the end of a move, once for each collider that it touched, in their order.</summary>
    void OnMoverHit(MoverHit hit);
}
