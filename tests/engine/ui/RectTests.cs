/*
 * Checks how UiRect turns anchors and offsets into screen rectangles as the canvas changes size. A
 * test places rectangles under the fixture's 200 by 100 canvas, and where it resizes the host it
 * also steps it before comparing.
 */
namespace Brightmoor.Engine.Tests;

public sealed class RectTests : UiFixture
{
    [Fact]
    public void AnchoredRectanglesFollowAScaledCanvasInScreenPixels()
    {
        Screen.DesignSize = new Vector2(100f, 50f);
        var stretched = UiRect.Create("Stretched", Screen.Owner).Stretch(5f);
        var corner = UiRect.Create("Corner", stretched.Owner).Pin(Anchor.TopRight, new(-5f, 0f), new(10f, 20f));
        // The ratios to the design size are 400/100 = 4 and 100/50 = 2; the smaller one counts, so
        // a margin of 5 becomes 10 pixels.
        Host.Resize(400, 100);
        Host.Step();
        Assert.Equal(new Rect(10f, 10f, 380f, 80f), stretched.ScreenArea);
        // The parent's top right is (390, 90): 390 - 10 - 20 = 360 and 90 - 40 = 50.
        Assert.Equal(new Rect(360f, 50f, 20f, 40f), corner.ScreenArea);
    }

    [Fact]
    public void MovingTheObjectMovesTheRectangleForGoodAndACopyKeepsThat()
    {
        var marker = UiRect.Create("Marker", Screen.Owner).Pin(Anchor.TopRight, default, new(10f, 10f));
        marker.Owner.Position = new Vector3(150f, 80f, 0f);
        var copy = marker.Owner.Instantiate(Screen.Owner).Require<UiRect>();
        Host.Resize(300, 100);
        Host.Step();
        // Seen from the corner (200, 100), the place (150, 80) is an offset of (-50, -20).
        Assert.All([marker, copy], rect => Assert.Equal(new Vector2(-50f, -20f), rect.AnchoredPosition));
        Assert.Equal(new Vector3(250f, 80f, 0f), marker.Owner.Position);
    }

    [Fact]
    public void ATemplateTakesTheSizeOfTheParentThatItIsCopiedInto()
    {
        var template = new Template(() => UiRect.Create("Row").Stretch(10f).Owner);
        Assert.Equal(new Rect(10f, 10f, 180f, 80f), template.Instantiate(Screen.Owner).Require<UiRect>().ScreenArea);
    }

    [Fact]
    public void ANonFinitePlaceIsRefusedWithOneError()
    {
        var rect = UiRect.Create("Marker", Screen.Owner);
        rect.AnchoredPosition = new Vector2(float.NaN, 0f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Single(Logged.Errors);
        // The fixture's Dispose fails on a logged error, so the expected one is removed.
        Logged.Entries.Clear();
    }
}
