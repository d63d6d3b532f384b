using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class ScreenShockwaveTests
{
    /// <summary>
    /// A ring bends the picture smoothly: across a left-to-right ramp, no step between neighbouring pixels grows much
    /// beyond the ramp's own, where a ring that flips its push at its middle would tear the picture, and whatever stands
    /// across it, in two.
    /// </summary>
    [Fact]
    public void ARingBendsThePictureWithoutTearingIt()
    {
        using var host = new HeadlessHost();
        host.Resize(160, 90);
        var camera = new SceneObject("Eye").Add(new Camera { FieldOfView = 60f, BackgroundColor = Color.Black });
        var waves = camera.Owner.Add(
            new ScreenShockwaveManager { shockwaveMaterial = new Material("screen-shockwave") }
        );
        var ramp = EffectLooks.Paint(128, point => new Color((point.X + 1f) / 2f, (point.X + 1f) / 2f, 0.5f));
        new SceneObject("Ramp") { Position = new Vector3(0f, 0f, 10f), LocalScale = new Vector3(22f, 13f, 1f) }.Add(
            new MeshRenderer { Mesh = Primitives.Quad, Material = new Material("unlit").Set("_MainTex", ramp) }
        );

        var flat = host.TakePicture();
        waves.activeShockwaves.Add(new ScreenShockwaveManager.Shockwave(new Vector3(0f, 0f, 10f), 0.25f, 0f));
        var bent = host.TakePicture();

        var unbent = SteepestStep(flat);
        Assert.True(unbent > 0, "the ramp is drawn");
        Assert.True(bent.DifferenceFrom(flat) > 0f, "the ring bends the picture");
        Assert.InRange(SteepestStep(bent), unbent, unbent * 2.5f);
    }

    /// <summary>The largest change of red between neighbours along the middle row of the picture.</summary>
    private static int SteepestStep(Picture picture)
    {
        var y = picture.Height / 2;
        return Enumerable.Range(1, picture.Width - 1).Max(x => Math.Abs(picture[x, y].R - picture[x - 1, y].R));
    }
}
