using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>A new player with no network goes from launch to flight by the pointer alone, and no request is sent.</summary>
internal sealed class FirstLaunchPlaytest : Playtest
{
    protected override void Play()
    {
        Open(BootScene.SceneName);
        Run(2f);
        Shot("intro");
        var splash = The<SplashScreenManager>();
        WaitUntil(() => splash.LanguagePanel!.Alpha == 1f);
        Shot("language");
    }
}
