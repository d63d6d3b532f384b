using Brightmoor.Content;
using Brightmoor.Game;
using SkiaSharp;

namespace Brightmoor.Tools;

/// <summary>
/// The whole game, played as a new player would, by input alone: from the first launch through the menus into the
/// city; a walk, a flight, a punch, a beam, a lift, a tower brought down, the police, the map, a suit bought, the
/// options, the menu again and the way out. On the next launch all of it was kept. It takes the README's pictures.
/// </summary>
internal sealed partial class TourPlaytest : FrontEndPlaytest
{
    private const int Courier = 1;
    private const float TourVolume = 0.6f;

    /// <summary>Where the README looks for its pictures, from the root of the repository.</summary>
    private const string ReadmePictures = "docs/screenshots";

    private const int ReadmeQuality = 88;

    protected override Action[] AfterRestarts => [ComeBack];

    /// <summary>What the first launch leaves behind, for the next one to find.</summary>
    private static string Kept => Path.Combine(App.DataFolder, "tour kept.txt");

    protected override void Play()
    {
        FirstLaunch();
        Walk();
        LiftAndSetDown();
        Fly();
        LandNearPeople();
        Punch();
        Beam();
        BringDownATower();
        CallThePolice();
        File.WriteAllText(Kept, $"{GameSave.Reputation}");
        ReadTheMap();
        BuyASuit();
        TurnTheVolumeDown();
        BackToTheMenu();
        Close();
    }

    private void ComeBack()
    {
        Open(BootScene.SceneName);
        WaitForMenu(Screens.TouchToStart, within: 15f);
        Expect(InitialSetupManager.Completed, "no first-launch questions the second time");
        Run(1f);
        Tap(Key.Enter);
        WaitForMenu(Screens.MainMenu);
        ExpectMenuHeroInTheSuit();
        IntoTheCity();
        Expect(GameSave.Credits == 0 && SuitEquip.AllSuits[Courier].isUnlocked, "the suit still bought");
        Expect(Hero.Owner.GetBelow<SuitEquip>()!.EquippedSuit == SuitEquip.AllSuits[Courier], "the suit still worn");
        ExpectNear(TourVolume, HALDENGameOptions.GO_AudioSettings.SavedMasterVolume, 0.03f);
        ExpectNear(TourVolume, Mixer.Volume, 0.03f);
        Expect($"{GameSave.Reputation}" == File.ReadAllText(Kept), "the reputation kept");
        Shot("back-in-the-suit");
    }

    private void FirstLaunch()
    {
        Open(BootScene.SceneName);
        var splash = The<SplashScreenManager>();
        WaitUntil(() => splash.LanguagePanel!.Alpha == 1f);
        Shot("language");
        ClickOn(splash.LanguageNextButton!);
        WaitUntil(() => splash.PrivacyPanel!.Alpha == 1f);
        ClickOn(splash.PrivacyPanel!.Owner.GetBelow<Button>()!);
        WaitForMenu(Screens.InitialSetup, within: 15f);
        foreach (var page in The<InitialSetupManager>().Pages)
        {
            ClickOn(page.Next!);
            Run(0.3f);
        }

        WaitForMenu(Screens.TouchToStart);
        Run(1.5f);
        Shot("title");
        Tap(Key.Enter);
        WaitForMenu(Screens.MainMenu);
        Run(2.5f);
        Feature("menu");
        IntoTheCity();
    }

    /// <summary>From the main menu into the city, in the story, once the menu's buttons have come in.</summary>
    private void IntoTheCity()
    {
        PlayStory(within: 30f);
        WaitUntil(() => The<FaderIntro>().IsClear && !State.cutsceneMode, within: 20f);
        Run(1f);
    }

    /// <summary>Keeps a picture for the README as well, where it points, whenever pictures are kept.</summary>
    private void Feature(string name)
    {
        var picture = Shot(name);
        if (Options.PictureFolder == null)
        {
            return;
        }

        var path = Path.Combine(RepositoryRoot(), ReadmePictures, $"{name}.jpg");
        using var image = picture.ToImage();
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, ReadmeQuality);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Brightmoor.slnx")))
        {
            folder = folder.Parent ?? throw new ScriptFailure("expected to run inside the repository");
        }

        return folder.FullName;
    }
}
