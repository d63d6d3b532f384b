namespace Brightmoor.Engine.Physics;

/// <summary>For components on the object of a collider or of its body.</summary>
public interface IContactListener
{
    /// <summary>After the physics step in which two colliders began to touch, at least one of them on a free body.</summary>
    void OnContact(Contact contact);
}
