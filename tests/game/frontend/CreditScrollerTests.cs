/*
 * Checks the automatic scrolling of credits in a scroll view. The constructor builds a 50-unit
 * window, and Roll puts content of a chosen height in it and adds the scroller. Time passes
 * through host steps, and the results are read as VerticalPosition, where 1 is the top and 0 the
 * end. With content of 250 the roll has 200 units to travel, the number the expected positions are
 * worked out from.
 */
using Brightmoor.Testing;

namespace Brightmoor.Game.Tests;

public sealed class CreditScrollerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScrollView view;

    public CreditScrollerTests()
    {
        host.Resize(200, 100);
        var canvas = UiRect.Create("Canvas").Owner.Add<Canvas>();
        // The window takes the upper half of a 200 by 100 screen, so the pointer position (100,
        // 75) used below is its centre.
        var window = UiRect
            .Create("Roll", canvas.Owner)
            .Pin(Anchor.BottomLeft, new Vector2(0f, 50f), new Vector2(200f, 50f));
        window.Owner.Add(new Image());
        view = window.Owner.Add(new ScrollView());
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ItRollsOnGameTimeToTheEndRaisesTheEndOnceAndStops()
    {
        var roll = Roll(contentHeight: 250f);
        var ends = 0;
        roll.OnCreditsComplete.Raised += () => ends++;
        host.Step();
        // The default speed is 60 units a second, so one frame moves the roll 60 / FrameRate units
        // out of 200.
        Assert.Equal(1f - 60f / host.FrameRate / 200f, view.VerticalPosition, 3);

        host.Run(1f);
        // One more second brings it to about 0.7. A single decimal is compared because the step
        // before has already added a frame.
        Assert.Equal(1f - 60f / 200f, view.VerticalPosition, 1);
        Clock.Scale = 0f;
        var held = view.VerticalPosition;
        host.Run(1f);
        Assert.Equal(held, view.VerticalPosition);

        Clock.Scale = 1f;
        // About 140 units are left, which take some 2.3 s at 60 a second. The remaining time shows
        // that the end is not raised again and that autoScroll has gone off.
        host.Run(4f);
        Assert.Equal((1, false), (ends, roll.autoScroll));
        Assert.Equal(0f, view.VerticalPosition, 4);
    }

    [Fact]
    public void ALoopingRollStartsAgainAfterItsDelayAndRaisesTheEndOnEachPass()
    {
        var roll = Roll(contentHeight: 250f);
        (roll.loop, roll.loopDelay, roll.autoScrollSpeed) = (true, 1f, 200f);
        var ends = 0;
        roll.OnCreditsComplete.Raised += () => ends++;
        host.Run(1.5f);
        Assert.Equal(1, ends);
        Assert.Equal(0f, view.VerticalPosition, 4);
        host.Run(0.6f);
        Assert.True(view.VerticalPosition > 0.5f, $"back near the top, not at {view.VerticalPosition}");
        host.Run(1.5f);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void EachOpeningStartsAtTheTopAndHoldsThereForItsDelay()
    {
        var roll = Roll(contentHeight: 250f);
        (roll.topDelay, roll.autoScrollSpeed) = (1f, 100f);
        host.Run(0.9f);
        Assert.Equal(1f, view.VerticalPosition);
        host.Run(1f);
        var scrolled = view.VerticalPosition;
        // By now the roll has had about 0.9 s of motion at 100 units a second, which puts it near
        // 0.55. The limit of 0.8 leaves room for frame rounding.
        Assert.True(scrolled < 0.8f, $"the roll to move once the delay is over, not to stay at {scrolled}");

        // Switching the view off and on counts as a new opening: the position returns to the top
        // and the full delay runs again, so 0.8 s later it has not moved.
        view.Owner.SetActive(false);
        host.Run(0.5f);
        view.Owner.SetActive(true);
        host.Step();
        Assert.Equal(1f, view.VerticalPosition);
        host.Run(0.8f);
        Assert.Equal(1f, view.VerticalPosition);
        host.Run(0.5f);
        Assert.True(view.VerticalPosition < 1f, "the reopened roll to move again after its delay");
    }

    [Fact]
    public void ShortCreditsNeverMoveAndNeverEnd()
    {
        // Content of 40 fits in the window of 50, so there is no distance to roll. That must not
        // be taken for having reached the end: no event is raised and autoScroll stays on.
        var roll = Roll(contentHeight: 40f);
        var ends = 0;
        roll.OnCreditsComplete.Raised += () => ends++;
        var before = view.Content.AnchoredPosition;
        host.Run(3f);
        Assert.Equal((before, 0, true), (view.Content.AnchoredPosition, ends, roll.autoScroll));
    }

    [Fact]
    public void AFingerHoldsTheRollAndTheViewDragsOnlyWhenAllowed()
    {
        var roll = Roll(contentHeight: 250f);
        roll.draggable = false;
        // The scroller hands its draggable flag to the view during a step, so the view is checked
        // after one.
        host.Step();
        Assert.False(view.IsDraggable);

        host.Input.SetTouch(1, new Vector2(100f, 75f), true);
        host.Step();
        Assert.True(roll.isPointerDown);
        var held = view.VerticalPosition;
        host.Run(1f);
        Assert.Equal(held, view.VerticalPosition);

        host.Input.SetTouch(1, new Vector2(100f, 75f), false);
        host.Step();
        host.Run(0.5f);
        Assert.False(roll.isPointerDown);
        // Once the finger is lifted the roll moves on from the held position.
        Assert.True(view.VerticalPosition < held);
    }

    [Fact]
    public void TheWheelGlidesTheRollAndTheRollGoesOnFromWhereItStops()
    {
        Roll(contentHeight: 250f);
        host.Step();
        host.Input.PlacePointer(new Vector2(100f, 75f));
        host.Input.Scroll(new Vector2(0f, -1f));
        host.Run(0.5f);
        var afterTheWheel = view.VerticalPosition;
        // The roll alone covers 0.3 × 0.5 = 0.15 in this half second, so the wheel must account
        // for at least another 0.2.
        Assert.True(afterTheWheel < 1f - 0.3f * 0.5f - 0.2f, $"the wheel to move it a notch, not to {afterTheWheel}");
        host.Run(0.5f);
        Assert.True(view.VerticalPosition < afterTheWheel);
    }

    [Fact]
    public void WithoutAScrollViewItSaysSoAndSwitchesItselfOff()
    {
        // The capture has to exist before the component is added, because the error is logged
        // while it is being added.
        using var log = new LogCapture();
        var roll = new SceneObject("Bare").Add(new CreditScroller());
        Assert.False(roll.Enabled);
        Assert.Contains(log.Errors, message => message.StartsWith("[CreditScroller] "));
    }

    /// <summary>
    /// The content's lower edge is placed at 50 minus its height, so its top meets the top of the
    /// window: a height of 250 spans -200 to 50. The scroller is added last, when the view already
    /// has its content.
    /// </summary>
    private CreditScroller Roll(float contentHeight)
    {
        view.Content = UiRect
            .Create("Content", view.Owner)
            .Pin(Anchor.BottomLeft, new Vector2(0f, 50f - contentHeight), new Vector2(200f, contentHeight));
        view.Content.Owner.Add(new Image());
        return view.Owner.Add(new CreditScroller());
    }
}
