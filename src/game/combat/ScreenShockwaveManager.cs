namespace Brightmoor.Game;

// TODO: the rings that shock waves send across the screen.
public sealed class ScreenShockwaveManager : Component
{
    public float AdditiveBrightness;

    public float AdditiveBlur;

    public void SpawnShockwave(Vector3 position, float speed) { }
}
