using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// Dying in the city: the dead screen stops the game, Revive gives back health and control once in a visit, and a
/// second death offers only the way to the main menu, and says that the revive is spent.
/// </summary>
internal sealed class DeathPlaytest : HeroPlaytest
{
    private static GameplayHUD Hud => GameplayHUD.Instance!;

    private static SceneObject SpentNote => Hud.DeadScreen!.FindDescendant("Revive spent")!;

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        WaitUntil(() => !State.cutsceneMode, within: 20f);

        Die();
        Expect(Hud.ReviveButton!.Owner.IsActive && !SpentNote.IsActive, "Revive, and no word of it being spent");
        Expect(Hud.GameplayGroup!.Alpha == 0f, "the controls and the banner to leave the screen with the hero");
        Shot("dead");
        Tap(Key.Escape);
        Run(0.3f);
        Expect(GameplayHUD.IsDeadScreenUp && !PauseMenuManager.Instance!.Pause);
        Click(Hud.ReviveButton.Rect.ScreenArea.Center);
        Run(0.2f);
        Expect(!GameplayHUD.IsDeadScreenUp && !KALOTimeManager.isTimeFrozen);
        WaitUntil(() => State.Health >= VeskState.MaxHealth && Hud.HealthFill!.FillAmount >= 1f, within: 5f);
        Expect(!InputManager.Input.DisableInputs);
        Expect(Hud.GameplayGroup.Alpha > 0f, "the controls to come back with the revive");
        Shot("revived");
        WalkAhead();

        Die();
        Expect(!Hud.ReviveButton.Owner.IsActive && SpentNote.IsActive, "the screen to say that the revive is spent");
        Shot("dead-again");
        Click(Hud.ToMainMenuButtons[0].Rect.ScreenArea.Center);
        WaitUntil(() => Scenes.CurrentName == MenuScene.SceneName, within: 8f);
    }

    private void Die()
    {
        State.TakeDamage(VeskState.MaxHealth);
        WaitUntil(() => GameplayHUD.IsDeadScreenUp, within: 8f);
        Run(1.2f);
        Expect(KALOTimeManager.isInternalPaused);
    }

    /// <summary>He answers the keys again after his revive.</summary>
    private void WalkAhead()
    {
        var from = Position;
        Hold(Ahead, 1f);
        Expect(Vector3.Distance(from, Position) > 1f);
    }
}
