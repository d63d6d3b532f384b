using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>
/// The HUD over the city and each of its screens, and the pause screen, in the three languages, from the smallest window
/// to the widest.
/// </summary>
internal sealed class HudSheet : GallerySheet
{
    private static readonly Int2[] Sizes = [new(1024, 576), new(1920, 1080), new(3440, 1440)];
    private static readonly LanguageCode[] Languages = [LanguageCode.EN, LanguageCode.DE, LanguageCode.AR];

    private static GameplayHUD Hud => GameplayHUD.Instance!;

    protected override void DrawSheets()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        WaitUntil(() => !VeskState.Instance.cutsceneMode, within: 20f);
        StageQuest();
        foreach (var size in Sizes)
        {
            Host.Resize(size.X, size.Y);
            foreach (var language in Languages)
            {
                LanguageManager.SaveLanguage(language);
                Draw($"{language.ToString().ToLowerInvariant()}-{size.X}x{size.Y}");
            }
        }

        LanguageManager.SaveLanguage(LanguageCode.EN);
    }

    private static void StageQuest()
    {
        QuestInstructionHUD.SetVisibleX(true);
        QuestInstructionHUD.SetData(
            new QuestInstructionData
            {
                Title = "Take to the sky",
                Description = "Press Space to rise, then hold Shift to fly. The pause menu holds the tutorials.",
                Icon = Icons.Flight,
            }
        );
        QuestInstructionHUD.SetFillBar(true, 0.4f);
    }

    private void Draw(string size)
    {
        Hud.SetHeatUI(2);
        Run(0.2f);
        Shot($"play-{size}");

        GameplayHUD.ShowQuestInstruction();
        CelebrationBox.AddCredits("+250 ");
        Run(1f);
        Shot($"quest-and-box-{size}");
        CelebrationBox.ClearAll();
        GameplayHUD.ForceHideQuestInstruction();

        GameplayHUD.SetProgression(60f);
        GameplayHUD.ShowProgression(100f);
        Run(5.5f);
        Shot($"progression-{size}");
        GameplayHUD.ForceHideProgression();

        GameplayHUD.ShowMissionFailedScreen();
        Run(1.2f);
        Shot($"mission-failed-{size}");
        GameplayHUD.HideMissionFailedScreen();

        GameplayHUD.SetDeadScreen(true);
        Run(1.2f);
        Shot($"dead-{size}");
        GameplayHUD.SetDeadScreen(false);

        InstructionPanelManager.Show("Flight");
        Run(0.6f);
        Shot($"instruction-{size}");
        InstructionPanelManager.ClearAll();

        var boss = new BossHealthBar { Name = "The Quarry King", Preset = HudBossBar.Preset };
        boss.Create(Hud);
        boss.SetFill(620f, 1000f);
        Run(0.2f);
        Shot($"boss-{size}");
        boss.Destroy();

        PauseMenuManager.Instance!.SetPause(true, instant: true);
        Run(0.6f);
        Shot($"paused-{size}");
        foreach (
            var (tab, name) in (ReadOnlySpan<(int, string)>)
                [(PauseMenuManager.SuitsTab, "suits"), (PauseMenuManager.SkillsTab, "skills")]
        )
        {
            PauseMenuManager.Instance.OpenFromPauseScreen(tab);
            Run(0.8f);
            Shot($"{name}-{size}");
        }

        PauseMenu(size);
        PauseMenuManager.Instance.SetPause(false);
        Hud.SetHeatUI(0);

        // The pause's blur takes its time to fade, and the next picture is of play.
        Run(1f);
    }

    /// <summary>The map and tutorial pages, and the quick menu with its beams open.</summary>
    private void PauseMenu(string size)
    {
        var menu = PauseMenuManager.Instance!;
        menu.OpenFromPauseScreen(PauseMenuManager.MapTab);
        Run(0.6f);
        Shot($"map-{size}");
        menu.SetTab(TutorialsPage.Tab);
        Run(0.6f);
        Shot($"tutorials-{size}");
        menu.SetPause(false);
        var quick = menu.veskMenuManager!;
        quick.ToggleVeskMenu(true);
        quick.ToggleVeskMenuOptions(VeskMenuManager.TAB_BEAM);
        Run(0.6f);
        Shot($"quick-menu-{size}");
        quick.ToggleVeskMenu(false);
        menu.SetPause(true, instant: true);
    }
}
