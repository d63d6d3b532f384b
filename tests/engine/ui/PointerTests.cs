/*
 * Checks which elements a pointer or finger hits, which handlers hear of it, and how toggles,
 * sliders and buttons respond. The tests lay elements out on the fixture's screen, feed mouse,
 * touch or key input to the host and step it, then compare hit lists, logged events or control
 * values. Later siblings and children lie in front unless a canvas sorts itself, so the order in
 * which elements are put matters.
 */
namespace Brightmoor.Engine.Tests;

public sealed class PointerTests : UiFixture
{
    private static readonly Rect Square = new(0f, 0f, 50f, 50f);

    [Fact]
    public void HitsComeTopmostFirstAndObeyGroupsClipsAndSorting()
    {
        // Put first and thus at the back, but its own sort order of 1 lifts it in front of the
        // rest.
        var raised = Put(new Image(), Square);
        raised.Owner.Add(new Canvas { SortsItself = true, SortOrder = 1 });
        var parent = Put(new Image(), Square);
        var child = Put(new Image(), Square, parent);
        // This image and the two after it lie in front of parent and child, yet none may be hit:
        // one is no target, one is in a group that lets the pointer through, and one is clipped
        // away at 25.
        Put(new Image { IsHitTarget = false }, Square);
        Put(new Image(), Square).Owner.Add(new CanvasGroup { BlocksPointer = false });
        Put(new Image(), Square, Put(new RectClip(), new Rect(0f, 0f, 10f, 10f)));
        Assert.Equal([raised, child, parent], Canvases.HitAll(new Vector2(25f)));
    }

    [Fact]
    public void HoverReachesAncestorsButAClickOnlyTheNearestHandler()
    {
        var outer = Put(new Image(), new Rect(10f, 10f, 80f, 80f));
        var inner = Put(new Image(), Square, outer);
        // The topmost image has no listener, so events have to climb from it to the nearest object
        // that handles them.
        Put(new Image(), Square, inner);
        var (above, nearest) = (outer.Owner.Add<Listener>(), inner.Owner.Add<Listener>());
        PointAt(20f, 20f);
        Tap(Key.MouseLeft);
        // This point is outside the inner square, which ends at 60, but still inside the outer
        // one, so one listener hears an exit and the other a second move.
        PointAt(80f, 80f);
        // A captured pointer leaves everything it was over, so the outer listener gets an exit and
        // no press from the tap that follows.
        Input.WantsPointerCaptured = true;
        Tap(Key.MouseLeft);
        Assert.Equal(["enter", "move", "down", "up", "click", "exit"], nearest.Heard);
        Assert.Equal(["enter", "move", "move", "exit"], above.Heard);
    }

    [Fact]
    public void TwoFingersWorkTwoControlsAndAGroupSwitchesOneOff()
    {
        var toggle = PutControl(new Toggle(), Square);
        var slider = PutControl(new Slider { Max = 10f }, new Rect(100f, 0f, 100f, 50f));
        List<float> values = [];
        slider.Changed.Raised += values.Add;
        TouchBoth();
        Assert.True(toggle.IsOn);

        toggle.Owner.Add(new CanvasGroup { IsInteractable = false });
        slider.Value = 99f;
        slider.SetSilently(1f);
        TouchBoth();
        Assert.True(toggle.IsOn);
        // The touch at 150 is halfway along the slider and gives 5. Setting 99 is held to the
        // maximum and reports 10, the silent 1 reports nothing, and the second touch gives 5
        // again.
        Assert.Equal([5f, 10f, 5f], values);
    }

    [Fact]
    public void ARightToLeftSliderGrowsFromTheRightUnderThePointerAndTheKeys()
    {
        var slider = PutControl(
            new Slider
            {
                Max = 10f,
                Step = 1f,
                IsRightToLeft = true,
            },
            new Rect(100f, 0f, 100f, 50f)
        );
        var fill = Put(new Image(), new Rect(0f, 0f, 100f, 50f), slider);
        slider.Fill = fill.Rect;
        Host.Input.SetTouch(1, new Vector2(120f, 20f), true);
        Host.Step();
        Host.Input.SetTouch(1, new Vector2(120f, 20f), false);
        Host.Step();
        // The touch is 20 from the left and so 80 of 100 from the right, which is 8 of 10. The
        // fill spans the same stretch, 0.2 to 1.
        Assert.Equal(8f, slider.Value);
        Assert.Equal((0.2f, 1f), (fill.Rect.AnchorMin.X, fill.Rect.AnchorMax.X), new FloatPairComparer());

        // Left is the growing direction here, so one step to the left raises the value to 9.
        Assert.True(slider.Nudge(new Vector2(-1f, 0f)));
        Assert.Equal(9f, slider.Value);
        slider.IsRightToLeft = false;
        Assert.Equal((0f, 0.9f), (fill.Rect.AnchorMin.X, fill.Rect.AnchorMax.X), new FloatPairComparer());
    }

    [Fact]
    public void AButtonThatDestroysItselfLeavesThePointerSound()
    {
        var button = PutControl(new Button(), Square);
        button.Clicked.Raised += () => button.Owner.DestroyNow();
        PointAt(20f, 20f);
        // The first click destroys the button while its own event is being handled; the second
        // meets the empty place.
        Tap(Key.MouseLeft, Key.MouseLeft);
        Assert.False(Canvases.IsPointerOver());
    }

    private void TouchBoth()
    {
        // Both fingers change before the one step, so they go down in the same frame and come up
        // together in the next.
        foreach (var isDown in new[] { true, false })
        {
            Host.Input.SetTouch(1, new Vector2(20f, 20f), isDown);
            Host.Input.SetTouch(2, new Vector2(150f, 20f), isDown);
            Host.Step();
        }
    }

    private sealed class Listener : Component, IHoverHandler, IPressHandler, IClickHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerEnter(PointerEvent pointer) => Heard.Add("enter");

        public void OnPointerMove(PointerEvent pointer) => Heard.Add("move");

        public void OnPointerExit(PointerEvent pointer) => Heard.Add("exit");

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");
    }

    private sealed class FloatPairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-4f && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;

        /// <summary>
        /// Pairs that count as equal within the tolerance may differ in their bits, so one constant
        /// hash keeps Equals and GetHashCode in agreement.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
