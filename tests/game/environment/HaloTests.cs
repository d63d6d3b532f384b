/*
 * Places one halo around a fixed camera, steps a frame and reads how many halos the renderer
 * counted as visible.
 */
namespace Brightmoor.Game.Tests;

public sealed class HaloTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>The camera stands 10 m up and looks north, with a picture of 16 by 9 and 60 degrees from top to bottom.</summary>
    [Theory]
    [InlineData(0f, 10f, 350f, true)]
    [InlineData(-60f, 10f, 100f, true)]
    [InlineData(0f, 25f, 30f, true)]
    [InlineData(0f, 10f, -1f, true)]
    [InlineData(0f, 10f, 420f, false)]
    [InlineData(0f, 10f, -100f, false)]
    [InlineData(-120f, 10f, 100f, false)]
    [InlineData(0f, 40f, 20f, false)]
    public void AHaloIsDrawnWhenItIsNearTheCameraAndSomeOfItIsInView(float x, float y, float z, bool isDrawn)
    {
        host.Resize(160, 90);
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag, Position = new Vector3(0f, 10f, 0f) };
        // The far plane lies well beyond 400 m, so it is the halo's own distance limit that drops
        // the one at 420 m.
        eye.Add(new Camera { FieldOfView = 60f, FarPlane = 1500f });
        var halos = new SceneObject("Halos").Add(
            new HaloRenderer
            {
                haloMaterial = new Material("unlit"),
                quadMesh = Primitives.Quad,
                maxVisibleDistance = 400f,
            }
        );
        halos.AddHaloByPosition(new Vector3(x, y, z), 4f, 0.75f);

        host.Step();

        Assert.Equal(isDrawn ? 1 : 0, halos.VisibleCount);
    }
}
