using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>Counts, frame by frame, how often random play reached each thing that a player can do or see.</summary>
internal sealed class SoakTally
{
    public const string Death = "death";

    /// <summary>What a long soak must have reached; a name ending in a space stands for every name that begins so.</summary>
    private const string PausePage = "pause page";

    /// <summary>The pages of the pause menu, by their tab.</summary>
    private static readonly int[] PausePages =
    [
        PauseMenuManager.MapTab,
        PauseMenuManager.SuitsTab,
        PauseMenuManager.SkillsTab,
        PauseMenuManager.OptionsTab,
        TutorialsPage.Tab,
    ];

    private static readonly string[] Required =
    [
        "flight",
        "punch",
        "beam",
        "lift",
        "tunnel",
        "broken prop",
        "police heat",
        Death,
        "quick menu",
        .. PausePages.Select(page => $"{PausePage} {page}"),
        "options page ",
        $"screen {Screens.InitialSetup}",
        $"screen {Screens.TouchToStart}",
        $"screen {Screens.MainMenu}",
        $"screen {Screens.AboutUs}",
        $"screen {Screens.PlayScreen}",
        $"screen {Screens.Options}",
        $"screen {Screens.LoadingScreen}",
        $"scene {BootScene.SceneName}",
        $"scene {MenuScene.SceneName}",
        $"scene {GameplayScene.SceneName}",
    ];

    private readonly SortedDictionary<string, int> counts = [];
    private readonly Dictionary<string, long> last = [];
    private string scene = "";

    public string Summary => string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"));

    /// <summary>The required things that were never reached.</summary>
    public IEnumerable<string> Missing =>
        Required.Where(name => !counts.Keys.Any(key => name.EndsWith(' ') ? key.StartsWith(name) : key == name));

    public bool HasReached(string what) => counts.ContainsKey(what);

    public IReadOnlyList<int> MissingPausePages => [.. PausePages.Where(page => !HasReached($"{PausePage} {page}"))];

    public void Sample()
    {
        if (Scenes.CurrentName != scene)
        {
            scene = Scenes.CurrentName;
            last.Clear();
            Count($"scene {scene}");
        }

        var menu = MainMenuManager.Instance;
        if (menu != null)
        {
            Changed("screen", (long)menu.CurrentScreen);
        }

        // The same pages open from the main menu's options and from the pause menu's.
        var options = GameOptionsManager.Instance;
        if (options != null)
        {
            Changed("options page", options.isTabOpened ? options.CurrentTab : -1);
        }

        if (scene == GameplayScene.SceneName && GameManager.IsInitiated)
        {
            SamplePlay();
        }
    }

    private void SamplePlay()
    {
        var state = VeskState.Instance;
        Rising("flight", state.state == VeskState.State.Flight);
        Rising("punch", state.isAttacking);
        Rising("beam", state.isLaserBlasting);
        Rising("lift", state.isLiftingSomething);
        Rising(Death, GameplayHUD.IsDeadScreenUp);
        Increase("police heat", CityAliveManager.Instance.OrNull()?.HeatLevel ?? 0);
        Increase("tunnel", BuildingHoleManager.Instance.OrNull()?.GlobalHoles.Count ?? 0);
        Rising("collapse", WorldManager.Instance.OrNull()?.BuildingDestruction.RunningCount > 0);
        var pause = PauseMenuManager.Instance;
        if (pause != null)
        {
            Rising("pause", pause.Pause);
            Rising("quick menu", pause.veskMenuManager.OrNull()?.isActive == true);
            Changed(PausePage, pause.CurrentTab);
        }
    }

    /// <summary>What costs too much to look at in every frame: the props of the city that lie broken.</summary>
    public void SampleAfterAct()
    {
        if (scene != GameplayScene.SceneName || KaloChunksGlobal.Instance == null)
        {
            return;
        }

        var broken = 0;
        foreach (var chunk in KaloChunksGlobal.Instance.ChunkList)
        {
            foreach (var entity in chunk.staticEntities)
            {
                broken += entity.pointsCull.Count(isCulled => isCulled);
            }
        }

        Increase("broken prop", broken);
    }

    private void Count(string what) => counts[what] = counts.GetValueOrDefault(what) + 1;

    private void Rising(string what, bool now)
    {
        if (now && last.GetValueOrDefault(what) == 0)
        {
            Count(what);
        }

        last[what] = now ? 1 : 0;
    }

    /// <summary>Counts each step up of a number; a fall, such as a new scene's empty list, only lowers the mark.</summary>
    private void Increase(string what, long now)
    {
        if (last.TryGetValue(what, out var before) && now > before)
        {
            counts[what] = counts.GetValueOrDefault(what) + (int)(now - before);
        }

        last[what] = now;
    }

    /// <summary>Counts each new value of a choice by its name; a negative value stands for none.</summary>
    private void Changed(string what, long now)
    {
        if (last.TryGetValue(what, out var before) && before == now)
        {
            return;
        }

        last[what] = now;
        if (now >= 0)
        {
            Count(what == "screen" ? $"screen {(Screens)now}" : $"{what} {now}");
        }
    }
}
