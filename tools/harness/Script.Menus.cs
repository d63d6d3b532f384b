using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

// The ways through the front end by pointer and keys, shared by playtests and bench rows.
internal abstract partial class Script
{
    protected void WaitForMenu(Screens screen, float within = 10f)
    {
        WaitUntil(() => Scenes.CurrentName == MenuScene.SceneName, within);
        var menu = The<MainMenuManager>();
        WaitUntil(() => menu.CurrentScreen == screen && !menu.IsTransitioning, within);
    }

    protected void ClickOn(Control control)
    {
        Run(0.2f);
        Click(control.Owner.Require<UiRect>().ScreenArea.Center);
    }

    /// <summary>From the main menu by its buttons, through the loading screen, into the city in story mode.</summary>
    protected void PlayStory(float within = 30f)
    {
        ChooseStory();
        WaitUntil(() => Scenes.CurrentName == GameplayScene.SceneName, within);
    }

    /// <summary>From the main menu, once its buttons have come in, to the story chosen twice, which starts the load.</summary>
    protected void ChooseStory()
    {
        Run(1.5f);
        ClickOn(Named("Play").Require<Button>());
        WaitForMenu(Screens.PlayScreen);
        var story = Find.All<PlayScreenSide>().First(side => side.Mode == PlayScreenSide.Modes.Story);
        ClickOn(story.SelectButton!);
        Run(1f);
        ClickOn(story.SelectButton!);
    }

    /// <summary>From play, by the pause menu's way out, back to the main menu.</summary>
    protected void LeaveForMenu()
    {
        Tap(Key.Escape);
        Run(1f);
        ClickOn(Named("Main menu").Require<Button>());
        Run(0.5f);
        ClickOn(The<MessageBoxInstance>().OkayButton!);
        WaitForMenu(Screens.TouchToStart, within: 15f);
        Run(1f);
        Tap(Key.Space);
        WaitForMenu(Screens.MainMenu);
    }
}
