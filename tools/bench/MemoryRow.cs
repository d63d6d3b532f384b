using System.Diagnostics;
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// Resident memory over trips between the menu and the city, made as a player makes them: from a first launch, by the
/// menu's buttons and the loading screen into the city, and by the pause menu back. Memory must stay under its ceiling,
/// and level: what the first trip builds and keeps is counted once, and later trips may not add to it.
/// </summary>
internal sealed class MemoryRow : BenchRow
{
    private const int Trips = 5;
    private const double CeilingMegabytes = 1024;

    /// <summary>How much a trip after the second may have added, at most, since the heap and the driver round up.</summary>
    private const double GrowthMegabytes = 48;

    private const float SecondsInCity = 5f;

    protected override void Measure()
    {
        Open(BootScene.SceneName);
        AnswerFirstLaunch();
        var highest = 0.0;
        var inMenu = new List<double>();
        for (var trip = 0; trip < Trips; trip++)
        {
            PlayStory();
            Run(SecondsInCity);
            highest = Math.Max(highest, ResidentMegabytes());
            LeaveForMenu();
            highest = Math.Max(highest, ResidentMegabytes());
            inMenu.Add(SettledMegabytes());
            Report($"back in the menu after trip {trip + 1}", inMenu[^1], "MB");
        }

        Report("resident memory: highest", highest, "MB", CeilingMegabytes);
        Report($"growth from trip 2 to trip {Trips}", inMenu[^1] - inMenu[1], "MB", GrowthMegabytes);
    }

    /// <summary>The language, the privacy policy and the setup's pages, each taken as it comes.</summary>
    private void AnswerFirstLaunch()
    {
        var splash = The<SplashScreenManager>();
        WaitUntil(() => splash.LanguagePanel!.Alpha == 1f);
        ClickOn(splash.LanguageNextButton!);
        WaitUntil(() => splash.PrivacyPanel!.Alpha == 1f);
        ClickOn(splash.PrivacyPanel!.Owner.GetBelow<Button>()!);
        WaitForMenu(Screens.InitialSetup);
        foreach (var page in The<InitialSetupManager>().Pages)
        {
            ClickOn(page.Next!);
            Run(0.3f);
        }

        WaitForMenu(Screens.TouchToStart);
        Run(1f);
        Tap(Key.Space);
        WaitForMenu(Screens.MainMenu);
        Run(1.5f);
    }

    private static double ResidentMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>After a full collection, so that garbage that no one holds any more is not counted as kept.</summary>
    private static double SettledMegabytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return ResidentMegabytes();
    }
}
