namespace Brightmoor.Engine.Navigation;

/// <summary>Lays a mesh into the world at its unscaled object, while it is enabled. No path leads from one surface to another.</summary>
public sealed class NavSurface : Component
{
    public NavSurface() => CallOrder = Early - 1;

    public NavMesh Mesh { get; init; } = null!;

    protected override void OnEnable() => EngineService.Of<Crowd>().Surfaces.Add(this);

    protected override void OnDisable() => EngineService.Of<Crowd>().Surfaces.Remove(this);
}
