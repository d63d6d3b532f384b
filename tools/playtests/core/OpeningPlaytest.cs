/*
 * Checks the opening fade, then whether the mouse turns the view in play, with Alt held and while
 * paused. MouseTurnsTheView does the same stroke each time, and every blocked case is undone
 * before the next check.
 */
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The gameplay scene comes out of a silent black, and the mouse turns the view only while it is captured.</summary>
internal sealed class OpeningPlaytest : Playtest
{
    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        InputManager.Input.DisableInputs = true;
        var fader = The<FaderIntro>().Owner.Require<CanvasGroup>();
        // Checked on each frame, so even a brief flicker of light or sound fails.
        Run(0.9f, eachFrame: () => Expect(fader.Alpha == 1f && Mixer.Volume == 0f));
        var black = Shot("black");

        WaitUntil(() => fader.Alpha == 0f && Mixer.Volume == 1f, within: 1.3f);
        Expect(Shot("clear").DifferenceFrom(black) > 30f);
        Expect(The<GameLoadManager>().State == GameLoadManager.LoadState.StoryComplete);
        Expect(VeskAnalytics.Ready && VeskAnalytics.Mode == VeskAnalytics.ModeStory);
        Expect(MouseTurnsTheView());

        Press(Key.LeftAlt);
        Expect(!MouseTurnsTheView());
        Release(Key.LeftAlt);
        KALOTimeManager.SetPause(true);
        Expect(!MouseTurnsTheView() && !Input.IsPointerCaptured);
        KALOTimeManager.SetPause(false);
        Expect(MouseTurnsTheView());
    }

    private bool MouseTurnsTheView()
    {
        Run(1f);
        var before = GameManager.Instance.CameraController.yaw;
        MoveMouse(right: 300f, up: 0f, seconds: 0.2f);
        // Taking the shortest turn keeps a wrap from counting as a large move: from 359 to 1 is 2
        // degrees, not 358.
        return MathF.Abs(Maths.ShortestTurn(before, GameManager.Instance.CameraController.yaw)) > 5f;
    }
}
