namespace Brightmoor.Engine.Physics;

/// <summary>For components on the object of a collider or of its body.</summary>
public interface IContactListener
{
    /// <summary>After the physics step in which two colliders began to touch, at least one of them on a free body.</summary>
    void OnContact(Contact contact);

    /// <summary>
    /// After the physics step in which two colliders that touched stopped touching: they parted, or either was switched
    /// off or stopped colliding with the other. Not when either was destroyed.
    /// </summary>
    void OnContactEnded(Collider own, Collider other) { }
}
