using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The ways through the front end that several playtests share: by pointer, keys or pad.</summary>
internal abstract class FrontEndPlaytest : Playtest
{
    /// <summary>Degrees above the horizon that he climbs at as he takes off.</summary>
    private const float ClimbPitch = -50f;

    /// <summary>Degrees below the horizon that the camera looks once he is up, over the roofs.</summary>
    private const float CruisePitch = 5f;

    /// <summary>Long enough a climb to clear the towers round the square before he levels off.</summary>
    private const float ClimbSeconds = 2.75f;

    protected MainMenuManager Menu => The<MainMenuManager>();

    /// <summary>Moves the focus with the arrows or the pad's cross until it reaches the control, then confirms.</summary>
    protected void Choose(Control control, bool byPad)
    {
        Run(0.2f);
        for (var step = 0; step < 12 && Focus.Current != control; step++)
        {
            var area = control.Owner.Require<UiRect>().ScreenArea.Center;
            var from = Focus.Current == null ? area : Focus.Current.Owner.Require<UiRect>().ScreenArea.Center;
            var across = area - from;
            var key =
                MathF.Abs(across.X) > MathF.Abs(across.Y)
                    ? across.X > 0f
                        ? byPad
                            ? Key.PadRight
                            : Key.Right
                        : byPad
                            ? Key.PadLeft
                            : Key.Left
                    : across.Y > 0f
                        ? byPad
                            ? Key.PadUp
                            : Key.Up
                        : byPad
                            ? Key.PadDown
                            : Key.Down;
            Tap(Focus.Current == null ? (byPad ? Key.PadDown : Key.Down) : key);
            Run(0.1f);
        }

        Expect(Focus.Current == control, $"the focus to reach {control.Owner.Name}");
        Tap(byPad ? Key.PadSouth : Key.Enter);
    }

    /// <summary>
    /// Turns his back on the town hall that he starts before, looks up, and leaps into flight, which carries him up and
    /// away over the square; the picture is taken while he is still flying.
    /// </summary>
    /// <param name="keysAlone">Looks round with the arrows in place of the mouse.</param>
    protected void TakeOff(bool byPad = false, string? shot = null, bool keysAlone = false)
    {
        var fader = The<FaderIntro>().Owner.Require<CanvasGroup>();
        WaitUntil(() => fader.Alpha == 0f, within: 8f);
        var rig = GameManager.Instance.CameraController;
        var boost = byPad ? Key.PadRightTrigger : Key.LeftShift;
        var state = VeskState.Instance;
        Hold(byPad ? Key.PadSouth : Key.Space, 0.4f);
        var away = rig.yaw + 180f;
        LookTo(away, ClimbPitch, byPad, keysAlone);
        Press(boost);
        WaitUntil(() => state.state == VeskState.State.Flight, within: 3f);
        Run(ClimbSeconds);
        LookTo(away, CruisePitch, byPad, keysAlone);
        Run(0.5f);
        Expect(
            state.state == VeskState.State.Flight && !state.isWallHitClipAbs,
            "him to fly on clear of the buildings, not to have struck one"
        );
        if (shot != null)
        {
            Shot(shot);
        }

        Release(boost);
    }

    /// <summary>Turns the camera, which he flies along, by the mouse, the arrows or the pad's right stick.</summary>
    private void LookTo(float yaw, float pitch, bool byPad, bool keysAlone)
    {
        var rig = GameManager.Instance.CameraController;
        if (!byPad && !keysAlone)
        {
            var counts = Aim.CountsTo(yaw, pitch);
            MoveMouse(counts.X, counts.Y, seconds: 0.4f);
            Run(0.2f);
            return;
        }

        var right = Maths.ShortestTurn(rig.yaw, yaw) > 0f;
        var turn = byPad ? (right ? Key.PadRightStickRight : Key.PadRightStickLeft) : (right ? Key.Right : Key.Left);
        Press(turn);
        WaitUntil(() => MathF.Abs(Maths.ShortestTurn(rig.yaw, yaw)) < 15f, within: 4f);
        Release(turn);
        var up = rig.pitch > pitch;
        var tilt = byPad ? (up ? Key.PadRightStickUp : Key.PadRightStickDown) : (up ? Key.Up : Key.Down);
        Press(tilt);
        WaitUntil(() => MathF.Abs(rig.pitch - pitch) < 5f, within: 3f);
        Release(tilt);
    }
}
