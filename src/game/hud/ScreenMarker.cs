namespace Brightmoor.Game;

// TODO: markers on the screen.
public sealed class ScreenMarker : Component
{
    public void SetTarget(SceneObject target, Vector3 offset) { }
}
