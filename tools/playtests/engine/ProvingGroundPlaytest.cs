/*
 * Drives the camera with simulated keys, mouse and pad, one after another in the same scene, and
 * measures how it moves and turns. Play then resizes the window, asks for a scene that does not
 * exist and raises a stored counter. AfterRestarts expects that counter to be 1, so it must have
 * stood at 0 when Play began.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>The camera flies by keys, mouse and pad, the picture follows, and a preference outlives a restart.</summary>
internal sealed class ProvingGroundPlaytest : Playtest
{
    private const string VisitsKey = "Visits";

    protected override Action[] AfterRestarts => [() => Expect(Preferences.GetInt(VisitsKey) == 1)];

    private static SceneObject Eye => Camera.Main!.Owner;

    protected override void Play()
    {
        Open(ProvingGround.SceneName);
        var arrival = Shot("arrival");

        FlyByKeys();
        Expect(Shot("closer").DifferenceFrom(arrival) > 5f);
        LookByMouse();
        FlyByPad();
        Shot("from-above");

        Host.Resize(600, 800);
        Expect(Shot("upright-window") is { Width: 600, Height: 800 });
        ExpectLogged("There is no scene \"Atlantis\".", () => Open("Atlantis"));
        Preferences.SetInt(VisitsKey, Preferences.GetInt(VisitsKey) + 1);
    }

    private void FlyByKeys()
    {
        var start = Eye.Position;
        Hold(Key.W, seconds: 2f);
        ExpectNear(24f, Vector3.Dot(Eye.Position - start, Eye.Forward), tolerance: 0.5f);
    }

    private void LookByMouse()
    {
        var yaw = Eye.Euler.Y;
        MoveMouse(right: 1000f, up: 0f, seconds: 0.5f);
        ExpectNear(120f, Maths.ShortestTurn(yaw, Eye.Euler.Y), tolerance: 0.1f);

        // Movement with Alt held must not turn the camera: 1000 right gave 120 degrees, and 1000
        // left takes them back to 0. Had the 500 counted, 60 would remain.
        Press(Key.LeftAlt);
        MoveMouse(right: 500f, up: 0f);
        Release(Key.LeftAlt);
        Step();
        MoveMouse(right: -1000f, up: 0f);
        ExpectNear(0f, Maths.ShortestTurn(yaw, Eye.Euler.Y), tolerance: 0.1f);
    }

    private void FlyByPad()
    {
        Hands.TiltRightStick(new Vector2(0f, -0.5f));
        WaitUntil(() => Eye.Forward.Y < -0.5f, within: 1f);
        Hands.TiltRightStick(Vector2.Zero);

        // Flying backwards climbs because the camera was first pitched down.
        Hands.TiltLeftStick(new Vector2(0f, -1f));
        Press(Key.PadRightTrigger);
        WaitUntil(() => Eye.Position.Y > 50f, within: 3f);
        // Stick and trigger are still held, so it is the lost focus that must stop the flight.
        Host.SetFocus(false);
        Step();
        var stop = Eye.Position;
        Run(0.5f);
        Expect(Eye.Position == stop);
    }
}
