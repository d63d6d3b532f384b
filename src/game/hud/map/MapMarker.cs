namespace Brightmoor.Game;

// TODO: markers on the map.
public sealed class MapMarker : Component
{
    public void SetTarget(SceneObject target, Vector3 offset) { }
}
