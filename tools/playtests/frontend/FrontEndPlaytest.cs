using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The ways through the front end that several playtests share: by pointer, keys or pad.</summary>
internal abstract class FrontEndPlaytest : Playtest
{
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

    /// <summary>Leaves the ground, then flies ahead and upward until the hero is in flight.</summary>
    protected void TakeOff(bool byPad = false)
    {
        var fader = The<FaderIntro>().Owner.Require<CanvasGroup>();
        WaitUntil(() => fader.Alpha == 0f, within: 8f);
        var boost = byPad ? Key.PadRightTrigger : Key.LeftShift;
        Hold(byPad ? Key.PadSouth : Key.Space, 0.4f);
        Press(boost);
        WaitUntil(() => VeskState.Instance.state == VeskState.State.Flight, within: 3f);
        Run(1f);
        Release(boost);
    }
}
