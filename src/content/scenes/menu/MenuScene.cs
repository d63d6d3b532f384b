using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.Translator;

namespace Brightmoor.Content;

/// <summary>Scene 1: the hero over the city at dusk, the title, the menu, the chooser, and the way into play.</summary>
public sealed class MenuScene : IContentModule
{
    public const string SceneName = "Menu";

    public int Order => -2;

    public void Install()
    {
        Resources.Register(SceneMaterialSet.ResourcePrefix + SceneName, MenuMaterials.Set);
        Resources.Register(SceneMaterialSet.ResourcePrefix + GameplayScene.SceneName, GameplayMaterials.Set);
        Scenes.Register(new SceneRecipe(SceneName, Languages, Screens) { Started = Start });
    }

    /// <summary>
    /// The city's plan is the longest single piece of building the gameplay scene, and it is kept for the run, so it is
    /// drawn up while the player is in the menu.
    /// </summary>
    private static void Start()
    {
        GameOptionsManager.ApplySavedOptions();
        CityBuilder.PlanAhead();
    }

    private static void Languages() => new SceneObject("Languages").Add(new LanguageManager());

    private static void Screens()
    {
        var camera = MenuBackdrop.Build();
        var host = new SceneObject("Main menu");
        var menu = host.Add(
            new MainMenuManager
            {
                Camera = camera,
                TapToStartCameraAnimation = MenuBackdrop.TitleShot,
                MainMenuCameraAnimation = MenuBackdrop.MainShot,
                TouchToStartMusic = Music(host, "Title music", MenuSounds.TitleLoop()),
                MainMenuMusic = Music(host, "Main music", MenuSounds.MainLoop()),
            }
        );
        MenuScreens.Build(menu);
        DebugScreen.Build(HALDENUtilities.Debugging.DebugPlace.Menu);
    }

    private static SoundSource Music(SceneObject host, string name, Sound loop) =>
        new SceneObject(name, host).Add(
            new SoundSource
            {
                Sound = loop,
                Loops = true,
                Bus = SoundBus.Music,
                Volume = 0.8f,
            }
        );
}
