using Brightmoor.Game;
using HALDENUtilities.Assets;
using HALDENUtilities.MaterialCollector;
using HALDENUtilities.Sequencing;

namespace HALDENUtilities.Debugging;

/// <summary>
/// The gameplay section: what nothing in play reaches yet, such as credits and each HUD screen, the cutscenes by key,
/// the destruction radii and the texture bundle.
/// </summary>
public sealed class PlayDebugRows : IDebugRows
{
    private const int CreditGift = 1000;
    private const string HudCategory = "HUD";
    private const string BossBarId = "Boss bar";
    private const float AeroIndicatorDistance = 60f;
    private const float CutoutWidth = 0.18f;
    private const float CutoutDepth = 0.06f;

    private static BossHealthBar? _boss;
    private static float _bossHealth;
    private static HUDAeroIndicator? _aeroIndicator;

    public DebugPlace Place => DebugPlace.Play;

    public void AddRows(DebugUIManager panel)
    {
        panel.AddTitle("Play");
        panel.AddSimpleButton($"+{CreditGift}", () => GameSave.AddCredits(CreditGift), "Credits : ");
        panel.AddCycle(
            "Energy : ",
            ("Unlimited", VariablePass.GrantUnlimitedEnergy),
            ("Normal", VariablePass.ClearUnlimitedEnergy)
        );

        panel.AddCycle("Suit Trial : ", ("Started", StartSuitTrial), ("Ended", VariablePass.ClearSuitTrial));

        panel.AddTitle("HUD");
        panel.AddCycle(
            "Celebration Box : ",
            ("Completed", CelebrationBox.AddCompleted),
            ("Failed", CelebrationBox.AddFailed),
            ("Credits", () => CelebrationBox.AddCredits("+250 ")),
            ("Reputation", () => CelebrationBox.AddReputation("+25 ")),
            ("Pursuit Ended", CelebrationBox.PursuitEnded),
            ("Map Unlocked", CelebrationBox.MapUnlocked),
            ("Traversal Unlocked", CelebrationBox.TraversalUnlocked),
            ("Chapter Completed", CelebrationBox.ChapterCompleted),
            ("Use Force Blow", CelebrationBox.UseForceBlow),
            ("Escape Pursuit", () => CelebrationBox.EscapePursuitToProceed(skipCooldown: true))
        );
        panel.AddCycle(
            "Progression : ",
            ("50%", () => GameplayHUD.ShowProgression(0.5f)),
            ("100%", () => GameplayHUD.ShowProgression(1f)),
            ("Reset", GameplayHUD.ResetProgression)
        );
        panel.AddCycle(
            "Failed Screen : ",
            ("Shown", GameplayHUD.ShowMissionFailedScreen),
            ("Hidden", GameplayHUD.HideMissionFailedScreen)
        );
        panel.AddCycle("Boss Bar : ", ("Shown", ShowBossBar), ("Hit", HitBoss), ("Removed", RemoveBossBar));
        panel.AddCycle("Aero Indicator : ", ("Ahead", PointAhead), ("Removed", RemoveAeroIndicator));
        panel.AddCycle(
            "Screen Markers : ",
            ("Animate In", () => AnimateMarkers(@in: true)),
            ("Animate Out", () => AnimateMarkers(@in: false))
        );
        panel.AddCycle(
            "Screen Cutout : ",
            ("Left Notch", () => SimulateCutout(left: true)),
            ("Right Notch", () => SimulateCutout(left: false)),
            ("None", () => Display.SimulateCutouts(null))
        );
        AddScreenEffects(panel);
        panel.AddSimpleButton(
            "Reload",
            () => TextureBundle.Reload(() => Log.Info($"[Debug] {TextureBundle.StatusLine}")),
            "Texture Bundle : "
        );

        panel.AddTitle("Destruction");
        foreach (var radius in new[] { 15f, 40f })
        {
            panel.AddSimpleButton(
                $"{radius} m",
                () => GameManager.DestroyBuildingRadius(GameManager.VeskPosition, radius),
                "Fell Buildings : "
            );
        }

        panel.AddSimpleButton("Now", WorldManager.ResetWorld, "Reset World : ");

        panel.AddTitle("Cutscenes");
        foreach (var key in SequenceHolder.GetKeys())
        {
            panel.AddSimpleButton(key, () => PlayCutscene(key), "Play : ");
        }
    }

    /// <summary>Each kind of mark on the screen, one of its looks in the middle, and the police's flash.</summary>
    private static void AddScreenEffects(DebugUIManager panel)
    {
        var effects = UIScreenEffectsManager.Instance;
        var kinds = effects == null ? [] : effects.effectCategoryAssets.Where(kind => kind != null).ToList();
        panel.AddCycle(
            "Screen Effect : ",
            [
                .. kinds.Select(kind =>
                    (kind!.categoryID, (Action)(() => effects!.AddEffect_Viewport(kind.categoryID, -1, 0.5f, 0.5f)))
                ),
                ("Heat", UIScreenEffectsManager.TriggerHeatEffect),
            ]
        );
    }

    /// <summary>
    /// As a watched advertisement would: the suit menu selects the first locked suit that offers a trial, and the
    /// trial of its selection begins.
    /// </summary>
    private static void StartSuitTrial()
    {
        var menu = PauseMenuManager.Instance.OrNull()?.outfitMenu.OrNull();
        var index = Array.FindIndex(OutfitMenuManager.AllSuits, suit =>
            suit is { TryUsingAds: true, CustomUnlock: false, isUnlocked: false }
        );
        if (menu == null || index < 0)
        {
            Log.Warning("[Debug] There is no suit menu, or no locked suit that offers a trial.");
            return;
        }

        menu.SelectSuit(index, force: true);
        menu.CompleteTryNow();
    }

    /// <summary>Plays the fade of every screen marker in view, placing a waypoint ahead of the hero if none is.</summary>
    private static void AnimateMarkers(bool @in)
    {
        if (@in && !MinimapRenderer.ScreenMarkers.Any(IsShown))
        {
            var hero = GameManager.Instance.VeskController.Owner;
            MinimapRenderer.Instance.OrNull()?.SetWaypoint(hero.Position + hero.Forward * AeroIndicatorDistance);
        }

        foreach (var marker in MinimapRenderer.ScreenMarkers.Where(IsShown).ToList())
        {
            marker.StartRoutine(marker.AnimateInOut(@in));
        }

        static bool IsShown(ScreenMarker marker) => marker != null && marker.IsLive && marker.Visible;
    }

    private static void ShowBossBar()
    {
        RemoveBossBar();
        var owner = GameManager.Instance.VeskController;
        _boss = new BossHealthBar { Name = "Test Boss", Preset = new PrefabSelector(HudCategory, BossBarId, 0) };
        _bossHealth = 1f;
        if (!_boss.Create(owner))
        {
            _boss = null;
        }
    }

    private static void HitBoss()
    {
        _bossHealth = MathF.Max(0f, _bossHealth - 0.2f);
        _boss?.SetFill(_bossHealth, shake: true);
    }

    private static void RemoveBossBar()
    {
        _boss?.Destroy();
        _boss = null;
    }

    private static void PointAhead()
    {
        var hud = GameplayHUD.Instance;
        if (hud == null)
        {
            return;
        }

        _aeroIndicator ??= hud.CreateAeroIndicator(clampOffScreen: true, rotateWhenOffScreen: true);
        var hero = GameManager.Instance.VeskController.Owner;
        _aeroIndicator?.SetTargetAndActive(hero.Position + hero.Forward * AeroIndicatorDistance);
    }

    private static void RemoveAeroIndicator() => _aeroIndicator?.SetActive(false);

    /// <summary>A notch at the top of one side, as a phone held sideways has.</summary>
    private static void SimulateCutout(bool left)
    {
        var (width, height) = ((float)Display.Width, (float)Display.Height);
        var notch = new Rect(
            left ? 0f : width * (1f - CutoutDepth),
            height * (0.5f - CutoutWidth / 2f),
            width * CutoutDepth,
            height * CutoutWidth
        );
        var safe = new Rect(left ? notch.Width : 0f, 0f, width - notch.Width, height);
        Display.SimulateCutouts(safe, notch);
    }

    private static void PlayCutscene(string key)
    {
        DebugUIManager.ToggleDebugMenu();
        var sequence = SequenceHolder.Spawn(key, startAsleep: true);
        var manager = SequenceManager.Instance;
        if (sequence != null && manager != null)
        {
            manager.FadeToSequenceInstanced(sequence);
        }
        else if (sequence != null)
        {
            sequence.Owner.SetActive(true);
        }
    }
}
