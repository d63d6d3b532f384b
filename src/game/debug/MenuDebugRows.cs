using Brightmoor.Game;
using HALDENUtilities.Translator;

namespace HALDENUtilities.Debugging;

/// <summary>
/// The main menu's section: the story slot, the setup, the popups, the loading overlay, the language, the web address,
/// and the scenes that only developers open, such as the text gallery and the practice yard.
/// </summary>
public sealed class MenuDebugRows : IDebugRows
{
    private const int Slot = 0;
    private const string NoticePath = "/request/api/fetch_notice.php";
    private const int GameScenes = 3;

    public DebugPlace Place => DebugPlace.Menu;

    public void AddRows(DebugUIManager panel)
    {
        panel.AddTitle("Progress");
        panel.AddCycle(
            "Story Slot 0 : ",
            ("Free Mode (2, 1)", () => GameSave.SetMainQuest(Slot, 2, 1, 0)),
            ("Story Plus (7, 2)", () => GameSave.SetMainQuest(Slot, 7, 2, 0)),
            ("Cleared", () => GameSave.ClearMainQuest(Slot))
        );
        panel.AddSimpleButton("Redo", RedoSetup, "Setup : ");

        panel.AddTitle("Screens");
        panel.AddSimpleButton("Queue Three", QueuePopups, "Popups : ");
        panel.AddCycle("Loading Canvas : ", ("Shown", LoadingCanvas.Show), ("Hidden", LoadingCanvas.Hide));
        panel.AddCycle(
            "Language : ",
            [
                .. SentenceCatalogue
                    .Languages.Order()
                    .Select(code => (LanguageDefinitions.ToLanguageName(code), (Action)(() => SelectAndApply(code)))),
            ]
        );
        panel.AddSimpleButton(
            "Notice Feed",
            () => Log.Info($"[Debug] {ZAROZEDUV.ApiUri(NoticePath)}"),
            "Log ApiUri : "
        );

        // The first three scenes are the game's own way, from the boot to the city. The others warm their shaders as
        // they load, where they have a set of materials.
        panel.AddTitle("Scenes");
        foreach (var scene in Scenes.Recipes.Skip(GameScenes).Select(recipe => recipe.Name))
        {
            panel.AddSimpleButton(
                scene,
                () => panel.StartRoutine(MaterialWarmup.LoadSceneWithWarmup(scene)),
                "Open : "
            );
        }
    }

    private static void RedoSetup()
    {
        InitialSetupManager.ClearCompleted();
        var menu = MainMenuManager.Instance;
        if (menu != null && menu.InitialSetup != null)
        {
            DebugUIManager.ToggleDebugMenu();
            menu.InitialSetup.Open();
        }
    }

    private static void SelectAndApply(LanguageCode code)
    {
        var list = Find.First<LanguageSelectorScreen>(includeInactive: true);
        if (list != null)
        {
            list.SelectAndApply(code);
        }
        else
        {
            LanguageManager.SaveLanguage(code);
        }
    }

    /// <summary>Three boxes of rising priority, which the queue shows highest first, one at a time.</summary>
    private static void QueuePopups()
    {
        DebugUIManager.ToggleDebugMenu();
        foreach (var priority in new[] { 1, 3, 2 })
        {
            MessageBoxInstance? box = null;
            var data = new MessageBoxData
            {
                Title = $"Popup {priority}",
                Content = $"A test popup of priority {priority}.",
                OnlyOkayButton = true,
            };
            MenuPopupQueue.Enqueue(
                $"Debug popup {priority}",
                priority,
                () => box = MessageBoxInstance.CreateMessageBox(data),
                isBusy: () => box != null
            );
        }
    }
}
