/*
 * Feeds keys, pad sticks, mouse, touches and focus changes to a headless host and checks what the
 * static `Input` reports for them. xUnit builds the class anew for each test, so each starts with
 * a fresh host and binds the same table again. Tests queue events on `host.Input`, call
 * `host.Step()` to run a frame, and only then read the result.
 */
namespace Brightmoor.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public InputTests() =>
        Input.Bind(
            new InputTable { MouseScale = 0.5f }
                .Button("Jump", Key.Space, Key.PadSouth)
                .Axis("Side", (Key.A, Key.D), (Key.PadLeftStickLeft, Key.PadLeftStickRight))
                .RateAxis("Look", 100f, (Key.PadRightStickLeft, Key.PadRightStickRight))
        );

    private static (bool Pressed, bool Held, bool Released) Jump =>
        (Input.WasPressed("Jump"), Input.IsHeld("Jump"), Input.WasReleased("Jump"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATapInsideOneFrameIsSeenAsBothAPressAndARelease()
    {
        host.Input.Press(Key.Space);
        host.Input.Release(Key.Space);
        Assert.Equal((false, false, false), Jump);
        host.Step();
        // Held is false because the key is already up when the frame samples it.
        Assert.Equal((true, false, true), Jump);
        Assert.True(Input.WasAnyKeyPressed);
        host.Step();
        Assert.Equal((false, false, false), Jump);
    }

    [Fact]
    public void KeysPadAndScreenHoldOneButtonTogetherUntilFocusIsLost()
    {
        host.Input.Press(Key.PadSouth);
        host.Step();
        Assert.Equal(Key.PadSouth, Input.KeyFor("Jump"));

        // D is held so that the zero read from "Side" after the focus loss proves something.
        host.Input.Press(Key.D);
        Input.SetScreenButton("Jump", true);
        host.Step();
        // The screen button still holds "Jump", so letting go of the pad reports no release.
        host.Input.Release(Key.PadSouth);
        host.Step();
        Assert.Equal((false, true, false), Jump);

        host.SetFocus(false);
        host.Step();
        Assert.Equal((false, false, true), Jump);
        Assert.Equal(0f, Input.Axis("Side"));
    }

    [Fact]
    public void AxesAreClampedButTheMouseIsNotAndDoesNotJumpOnRecapture()
    {
        host.Input.Press(Key.D);
        host.Input.TiltLeftStick(new Vector2(0.5f, 0f));
        host.Input.TiltRightStick(new Vector2(-0.5f, 0f));
        host.Input.MoveMouse(new Vector2(300f, 0f));
        host.Input.MoveMouse(new Vector2(100f, 20f));
        host.Step();
        // Side: 1 + 0.5 is clamped to 1. Look: -0.5 × 100 a second gives -1 over a 0.02 s frame.
        // Mouse: (300 + 100) × 0.5 = 200, unclamped.
        Assert.Equal([1f, -1f, 200f, 10f], new[] { "Side", "Look", "Mouse X", "Mouse Y" }.Select(Input.Axis));

        Input.WantsPointerCaptured = true;
        host.Input.MoveMouse(new Vector2(900f, 0f));
        host.Step();
        // The 900 moved in the capturing frame is dropped, not reported as 450.
        Assert.Equal((true, 0f), (Input.IsPointerCaptured, Input.Axis("Mouse X")));

        host.Input.Press(Key.LeftAlt);
        host.Step();
        Assert.False(Input.IsPointerCaptured);
    }

    [Fact]
    public void ATouchShowsEachOfItsPhasesHoweverBriefItIs()
    {
        host.Input.SetTouch(77, new Vector2(10f, 10f), isDown: true);
        host.Input.SetTouch(77, new Vector2(15f, 10f), isDown: false);
        host.Step();
        // The lift waits for the next frame, and the host's id 77 is reported as 0.
        Assert.Equal([new Touch(0, TouchPhase.Began, new(10f, 10f), Vector2.Zero)], Input.Touches);
        host.Step();
        Assert.Equal([new Touch(0, TouchPhase.Ended, new(15f, 10f), new(5f, 0f))], Input.Touches);
        host.Step();
        Assert.Empty(Input.Touches);
    }
}
