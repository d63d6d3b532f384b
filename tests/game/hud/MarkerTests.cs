/*
 * Checks what points at things on screen: the margin that screen markers keep, their offsets, the
 * indicator for targets out of view, and the boss health bar. The tests size the headless window
 * first, since the margin and the edge positions are worked out from it. The indicator is driven
 * by hand through SetTarget and UpdateUI, while the boss bar is built from a prefab registered for
 * the test and read back through the HUD's top bar.
 */
namespace Brightmoor.Game.Tests;

public sealed class MarkerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Half of 1080 is 540 and a quarter of that 135, so the 45 pixels win. At 200 by 120 the
    /// shorter half is 60, whose quarter of 15 is smaller and is taken instead. The metrics are
    /// static and are refreshed by hand after the resize.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 45f)]
    [InlineData(200, 120, 15f)]
    public void TheEdgeIsFortyFivePixelsOrAQuarterOfTheShorterHalf(int width, int height, float edge)
    {
        host.Resize(width, height);
        ScreenMarker.RefreshScreenMetrics();
        Assert.Equal(edge, ScreenMarker.SCREEN_EDGE);
        Assert.Equal(new Vector3(width / 2f - edge, height / 2f - edge, 0f), ScreenMarker.SCREEN_BOUNDS);
    }

    [Fact]
    public void AZeroOffsetKeepsTheMarkersOwn()
    {
        var marker = new SceneObject("Marker").Add(new ScreenMarker { Offset = Vector3.Up });
        // A zero offset means "none given", so it cannot be used to clear an offset the marker
        // already has.
        marker.SetTarget(new SceneObject("Target"), Vector3.Zero);
        Assert.Equal(Vector3.Up, marker.Offset);
        marker.SetTarget(marker.Target!, Vector3.Right);
        Assert.Equal(Vector3.Right, marker.Offset);
    }

    [Fact]
    public void AnIndicatorBehindTheCameraStandsMirroredAtTheEdgeTurnedAndSmaller()
    {
        // Window and canvas have the same size, so a pixel equals a canvas unit.
        host.Resize(1000, 500);
        var camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 60f });
        var canvas = UiRect.Create("Canvas").Owner.Add(new Canvas { DesignSize = new Vector2(1000f, 500f) });
        var arrow = UiRect.Create("Arrow", canvas.Owner);
        var indicator = new HUDAeroIndicator(camera, arrow, canvas);
        host.Step();

        // The target is 100 behind, 30 to the right and 5 up. Plain projection flips a point
        // behind the camera, so the positive X and Y below show that the arrow has been mirrored
        // back to the target's true side.
        indicator.SetTargetAndActive(new Vector3(30f, 5f, -100f));
        indicator.UpdateUI();
        Assert.True(indicator.IsOffScreen && arrow.Owner.IsSwitchedOn);
        Assert.Equal(new Vector3(0.75f), arrow.Owner.LocalScale);
        Assert.True(arrow.AnchoredPosition.X > 0f && arrow.AnchoredPosition.Y > 0f);
        Assert.NotEqual(0f, arrow.Owner.LocalEuler.Z);

        // Without clamping, an arrow for a target out of view is switched off instead of being
        // held at the edge.
        indicator.ClampOffScreen = false;
        indicator.UpdateUI();
        Assert.False(arrow.Owner.IsSwitchedOn);
        indicator.SetTarget(new Vector3(0f, 0f, 100f));
        indicator.UpdateUI();
        Assert.True(arrow.Owner.IsSwitchedOn && !indicator.IsOffScreen);
        Assert.Equal(Vector3.One, arrow.Owner.LocalScale);
    }

    /// <summary>
    /// A maximum of 0 gives an empty bar rather than a division by zero, 50 of 200 gives 0.25, and
    /// 1.4 of 1 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(50f, 200f, 0.25f)]
    [InlineData(1.4f, 1f, 1f)]
    public void ABossBarFillsFromItsHealth(float current, float max, float fill)
    {
        var hud = new SceneObject("HUD").Add(new GameplayHUD { QuestTopBar = new SceneObject("Top") });
        var holder = new PrefabHolder { Name = "PrefabHolder[Test]" };
        holder.Add("Bar", BarTemplate);
        Resources.Register(AssetManager.PathOf(typeof(PrefabHolder), "Test"), () => holder);
        var bar = new BossHealthBar { Name = "The Quarry King", Preset = new PrefabSelector("Test", "Bar", 0) };
        host.Step();
        Assert.True(bar.Create(hud));
        bar.SetFill(current, max);
        // The bar made by Create is the first child of the top bar, and its fill is found by child
        // position, not by name.
        var image = hud.QuestTopBar!.Children[0].Children[BossHealthBar.FillChildIndex].Get<Image>()!;
        Assert.Equal(fill, image.FillAmount, 5);
        Assert.Equal("The Quarry King", BossHealthBar.ActiveBossName!.DefaultText);
        bar.Destroy();
        Assert.Null(BossHealthBar.ActiveBossName);
    }

    private static Template BarTemplate() =>
        new(() =>
        {
            var root = new SceneObject("Bar");
            // Four parts, so that FillChildIndex finds a child with an Image to fill.
            for (var index = 0; index < 4; index++)
            {
                new SceneObject($"Part {index}", root).Add<Image>();
            }

            return root;
        });
}
