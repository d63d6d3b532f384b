namespace Brightmoor.Engine.Tests;

public sealed class TemporalSmoothingTests : RenderingTest
{
    /// <summary>Drawn frames for the running average to settle: several turns of the jitter's sequence.</summary>
    private const int SettlingFrames = 40;

    [Fact]
    public void AStillLineThinnerThanAPixelStaysInThePicture()
    {
        // A pixel is an eighth of a metre wide here, and the line, two fifths of one, lies between two pixels' centres:
        // a frame without smoothing misses it, and the average of jittered frames shows it as a faint grey.
        Square(Unlit(Color.Black), z: 6f, size: 20f);
        new SceneObject("Line") { Position = new Vector3(0f, 0f, 4f), LocalScale = new Vector3(0.05f, 4f, 1f) }.Add(
            new MeshRenderer { Mesh = Primitives.Quad, Material = Unlit(Color.White) }
        );
        Eye.Owner.Add(new AntiAliasingEffect { Mode = AntiAliasingMode.Taa });

        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            Host.StepDrawn();
        }

        var picture = Host.TakePicture();
        var row = Side / 2;
        var line = Math.Max(picture[Side / 2 - 1, row].R, picture[Side / 2, row].R);
        Assert.True(line >= 40, $"the line shows at {line} of 255");
        Assert.True(picture[Side / 2 + 4, row].R <= 3, "the black beside it stays black");
    }
}
