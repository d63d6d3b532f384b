/*
 * Checks that motion blur goes by movement relative to the camera, by carrying a white square
 * along with it through slow frames and then a marked cut.
 */
namespace Brightmoor.Engine.Tests;

public sealed class MotionBlurTests : RenderingTest
{
    [Fact]
    public void AThingThatTravelsWithTheCameraStaysSharpAcrossACut()
    {
        Square(Unlit(Color.Black), z: 30f, size: 200f);
        var rider = Square(Unlit(Color.White), z: 4f);
        rider.Owner.SetParent(Eye.Owner);
        Eye.Owner.Add(new MotionBlurEffect());
        for (var frame = 0; frame < 3; frame++)
        {
            Eye.Owner.Position += Vector3.Right * 0.01f;
            Host.StepDrawn();
        }

        // The wall reaches 100 units to either side, so after this jump it still fills the view
        // behind the square.
        Eye.Owner.Position += Vector3.Right * 50f;
        Eye.MarkCut();
        var picture = Host.TakePicture();

        // The square spans the middle quarter of the picture: its edges stay white, and the black beside them black.
        var row = Side / 2;
        // At 8 pixels a unit the square covers columns 24 to 39, so the last sample is its
        // outermost column.
        foreach (var x in (int[])[Side / 2 - 7, Side / 2, Side / 2 + 7])
        {
            Assert.True(picture[x, row].R >= 250, $"the square stays white at {x}, not {picture[x, row].R}");
        }

        Assert.True(picture[Side / 2 + 10, row].R <= 3, "the black beside it stays black");
    }
}
