using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Tools;

/// <summary>
/// The HUD over the real city: the bars follow damage and turbo, the drained bars shake, the stars light, Attack gives
/// way to Turbo in flight, boxes and the progression panel take turns, a marker clamps to the edge, and a line is shown.
/// </summary>
internal sealed class HudPlaytest : HeroPlaytest
{
    private static GameplayHUD Hud => GameplayHUD.Instance!;

    protected override void Play()
    {
        // Free mode opens with the intro, in which the hero says a line.
        VariablePass.Current.FreeMode = true;
        Open(GameplayScene.SceneName);
        WaitUntil(
            () => SubtitlePlayer.Instance!.text!.Text.StartsWith("Morning", StringComparison.Ordinal),
            within: 20f
        );
        Shot("intro-line");
        WaitUntil(() => !State.cutsceneMode, within: 20f);
        Run(1f);
        Expect(Hud.HealthFill!.FillAmount == 1f && Hud.EnergyBar!.FillAmount == 1f);
        Shot("start");
        Damage();
        Heat();
        BreakFreeOfTheNullite();
        NoSignalInSpace();
        Flight();
        Turns();
        Marker();
        Subtitle();
        Instruction();
        Pause();
    }

    private void Damage()
    {
        State.TakeDamage(35f);
        Run(0.1f);
        ExpectNear(0.65f, Hud.HealthFill!.FillAmount, 0.001f);
        GameplayHUD.HealthRestoreUpTo(90f, GameplayHUD.HEALTH_RESTORE_SPEED);
        Run(0.15f);
        Expect(Hud.HealthFakeFill!.Owner.IsActive && Hud.HealthFill.FillAmount < 0.9f);
        Shot("restoring");
        WaitUntil(() => !Hud.HealthFakeFill.Owner.IsActive, within: 4f);
        ExpectNear(0.9f, Hud.HealthFill.FillAmount, 0.001f);
    }

    /// <summary>A rock of nullite holds him, as the golem's throw would, and quick taps of the attack button free him.</summary>
    private void BreakFreeOfTheNullite()
    {
        Hero.TriggerNulliteState();
        Run(0.5f);
        var widget = Find.First<QTE_TapTap>();
        Expect(State.isNulliteState && widget != null && widget.IsRunning, "the taps to break free");
        Shot("nullite-hold");
        for (var tap = 0; tap < widget!.RequiredTaps && State.isNulliteState; tap++)
        {
            Tap("Attack");
            Run(0.15f);
        }

        Expect(!State.isNulliteState, "free of the nullite once the taps are in");
        WaitUntil(() => widget == null, within: 1f);
        Run(0.5f);
    }

    /// <summary>Up in space the minimap loses its signal, and finds it again back over the city.</summary>
    private void NoSignalInSpace()
    {
        var start = Hero.Owner.Position;
        var lane = CityBuilder.Plan.Routes.First(route => route.Kind == RouteKind.Space).Points[0];
        if (!IsHovering)
        {
            Tap("Hover");
            WaitUntil(() => IsHovering, within: 1f);
        }

        Hero.SetPositionForced(lane + Vector3.Down * 30f);
        WaitUntil(() => KALOSkyControl.InSpace, within: 10f);
        Run(0.3f);
        Expect(Hud.GameplayMinimap!.Color.R == 0f && Hud.MinimapHud_NoSignal.All(sign => sign.IsActive), "no signal");
        Shot("no-signal-in-space");
        Hero.SetPositionForced(start);
        WaitUntil(() => !KALOSkyControl.InSpace, within: 10f);
        Run(0.3f);
        Expect(
            Hud.GameplayMinimap.Color.R == 1f && !Hud.MinimapHud_NoSignal.Any(sign => sign.IsActive),
            "the signal back"
        );
        Tap("Hover");
        WaitUntil(() => IsOnFoot && State.isGrounded, within: 5f);
        Run(0.5f);
    }

    private void Heat()
    {
        Hud.SetHeatUI(2);
        Run(0.1f);
        Expect(Hud.HeatStars[1].Material != null && Hud.HeatStars[2].Material == null);
        Shot("heat");
        Hud.SetHeatUI(0);
    }

    private void Flight()
    {
        Expect(Hud.AttackButton!.IsActive && !Hud.TurboButton!.IsActive);
        var ground = Feet.Y;
        Tap("Hover");
        Look(Rig.yaw, -80f, seconds: 0.8f);
        Hold(Ahead, 1f);
        Press("Boost");
        WaitUntil(() => Feet.Y > ground + 120f);
        Look(Rig.yaw + 60f, 8f, seconds: 1f);
        Press(Ahead);
        WaitUntil(() => IsFlying && State.isFlightClipAbs, within: 6f);
        Run(0.2f);
        Expect(!Hud.AttackButton.IsActive && Hud.TurboButton.IsActive);
        Shot("flying");
        Press("Turbo");
        WaitUntil(() => State.Energy <= 0f, within: 6f);
        Run(0.1f);
        Expect(Hud.EnergyBar!.FillAmount == 0f);
        Release("Turbo");
        Run(0.1f);
        Press("Turbo");
        WaitUntil(() => Hud.BarContainer!.Owner.LocalEuler.Z != 0f, within: 2f);
        Shot("drained");
        Release("Turbo");
        Release("Boost");
        Release(Ahead);
        WaitUntil(() => !IsFlying, within: 15f);
        Run(1f);
        Expect(Hud.AttackButton.IsActive && !Hud.TurboButton.IsActive);
    }

    private void Turns()
    {
        CelebrationBox.AddCredits("+250 ");
        GameplayHUD.ShowProgression(40f);
        Run(0.7f);
        Expect(CelebrationBox.IsBusy && !GameplayHUD.IsProgressionBusy);
        Shot("box");
        WaitUntil(() => GameplayHUD.IsProgressionBusy, within: 6f);
        Expect(!CelebrationBox.IsBusy);
        Run(2.5f);
        Shot("progression");
        CelebrationBox.AddCompleted();
        Run(1f);
        Expect(CelebrationBox.IsBusy && Named("Celebration boxes").Children.Count == 1);
        WaitUntil(() => !GameplayHUD.IsProgressionBusy, within: 10f);
        WaitUntil(() => !CelebrationBox.IsBusy, within: 6f);
    }

    private void Marker()
    {
        var behind = Hero.Owner.Position - Rig.Owner.Forward * 40f;
        var target = new SceneObject("Marked") { Position = behind };
        var marker = new SceneObject("Marker").Add(new ScreenMarker { Settings = HudMarkers.Objective });
        marker.SetTarget(target, Vector3.Zero);
        Run(0.5f);
        Expect(marker.IsOnScreen);
        // The newest of the screen markers, since the map's waypoint has one of its own.
        var placed = Hud.IndicatorPanel!.Owner.Children.Last(child => child.Name == "Screen marker");
        var arrow = placed.Children[1];
        Expect(arrow.IsActive);

        // Clamped onto the frame that keeps the edge's margin from every side of the screen: 45 of the HUD's units, or
        // a quarter of the half of the shorter side on a small screen.
        var half = new Vector2(Display.Size.X, Display.Size.Y) / 2f;
        var at = placed.Require<UiRect>().ScreenArea.Center - half;
        var scale = Hud.IndicatorPanel.Owner.GetAbove<Canvas>()!.Root.Scale;
        var margin = MathF.Min(45f * scale, 0.25f * MathF.Min(half.X, half.Y));
        var frame = half - new Vector2(margin);
        var outside = Vector2.Abs(at) - frame;
        Expect(
            outside.X < 1.5f && outside.Y < 1.5f && MathF.Max(outside.X, outside.Y) > -1.5f,
            $"the marker of a target behind to stand {margin} px in from the screen's edge, on {frame}, not at {at} from the centre"
        );
        Console.WriteLine(
            $"hud: a clamped marker stands {margin:0.#} px in from the edge of {Display.Size.X}x{Display.Size.Y}"
        );
        Shot("marker");
        marker.Owner.Destroy();
        target.Destroy();
    }

    private void Subtitle()
    {
        var line = new SubtitleData
        {
            Name = "Greeting",
            audioClip = HudSounds.Success(),
            subtitles = [new(0f, "Brightmoor, I'm here.")],
        };
        SubtitlePlayer.Instance!.Add(line);
        Run(0.2f);
        Expect(SubtitlePlayer.Instance.text!.Text == "Brightmoor, I'm here.");
        Shot("subtitle");
    }

    /// <summary>A tutorial panel stops the game until it is closed, and Escape closes it without opening the pause menu.</summary>
    private void Instruction()
    {
        InstructionPanelManager.Show("Flight");
        Run(0.6f);
        Expect(InstructionPanelManager.IsShowing && KALOTimeManager.isInternalPaused);
        Shot("instruction");
        Tap(Key.Escape);
        Run(0.8f);
        Expect(
            !InstructionPanelManager.IsShowing && !KALOTimeManager.isTimeFrozen && !PauseMenuManager.Instance!.Pause
        );
    }

    /// <summary>
    /// The options open as a page of the pause menu. Escape on an open tab closes only the tab and the game stays paused
    /// on the page; the next Escape resumes play.
    /// </summary>
    private void OpenOptions()
    {
        var menu = PauseMenuManager.Instance!;
        Click(menu.PauseScreenButton[1].Rect.ScreenArea.Center);
        Run(0.4f);
        var options = menu.gameOptions!;
        Expect(menu.isInOptionView && menu.GeneralMenu.IsActive && !menu.PauseMenu.IsActive);
        Shot("options");
        Click(options.AudioSettings!.Rect.ScreenArea.Center);
        Run(0.3f);
        Expect(options.isTabOpened);
        Shot("options-audio");
        Tap(Key.Escape);
        Run(0.3f);
        Expect(!options.isTabOpened && menu.Pause && menu.isInOptionView);
        Tap(Key.Escape);
        Run(0.3f);
        Expect(!menu.Pause && !KALOTimeManager.isPaused && !menu.GeneralMenu.IsActive);
    }

    private void Pause()
    {
        Tap(Key.Escape);
        Run(0.6f);
        Expect(PauseMenuManager.Instance!.Pause && KALOTimeManager.isPaused);
        Expect(Hud.GameplayGroup!.Alpha == 0f);
        Shot("paused");
        Tap(Key.Escape);
        Run(0.3f);
        Expect(!PauseMenuManager.Instance.Pause && Hud.GameplayGroup.Alpha == 1f);
        Tap(Key.Escape);
        Run(0.4f);
        OpenOptions();
    }
}
