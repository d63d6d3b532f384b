/*
 * Checks how keys move the focus, press buttons, scroll views and go back through panels. The
 * tests send keys through the host's input, mostly with Tap, and read the static Focus. Without a
 * focus panel the keys do nothing, so most tests first add one to the screen. The first key after
 * that only brings the focus up, which is why tap counts are one higher than the moves they make.
 */
namespace Brightmoor.Engine.Tests;

public sealed class FocusTests : UiFixture
{
    private static readonly Rect Whole = new(0f, 0f, 200f, 100f);

    [Fact]
    public void BackGoesToTheTopmostOpenPanelAlone()
    {
        List<string> heard = [];
        var (page, box, faded) = (
            Put(new FocusPanel(), Whole),
            Put(new FocusPanel(), Whole),
            Put(new FocusPanel(), Whole)
        );
        // The faded panel lies on top but is invisible, so Back must pass it over and reach the
        // box.
        faded.Owner.Add(new CanvasGroup { Alpha = 0f });
        page.BackPressed.Raised += () => heard.Add("page");
        box.BackPressed.Raised += () => box.Owner.SetActive(false);
        // Pressed and stepped by hand, so that the asserts see the very frame of the press. The
        // box closes in it, and the page, now on top, must not hear the same press.
        Host.Input.Press(Key.Escape);
        Host.Step();
        Assert.True(Focus.ConsumedBack && Focus.TopPanel == page && heard.Count == 0);

        Host.Input.Release(Key.Escape);
        Tap(Key.None, Key.PadEast);
        Assert.Equal(["page"], heard);
        Assert.False(Focus.ConsumedBack);
    }

    [Fact]
    public void KeysNeedAPanelAndNeverPressAButtonUnseen()
    {
        var clicks = 0;
        PutControl(new Button(), Whole).Clicked.Raised += () => clicks++;
        Tap(Key.Enter, Key.Enter);
        Screen.Owner.Add<FocusPanel>();
        // This press only shows where the focus is; the next one clicks.
        Tap(Key.Enter);
        Assert.Equal(0, clicks);
        Tap(Key.Enter);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheFocusMovesNextDoorWhenItsControlIsSwitchedOff()
    {
        Screen.Owner.Add<FocusPanel>();
        var buttons = Enumerable
            .Range(0, 3)
            .Select(index => PutControl(new Button(), new Rect(index * 50f, 0f, 40f, 40f)))
            .ToList();
        // The first tap brings up the focus on button 0, two move it to button 2, and the last
        // finds no neighbour and leaves it there.
        Tap(Key.Right, Key.Right, Key.Right, Key.Right);
        Assert.Same(buttons[2], Focus.Current);
        buttons[2].IsInteractable = false;
        Host.Step();
        Assert.Same(buttons[1], Focus.Current);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void TheFocusScrollsARowJustClearOfTheRevealMargin(float margin)
    {
        Screen.Owner.Add<FocusPanel>();
        var view = Put(new ScrollView { RevealMargin = margin }, Whole);
        // The content's top meets the view's top at 100. Row 2 then lies at y -50 to -10, below
        // the view, and has to be scrolled up until its lower edge is the margin above the view's.
        view.Content = Put(new Image(), new Rect(0f, -300f, 200f, 400f), view).Rect;
        var rows = Enumerable
            .Range(0, 8)
            .Select(index => PutControl(new Button(), new Rect(0f, 350f - index * 50f, 200f, 40f), view.Content))
            .ToList();
        Tap(Key.Down, Key.Down, Key.Down);
        Host.Run(1f);

        Assert.Same(rows[2], Focus.Current);
        var gap = rows[2].Rect.ScreenArea.Min.Y - view.Rect.ScreenArea.Min.Y;
        Assert.Equal(margin, gap, 0.5f);
    }

    [Fact]
    public void KeysScrollAViewWithoutControlsToItsEndAndThenLeaveIt()
    {
        Screen.Owner.Add<FocusPanel>();
        var view = PutControl(new ScrollView { TakesFocus = true }, new Rect(0f, 50f, 200f, 50f));
        view.Content = Put(new Image(), new Rect(0f, 0f, 200f, 250f), view).Rect;
        var agree = PutControl(new Button(), new Rect(0f, 0f, 200f, 40f));
        view.VerticalPosition = 1f;
        Assert.Equal(100f, view.Content.ScreenArea.Max.Y);

        // Reaching the end doesn't yet move the focus; only a further Down, with the view already
        // at 0, goes on to the button.
        Tap(Key.Down, Key.Down, Key.Down);
        Host.Run(1f);
        Assert.Equal(0f, view.VerticalPosition, 0.001f);
        Assert.Same(view, Focus.Current);
        Tap(Key.Down);
        Assert.Same(agree, Focus.Current);
    }
}
