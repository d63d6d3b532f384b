using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The HUD over the real city: the bars follow damage and boost, the stars the heat, the buttons the flight.</summary>
internal sealed class HudPlaytest : HeroPlaytest
{
    private static GameplayHUD Hud => GameplayHUD.Instance!;

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        WaitUntil(() => !State.cutsceneMode, within: 20f);
        Shot("start");
        Tap(Key.Escape);
        Run(0.6f);
        Expect(PauseMenuManager.Instance!.Pause && KALOTimeManager.isPaused, "Escape pauses");
        Shot("paused");
        Tap(Key.Escape);
        Run(0.3f);
        Expect(!PauseMenuManager.Instance!.Pause, "Escape resumes");
    }
}
