/*
 * Builds the gameplay section of the debug panel, where each button or cycle entry holds an action
 * that calls straight into the game's own systems. AddRows lays out the rows in order and leaves
 * the longer lists to AddScreenEffects, AddWidgets and AddMessageBoxes, which read what is
 * available while the rows are being built. The actions run later, on a press, and their helpers
 * look up the hero, the HUD and the managers at that moment. What must last from one press to the
 * next, such as the boss bar and its health, sits in static fields, which the Shown, Hit and
 * Removed actions share.
 */
using Brightmoor.Game;
using HALDENUtilities.Assets;
using HALDENUtilities.MaterialCollector;
using HALDENUtilities.Sequencing;

namespace HALDENUtilities.Debugging;

/// <summary>
/// The gameplay section: what nothing in play reaches yet, such as credits and each HUD screen, widget and message box,
/// the cutscenes by key, the ways of felling a building, a scrubbed fracture and the texture bundle.
/// </summary>
public sealed class PlayDebugRows : IDebugRows
{
    private const int CreditGift = 1000;
    private const string HudCategory = "HUD";
    private const string BossBarId = "Boss bar";
    /// <summary>
    /// Metres ahead of the hero. AnimateMarkers also uses it to place its waypoint.
    /// </summary>
    private const float AeroIndicatorDistance = 60f;
    /// <summary>
    /// Shares of the display, not pixels. The width is measured along the display's height and the
    /// depth along its width, since the notch sits on a side edge.
    /// </summary>
    private const float CutoutWidth = 0.18f;
    private const float CutoutDepth = 0.06f;
    /// <summary>
    /// WidgetCount, GetPrefab and SpawnChildSelector must all be given this same category and id,
    /// or the indices counted would not be those that are shown.
    /// </summary>
    private const string WidgetCategory = "Interface";
    private const string WidgetId = "QTE";

    /// <summary>Metres: a trigger this wide, at a building's foot, is sure to meet its collider.</summary>
    private const float FellingTriggerRadius = 3f;
    /// <summary>
    /// The trigger has only this long to meet the building's collider before it is destroyed.
    /// </summary>
    private const float FellingTriggerSeconds = 1f;
    private static readonly float[] ScrubShares = [0f, 0.25f, 0.5f, 0.75f, 1f];

    /// <summary>
    /// Null while no bar is up, and also when Create has refused one, so Hit and Removed then leave
    /// the screen alone.
    /// </summary>
    private static BossHealthBar? _boss;
    /// <summary>
    /// Share of health left, from 1 down to 0. Only ShowBossBar refills it.
    /// </summary>
    private static float _bossHealth;
    /// <summary>
    /// Made on the first press of Ahead and kept from then on: Removed only deactivates it, and the
    /// next Ahead uses it again.
    /// </summary>
    private static HUDAeroIndicator? _aeroIndicator;

    /// <summary>
    /// Order is not given here, so the interface's default of 0 stands and puts this section ahead
    /// of the hero's (1) and the people's (3).
    /// </summary>
    public DebugPlace Place => DebugPlace.Play;

    /// <summary>The newest widget that its row has shown.</summary>
    public static QteWidget? Widget { get; private set; }

    /// <summary>The building that the trigger row last aimed at.</summary>
    public static SingleBuilding? LastFelled { get; private set; }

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
            ("50%", () => GameplayHUD.ShowProgression(50f)),
            ("100%", () => GameplayHUD.ShowProgression(GameplayHUD.PROGRESSION_FULL)),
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
        AddWidgets(panel);
        AddMessageBoxes(panel);
        // StatusLine is read inside the callback, so the log shows the status at the time Reload
        // calls back and not at the time of the press.
        panel.AddSimpleButton(
            "Reload",
            () => TextureBundle.Reload(() => Log.Info($"[Debug] {TextureBundle.StatusLine}")),
            "Texture Bundle : "
        );

        panel.AddTitle("Destruction");
        // Each pass of a foreach has its own variable, so the two actions keep 15 and 40. A shared
        // variable would leave both buttons with the last radius.
        foreach (var radius in new[] { 15f, 40f })
        {
            panel.AddSimpleButton(
                $"{radius} m",
                () => GameManager.DestroyBuildingRadius(GameManager.VeskPosition, radius),
                "Fell Buildings : "
            );
        }

        // The world's own way of felling what stands round a place: the buildings inside the radius, among the chunk
        // under it and its neighbours, where the hub's reaches rings of chunks as far as the radius.
        panel.AddSimpleButton(
            "40 m",
            () => WorldManager.Instance.OrNull()?.DestroyAllInsideRadius(GameManager.VeskPosition, 40f),
            "Fell All Inside : "
        );

        panel.AddSimpleButton("Nearest Building", FellNearestByTrigger, "Trigger Fells : ");
        // A share of 0.25 is labelled "25 %", and the action passes the share itself, not the
        // percentage.
        panel.AddCycle(
            "Fracture Scrub : ",
            [
                .. ScrubShares.Select(share => ($"{share * 100f:0} %", (Action)(() => FractureScrub.ScrubTo(share)))),
                ("Removed", FractureScrub.Remove),
            ]
        );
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
        // Without a manager the list is empty, so the row offers Heat alone. That is also why the
        // action below may use effects without a check: it exists only where a kind was found.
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

    /// <summary>Each quick-time widget of the registry, in the HUD's place for them, as a cutscene would show it.</summary>
    private static void AddWidgets(DebugUIManager panel)
    {
        var count = WidgetCount();
        if (count == 0)
        {
            return;
        }

        // A prefab that cannot be found is labelled by its index, such as "#2", so the entry keeps
        // its place and the other labels still match their indices.
        panel.AddCycle(
            "Quick-Time Widget : ",
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(index =>
                        (
                            PrefabExtensions.GetPrefab(WidgetCategory, WidgetId, index)?.Root.Name ?? $"#{index}",
                            (Action)(() => ShowWidget(index))
                        )
                    ),
            ]
        );
    }

    /// <summary>
    /// Counts the variants filed under the widget's id. A category that is missing, or is no
    /// IAssetHolder, counts as 0, and AddWidgets then adds no row.
    /// </summary>
    private static int WidgetCount()
    {
        var holder = AssetManager.GetCategory<PrefabHolder, Template>(WidgetCategory) as IAssetHolder;
        return holder?.Entries.FirstOrDefault(entry => entry.Id == WidgetId).Count ?? 0;
    }

    private static void ShowWidget(int index)
    {
        var hud = GameplayHUD.Instance;
        var parent = hud == null || hud.NulliteQTE_Parent == null ? null : hud.NulliteQTE_Parent.Owner;
        var widget = parent.SpawnChildSelector(WidgetCategory, WidgetId, index);
        // The search includes inactive objects, so a widget that starts switched off is still
        // found. A failed spawn sets the property to null rather than leaving the previous widget
        // in it.
        Widget = widget == null ? null : widget.GetBelow<QteWidget>(includeInactive: true);

        // A missed tap here is no lost mission.
        if (Widget is QTE_Click click)
        {
            click.ShowMissionFailedScreen = false;
        }

        // This is a toggle, so it closes the panel only because a press on a row means that the
        // panel is open.
        DebugUIManager.ToggleDebugMenu();
    }

    /// <summary>Every message of the registry, by the name it is authored with.</summary>
    private static void AddMessageBoxes(DebugUIManager panel)
    {
        // Holders are found by resource name: the folder, then "MessageHolder[", the category and
        // "]". Cutting off the prefix and the last character leaves the category, so a name ending
        // in "MessageHolder[Shop]" gives "Shop".
        var prefix = AssetManager.Folder + nameof(MessageHolder) + "[";
        var messages = Resources
            .Names.Where(name => name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(']'))
            .SelectMany(name =>
            {
                var category = name[prefix.Length..^1];
                var holder = AssetManager.GetCategory<MessageHolder, MessageBoxData>(category) as IAssetHolder;
                // An entry with a Count of 3 becomes three selectors, with indices 0, 1 and 2, so
                // each variant gets a choice of its own.
                return (holder?.Entries ?? [])
                    .SelectMany(entry => Enumerable.Range(0, entry.Count).Select(index => (entry.Id, index)))
                    .Select(entry => new MessageSelector(category, entry.Id, entry.index));
            })
            .Select(selector => (Selector: selector, Data: selector.GetMessage()))
            .Where(message => message.Data != null)
            .ToList();
        if (messages.Count > 0)
        {
            // The data loaded above serves only to drop selectors without a message and to name
            // the rest. A press hands over the selector.
            panel.AddCycle(
                "Message Box : ",
                [
                    .. messages.Select(message =>
                        (message.Data!.Name, (Action)(() => MessageBoxInstance.CreateMessageBox(message.Selector)))
                    ),
                ]
            );
        }
    }

    /// <summary>
    /// As content that wires a trigger's entry to <see cref="PhysicsTriggerEvent.DestroyBuilding"/> would: a short-lived
    /// trigger at the foot of the nearest standing building that has its collider.
    /// </summary>
    private static void FellNearestByTrigger()
    {
        var hero = GameManager.VeskPosition;
        // Buildings already destroyed are passed over, so repeated presses work outwards from the
        // hero. Squared distances sort in the same order as true ones.
        var building = Find.All<SingleBuilding>()
            .Where(building =>
                !building.isDestroyed && building.Owner.Tag == Tags.Building && building.Owner.Get<Collider>() != null
            )
            .OrderBy(building => Vector3.DistanceSquared(building.Owner.Position, hero))
            .FirstOrDefault();
        if (building == null)
        {
            Log.Warning("[Debug] No building with a collider stands near the hero.");
            return;
        }

        // The centre is raised by one radius, so the sphere reaches from the building's own
        // position to 6 m above it.
        var zone = new SceneObject("[Debug] Felling trigger")
        {
            Position = building.Owner.Position + Vector3.Up * FellingTriggerRadius,
        };
        zone.Add(new SphereCollider { Radius = FellingTriggerRadius, IsTrigger = true });
        // Kinematic and free of gravity, so the trigger stays where it was put instead of falling.
        zone.Add(new PhysicsBody { IsKinematic = true, HasGravity = false });
        var trigger = zone.Add(new PhysicsTriggerEvent());
        // DestroyBuilding is given whichever collider enters, so a neighbour within the sphere is
        // passed to it as well as the chosen building.
        trigger.OnTriggerEnterEvent.Add(trigger, static (fells, other) => fells.DestroyBuilding(other));
        zone.Destroy(FellingTriggerSeconds);
        LastFelled = building;
    }

    /// <summary>
    /// As a watched advertisement would: the suit menu selects the first locked suit that offers a trial, and the
    /// trial of its selection begins.
    /// </summary>
    private static void StartSuitTrial()
    {
        var menu = PauseMenuManager.Instance.OrNull()?.outfitMenu.OrNull();
        // The index is a position in AllSuits, so SelectSuit must count the suits in the same
        // order. FindIndex gives -1 when none matches.
        var index = Array.FindIndex(OutfitMenuManager.AllSuits, suit =>
            suit is { TryUsingAds: true, CustomUnlock: false, isUnlocked: false }
        );
        if (menu == null || index < 0)
        {
            Log.Warning("[Debug] There is no suit menu, or no locked suit that offers a trial.");
            return;
        }

        // The selection has to come first, because the trial is for whichever suit is selected.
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

        // The list is fixed before the first routine starts, so a fade that changes a marker's
        // visibility cannot alter which markers are visited.
        foreach (var marker in MinimapRenderer.ScreenMarkers.Where(IsShown).ToList())
        {
            marker.StartRoutine(marker.AnimateInOut(@in));
        }

        static bool IsShown(ScreenMarker marker) => marker != null && marker.IsLive && marker.Visible;
    }

    private static void ShowBossBar()
    {
        // Any earlier bar goes first, since overwriting the field would leave that bar on screen
        // with nothing to remove it.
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
        // Each hit takes a fifth, so five hits bring a full bar to about zero, and the floor stops
        // further ones from going negative.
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
        // The target is a point worked out at the press, so it does not move with the hero.
        // Another press of Ahead sets it anew.
        _aeroIndicator?.SetTargetAndActive(hero.Position + hero.Forward * AeroIndicatorDistance);
    }

    private static void RemoveAeroIndicator() => _aeroIndicator?.SetActive(false);

    /// <summary>A notch at the top of one side, as a phone held sideways has.</summary>
    private static void SimulateCutout(bool left)
    {
        // On a display of 2000 by 1000, the right notch is 120 wide and 180 high, at x 1880 and y
        // 410, which centres it on the edge. The safe area is the remaining 1880 at full height,
        // starting at x 0, or at x 120 when the notch is on the left.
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
        // Spawned asleep so that it does not begin before the fade. With a manager,
        // FadeToSequenceInstanced takes it over; without one, it is switched on directly, or it
        // would stay asleep. If nothing is spawned for the key, only the panel closes.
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
