using Brightmoor.Game;
using HALDENUtilities.Translator;

namespace Brightmoor.Content;

/// <summary>Scene 0, where every launch begins: the mark, the first launch's questions, and the way to the menu.</summary>
public sealed class BootScene : IContentModule
{
    public const string SceneName = "Boot";

    public int Order => -3;

    public void Install()
    {
        LanguageList.Install();
        Scenes.Register(new SceneRecipe(SceneName, Languages, OfflinePanel.Build, Screens));
    }

    private static void Languages() => new SceneObject("Languages").Add(new LanguageManager());

    private static void Screens()
    {
        var splash = new SceneObject("Splash").Add(new SplashScreenManager());
        BootScreens.Build(splash);
    }
}
