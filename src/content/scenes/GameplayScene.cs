using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The city, with the hero in it.</summary>
public sealed class GameplayScene : IContentModule
{
    public const string SceneName = "Gameplay";

    /// <summary>What is worked out side by side on workers first: plans, meshes, clips and sounds, but no scene objects.</summary>
    private static Action[] Preparations => [HeroTemplate.Prepare, CityBuilder.Prepare, SkyRig.Prepare];

    /// <summary>Behind a loading screen each stage has a frame to itself. Components are created in this order.</summary>
    private static Action[] Stages => [City, Hero, Flow, Screens];

    public void Install() =>
        Scenes.Register(
            new SceneRecipe(SceneName, Stages)
            {
                Prepare = () => Parallel.Invoke(Preparations),
                Started = () => _ = GameManager.Instance,
            }
        );

    private static void City() => SkyRig.Build(CityBuilder.Build());

    private static void Hero()
    {
        var start = CityBuilder.Plan.PlaceOf(PlaceKind.HeroStart);
        HeroTemplate.Build(start.Position, start.Yaw);
    }

    private static void Flow()
    {
        var difficulty = new SideQuestDifficultyData { Name = "Normal" };
        new SceneObject("Play flow").Add(new GameLoadManager { LoadOnStart = false, FreeModeDifficulty = difficulty });
    }

    private static void Screens()
    {
        ScreenEffects.Build();
        SubtitleScreen.Build(HudScreen.Build());
        PauseScreen.Build();
        SceneFader.Build();
    }
}
