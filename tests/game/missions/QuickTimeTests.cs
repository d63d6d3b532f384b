/*
 * Checks the quick time widgets: when a tap wins, when waiting loses and how taps drain. Widget
 * builds the face with its parts, adds the widget and steps the host so that it starts; the tests
 * then let time run and press it by calling OnPointerDown.
 */
using HALDENUtilities.Sequencing;

namespace Brightmoor.Game.Tests;

public sealed class QuickTimeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The ring needs one second to close, so a tap at 0.5 loses and one at 1.2 wins. The key shows
    /// from that same second.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.2f, true)]
    public void ATapWinsOnlyOnceTheRingHasShrunkToItsOwnSize(float tapAt, bool wins)
    {
        var widget = Widget<QTE_Click>();
        var (won, lost) = (false, false);
        widget.onSuccess.Raised += () => won = true;
        widget.onFail.Raised += () => lost = true;
        host.Run(tapAt);
        Assert.Equal(tapAt >= 1f, widget.Key!.IsActive);
        Assert.True(Clock.Scale < 0.5f);

        widget.OnPointerDown(new PointerEvent());
        Assert.Equal((wins, !wins), (won, lost));
        // Slow motion ends in the step after the result, not within the tap.
        host.Step();
        Assert.Equal(1f, Clock.Scale);
    }

    [Fact]
    public void AClickLeftAloneFailsWhenItsTimeRunsOut()
    {
        var widget = Widget<QTE_Click>();
        var lost = false;
        widget.onFail.Raised += () => lost = true;
        // The time limit lies between 1.9 and 2.1 seconds.
        host.Run(1.9f);
        Assert.False(lost);
        host.Run(0.2f);
        Assert.True(lost && widget.Cross!.IsActive && !widget.Key!.IsActive);
    }

    /// <summary>
    /// Each 0.8 seconds without a tap takes one away, from 2 to 1 to 0. Without a duration, an
    /// empty count does not fail the widget, which keeps running in slow motion.
    /// </summary>
    [Fact]
    public void UntimedTapsFallBackOneByOneAfterEachPause()
    {
        var widget = Widget<QTE_TapTap>(taps => taps.NoDurationMode = true);
        widget.OnPointerDown(new PointerEvent());
        widget.OnPointerDown(new PointerEvent());
        Assert.Equal(2, widget.TapCount);
        host.Run(0.8f);
        Assert.Equal(1, widget.TapCount);
        host.Run(0.8f);
        Assert.Equal(0, widget.TapCount);
        host.Run(3f);
        Assert.True(widget.IsRunning && Clock.Scale < 0.5f);
    }

    [Fact]
    public void TheTapWidgetWinsOverAClickOnTheSameObject()
    {
        var taps = Widget<QTE_TapTap>(taps => taps.RequiredTaps = 1, alsoClick: true);
        Assert.False(taps.Owner.Get<QTE_Click>()!.Enabled);
        taps.OnPointerDown(new PointerEvent());
        Assert.False(taps.IsRunning);
    }

    private T Widget<T>(Action<T>? setUp = null, bool alsoClick = false)
        where T : QteWidget, new()
    {
        var face = new SceneObject("Quick time");
        face.Add<Canvas>();
        face.Add<CanvasGroup>();
        var parts = (Base: Part(face, "Base"), Ring: Part(face, "Ring"));
        var (key, cross) = (new SceneObject("Key", face), new SceneObject("Cross", face));
        // The click goes on first, so it is already there when the tap widget starts and switches
        // it off.
        if (alsoClick)
        {
            face.Add(new QTE_Click { Base = parts.Base, Ring = parts.Ring });
        }

        var widget = new T
        {
            Base = parts.Base,
            Ring = parts.Ring,
            Key = key,
            Cross = cross,
        };
        // Settings are made before the widget joins the object, so that it starts with them.
        setUp?.Invoke(widget);
        face.Add(widget);
        host.Step();
        return widget;
    }

    private static Image Part(SceneObject face, string name) => new SceneObject(name, face).Add<Image>();
}
