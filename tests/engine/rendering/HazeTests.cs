/*
 * Draws two red squares at ten times the distance where the haze ends, so that only haze should be
 * seen, and compares its colour straight ahead with its colour below.
 */
namespace Brightmoor.Engine.Tests;

/// <summary>Things far beyond the end of the haze, level with the camera and well below it.</summary>
public sealed class HazeTests : RenderingTest
{
    public HazeTests()
    {
        (Lighting.FogStart, Lighting.FogEnd) = (10f, 20f);
        Lighting.FogColor = new Color(0.8f, 0.8f, 0.8f);
        Square(Unlit(Color.Red), z: 200f, size: 60f);
        Square(Unlit(Color.Red), z: 200f, size: 60f).Owner.Position = new Vector3(0f, -150f, 200f);
        Host.StepDrawn();
    }

    [Fact]
    public void LevelWithTheCameraTheHazeIsItsOwnColourAndLookingDownItIsADeeperBlue()
    {
        var picture = Host.TakePicture();
        var level = At(picture, 0f, 0f, 200f);
        var below = At(picture, 0f, -150f, 200f);

        AssertColor(new Color(0.8f, 0.8f, 0.8f), level);
        Assert.True(below.B >= level.B - 3, $"Looking down the haze is {below}, level with the camera {level}.");
        // Demanding red under green under blue also rules out the red square showing through.
        Assert.True(below.R < level.R - 20 && below.R < below.G && below.G < below.B, $"Looking down it is {below}.");
    }
}
