using Brightmoor.Game;
using HALDENGameOptions;

namespace Brightmoor.Content;

/// <summary>The city, with the hero in it.</summary>
public sealed class GameplayScene : IContentModule
{
    public const string SceneName = "Gameplay";

    public int Order => -1;

    /// <summary>What is worked out side by side on workers first: plans, meshes, clips and sounds, but no scene objects.</summary>
    private static Action[] Preparations =>
        [
            BuildTimeline.Timed("the hero", HeroTemplate.Prepare),
            BuildTimeline.Timed("the city", CityBuilder.Prepare),
            BuildTimeline.Timed("the sky", SkyRig.Prepare),
            BuildTimeline.Timed("the people", CityPopulation.Prepare),
            BuildTimeline.Timed("the screen effects", ScreenEffects.Prepare),
            BuildTimeline.Timed("the hero's resources", () => _ = VeskResource.Data),
        ];

    /// <summary>Behind a loading screen each stage has a frame to itself. Components are created in this order.</summary>
    private static Action[] Stages => [City, People, Hero, Flow, Screens];

    public void Install() =>
        Scenes.Register(
            new SceneRecipe(SceneName, Stages) { Prepare = () => Parallel.Invoke(Preparations), Started = Start }
        );

    /// <summary>The saved options are applied once all is made, since the options page of the pause menu starts hidden.</summary>
    private static void Start()
    {
        GameOptionsManager.ApplySavedOptions();
        _ = GameManager.Instance;
        DebugScreen.ReachSceneParts();
    }

    private static void City() => SkyRig.Build(CityBuilder.Build());

    private static void People() => CityPopulation.Build(CityBuilder.Plan, new SceneObject("People"));

    private static void Hero()
    {
        var start = CityBuilder.Plan.PlaceOf(PlaceKind.HeroStart);
        HeroTemplate.Build(start.Position, start.Yaw);
    }

    private static void Flow()
    {
        var difficulty = new SideQuestDifficultyData { Name = "Normal" };
        var flow = new SceneObject("Play flow");
        var manager = flow.Add(
            new GameLoadManager
            {
                LoadOnStart = false,
                FreeModeDifficulty = difficulty,
                StartUpIntros = [IntroPlaces(flow)],
            }
        );
        flow.Add(new StoryOpeningBanner { Flow = manager, Data = HudStrings.Opening() });
    }

    private static GameLoadManager.StartUpIntro IntroPlaces(SceneObject flow)
    {
        var places = IntroCutscene.Places(CityBuilder.Plan);
        var markers = places.Select(
            (place, index) =>
                new SceneObject($"Intro place {index}", flow) { Position = place.Position, Rotation = place.Rotation }
        );
        return new("Arrival", IntroCutscene.Key, [.. markers]);
    }

    private static void Screens()
    {
        new SceneObject("Languages").Add(new HALDENUtilities.Translator.LanguageManager());
        ScreenEffects.Build();
        var hud = HudScreen.Build();
        SubtitleScreen.Build(hud);
        SequenceFader.Build();
        MapPage.Connect(hud, PauseScreen.Build());
        SceneFader.Build();
        DebugScreen.Build(HALDENUtilities.Debugging.DebugPlace.Play);
    }
}
