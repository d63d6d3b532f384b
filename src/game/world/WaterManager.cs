namespace Brightmoor.Game;

// TODO: it makes no splashes yet.
/// <summary>The surface of the sea.</summary>
public sealed class WaterManager : Component
{
    public static WaterManager? Instance { get; private set; }

    public static float WATER_LEVEL { get; private set; }

    public static void CreateWaterSplash(Vector3 position, bool big) { }

    protected override void OnCreate() => (Instance, WATER_LEVEL) = (this, Owner.Position.Y);
}
