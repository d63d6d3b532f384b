namespace Penrow;

/// <summary>Gives a stand-alone scene an object that starts the routing of pointer and focus events.</summary>
public sealed class EventSystemBootstrap : Component
{
    private const string ObjectName = "EventSystem";

    // Events are routed for the whole host from its first canvas on, so a canvas with nothing on it is all that it takes.
    protected override void OnCreate() => new SceneObject(ObjectName).Add(new Canvas { TakesPointer = false });
}
