/*
 * Checks that ground in shadow picks up light from the sunlit floor around it. The constructor
 * builds the scene and draws a frame; the tests then read the floor at distance 10, which lies in
 * the shade.
 */
namespace Brightmoor.Engine.Tests;

/// <summary>A high sun over a white floor, part of which lies in the shadow of a slab, with no light from the sky.</summary>
public sealed class ShadeBounceTests : RenderingTest
{
    private const float FloorHeight = -3f;

    private readonly SceneObject sun;

    public ShadeBounceTests()
    {
        Host.Resize(256, 256);
        (Lighting.AmbientMode, Lighting.AmbientSky) = (AmbientMode.Flat, Color.Black);
        (RenderQuality.Shadows, RenderQuality.ShadowDistance) = (ShadowMode.Hard, 100f);
        sun = new SceneObject("Sun") { Euler = new Vector3(60f, 0f, 0f) };
        sun.Add<SunLight>();
        Floor(FloorHeight, size: 200f);
        // The slab spans z 4 to 10, 5 units above the floor. Sunlight falling at 60 degrees shifts
        // its shadow by 5 / tan 60, about 2.9, to roughly 6.9 to 12.9.
        Floor(2f, size: 6f).Owner.Position = new Vector3(0f, 2f, 7f);
        Host.StepDrawn();
    }

    [Fact]
    public void FloorInTheShadeTakesSomeOfTheSunlightAroundItButStaysDarkerThanTheSunlitFloor()
    {
        var picture = Host.TakePicture();
        var lit = At(picture, 0f, FloorHeight, 30f);
        var shaded = At(picture, 0f, FloorHeight, 10f);

        Assert.True(lit.R > 200, $"The sunlit floor is {lit}.");
        // With black ambient light, the lower bound can be met only by bounced sunlight.
        Assert.InRange((int)shaded.R, 25, lit.R / 2);
    }

    [Fact]
    public void TheShadeTakesNoneOnceTheSunIsDown()
    {
        sun.Euler = new Vector3(-30f, 0f, 0f);
        Host.StepDrawn();

        AssertColor(Color.Black, At(Host.TakePicture(), 0f, FloorHeight, 10f));
    }

    private static MeshRenderer Floor(float height, float size)
    {
        var floor = Square(new Material("lit"), z: 0f, size: size);
        (floor.Owner.Position, floor.Owner.Euler) = (new Vector3(0f, height, 0f), new Vector3(90f, 0f, 0f));
        return floor;
    }
}
