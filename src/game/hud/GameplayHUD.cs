using HALDENUtilities.Sequencing;

namespace Brightmoor.Game;

/// <summary>
/// The overlay of play: the bars, the heat stars, the action buttons, the letterbox and the quest banner's slide. The
/// hero, the missions and the menus change what the player sees through its static entry points, which do nothing while
/// there is no HUD.
/// </summary>
public sealed partial class GameplayHUD : DispatchedComponent
{
    public const float HEALTH_RESTORE_SPEED = 2.5f;
    public const float HEALTH_RESTORE_SNAP = 0.01f;
    public const float DRAINED_FEEDBACK_TIME = 0.65f;
    public const float DRAINED_SHAKE_ANGLE = 5f;
    public const float DRAINED_SHAKE_SPEED = 25f;
    public const string MinimapNoiseKeyword = "_NOISE_ON";
    public const string MinimapNoiseToggle = "_Noise";

    /// <summary>How far the letterbox bars stand off the screen when they are out, in canvas units.</summary>
    public const float LetterboxHeight = 80f;

    private const float LetterboxRate = 8f;

    /// <summary>The bottom bar's height at which less than a pixel of it is left on the screen.</summary>
    private const float LetterboxGoneY = 1f - LetterboxHeight;

    /// <summary>The alpha of the nullite overlay while the hero is held in the nullite state.</summary>
    private const float NulliteHeldAlpha = 0.75f;

    public static readonly ShaderProperty OpacityID = "_Opacity";
    public static readonly ShaderProperty CapeColorID = "_CapeColor";

    public Canvas? GameplayCanvas;
    public CanvasGroup? GameplayGroup;
    public UiRect? IndicatorPanel;

    /// <summary>The group of the indicator panel, whose marks hide with the controls, so that no menu has them on top.</summary>
    public CanvasGroup? IndicatorGroup;
    public UiRect? SmallAeroIndicator;
    public SceneObject? QuestTopBar;

    public CanvasGroup? MinimapHud;
    public SceneObject[] MinimapHud_NoSignal = [];
    public RawImage? GameplayMinimap;
    public RawImage? MapMenu;
    public Material? MinimapNoiseMaterial;

    public CanvasGroup? HealthBarCanvas;
    public Image? HealthFill;
    public Image? HealthFakeFill;
    public Image? EnergyBar;
    public Image? BarContainer;

    public Image[] HeatStars = [];

    /// <summary>What the stars stand on, so that an unlit one still shows against a wall of the same colour; it shows with them.</summary>
    public SceneObject? HeatBacking;
    public Material? HeatGlowMat;

    public CanvasGroup? NulliteEffect;
    public Curve? NulliteEffectCurve;
    public UiRect? NulliteQTE_Parent;
    public PrefabSelector? NulliteQTE;

    public SceneObject? AttackButton;
    public SceneObject? TurboButton;
    public SceneObject? ProjectileButton;

    public bool Letterbox;

    /// <summary>The bottom bar, then the top one.</summary>
    public UiRect[] Letterboxes = [];

    private readonly List<HUDAeroIndicator> _AeroIndicators = [];
    private Camera? mainCamera;
    private VeskState? state;
    private VeskController? vesk;
    private float _shownEnergy = -1f;
    private float _shownHealth = -1f;
    private bool _healthRestoring;
    private Routine? _healthRestoreRoutine;
    private Material? _BarContainerMat;
    private Color _CapeColor;
    private Color _DrainedCapeColor;
    private float _drainedFeedback;
    private SceneObject? CurrentNulliteQTE;
    private Image? _ProjectileButtonImage;

    private static GameplayHUD? current;

    public static GameplayHUD? Instance => current.OrNull();

    /// <summary>1 while the turbo button stands in for the attack button, 0 otherwise, and -1 before the first pass.</summary>
    public int CurrentATButtonState { get; private set; } = -1;

    private bool _turboShownReady = true;

    /// <summary>Sets the letterbox bars sliding in or out.</summary>
    public static bool SetLetterbox
    {
        set => Instance.OrNull()?.Letterbox = value;
    }

    /// <summary>Fills the energy bar from 0 to 100.</summary>
    public float SetEnergyBar
    {
        set => EnergyBar.OrNull()?.FillAmount = Maths.Saturate(value / VeskState.MaxEnergy);
    }

    /// <summary>Fills the health bar from 0 to 1.</summary>
    public float SetHealthBar
    {
        set => HealthFill.OrNull()?.FillAmount = Maths.Saturate(value);
    }

    /// <summary>
    /// Raises the hero's health to a level, with the bar easing up to it. It never lowers it. Without a HUD or its bar,
    /// as in the practice yard, the health is raised all the same, so that a revive there still brings him back.
    /// </summary>
    public static void HealthRestoreUpTo(float health, float speed)
    {
        if (!VeskState.TryGetInstance(out var hero) || health <= hero.Health)
        {
            return;
        }

        if (Instance.OrNull() is { HealthFill: not null } hud)
        {
            hud.HealthRestore(health, speed);
        }
        else
        {
            hero.Health = Maths.Clamp(health, 0f, VeskState.MaxHealth);
        }
    }

    public static void SetProjectileButtonIcon(VeskProjectile projectile)
    {
        if (Instance.OrNull() is { _ProjectileButtonImage: { } icon } hud)
        {
            icon.Sprite = projectile.ButtonIcon;
            if (projectile.ButtonMaterial != null)
            {
                icon.Material = hud.TrackControlMaterial(projectile.ButtonMaterial, hud.IsBottomControl(icon.Owner));
            }
        }
    }

    public static void CreateNulliteState_QTE() => Instance.OrNull()?.SpawnNulliteQTE();

    public static void ClearNulliteState_QTE()
    {
        if (Instance.OrNull() is { } hud && hud.CurrentNulliteQTE != null)
        {
            hud.CurrentNulliteQTE.Destroy();
            hud.CurrentNulliteQTE = null;
        }
    }

    /// <summary>The player has tapped free of the nullite's hold; the widget takes itself away.</summary>
    public void NulliteQTE_Success() => VeskState.Instance.SetNulliteState(false, false);

    /// <summary>Sets the hero's health at once, and eases the bar up to it at a rate per second.</summary>
    public void HealthRestore(float health, float speed)
    {
        if (HealthFill == null || !VeskState.TryGetInstance(out var hero))
        {
            return;
        }

        hero.Health = Maths.Clamp(health, 0f, VeskState.MaxHealth);
        var target = hero.Health01;
        _healthRestoreRoutine?.Stop();
        (_healthRestoreRoutine, _healthRestoring) = (null, false);
        if (speed <= 0f || target <= HealthFill.FillAmount)
        {
            HealthFakeFill.OrNull()?.Owner.SetActive(false);
            _shownHealth = target;
            SetHealthBar = target;
            return;
        }

        _healthRestoring = true;
        if (HealthFakeFill != null)
        {
            HealthFakeFill.Owner.SetActive(true);
            HealthFakeFill.FillAmount = target;
        }

        _healthRestoreRoutine = StartRoutine(EaseHealth(target, speed));
    }

    public void PlayEnergyDrainedFeedback() => _drainedFeedback = DRAINED_FEEDBACK_TIME;

    /// <summary>Lights the first stars of the heat level, from 0 to 3.</summary>
    public void SetHeatUI(int level)
    {
        HeatBacking.OrNull()?.SetActive(level > 0);
        for (var index = 0; index < HeatStars.Length; index++)
        {
            var star = HeatStars[index];
            star.Owner.SetActive(level > 0);
            var isLit = index < level;
            star.Color = isLit ? Color.White : VeskColors.BGBlack;
            star.Material = isLit ? HeatGlowMat : null;
        }
    }

    /// <summary>A new off-screen indicator, inactive until its owner aims it.</summary>
    public HUDAeroIndicator? CreateAeroIndicator(bool clampOffScreen, bool rotateWhenOffScreen)
    {
        if (SmallAeroIndicator == null || IndicatorPanel == null || mainCamera == null || GameplayCanvas == null)
        {
            return null;
        }

        var copy = SmallAeroIndicator.Owner.Instantiate(IndicatorPanel.Owner);
        copy.LocalScale = Vector3.One;
        var indicator = new HUDAeroIndicator(mainCamera, copy.Require<UiRect>(), GameplayCanvas)
        {
            ClampOffScreen = clampOffScreen,
            RotateWhenOffScreen = rotateWhenOffScreen,
        };
        _AeroIndicators.Add(indicator);
        return indicator;
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            this.Destroy();
            return;
        }

        current = this;

        // The hero may load his beam before this has started, and its icon must not be lost.
        _ProjectileButtonImage = ProjectileIconImage();
        ApplyGameplayGroupAlpha();
        ApplyControlButtonScale();
        ApplyHudScale();
    }

    protected override void OnStart()
    {
        mainCamera = GameManager.IsInitiated ? GameManager.Instance.MainCamera : Camera.Main;
        vesk = GameManager.IsInitiated ? GameManager.Instance.VeskController : null;
        state = VeskState.Instance;
        CopyBarContainerMaterial();
        _ProjectileButtonImage = ProjectileIconImage();
        CurrentATButtonState = -1;
        WireScreenButtons();
        SetHeatUI(0);
        ForceHideQuestInstruction();
        ForceHideProgression();
        InputManager.Input.OnInputAvailabilityChanged += OnInputAvailabilityChanged;
        SyncInputAvailability(force: true);
        CollectControlMaterials();
        ApplyGameplayGroupAlpha();
        ApplyControlButtonScale();
    }

    protected override void OnLateFrame()
    {
        UpdateNulliteOverlay();
        UpdateBars();
        UpdateBottomControlsFade();
        UpdateDrainedFeedback();
        UpdateQuestInstruction();
        SyncInputAvailability(force: false);
        foreach (var indicator in _AeroIndicators)
        {
            indicator.UpdateUI();
        }

        UpdateAttackTurboSwap();
        ShowTurboReadiness();
        UpdateLetterbox();
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }

        InputManager.Existing.OrNull()?.OnInputAvailabilityChanged -= OnInputAvailabilityChanged;
        _BarContainerMat = null;
        ReleaseControlMaterials();
        current = null;
    }

    private Image? ProjectileIconImage() => ProjectileButton is { Children: [var icon, ..] } ? icon.Get<Image>() : null;

    private Steps EaseHealth(float target, float speed)
    {
        var fill = HealthFill!;
        while (target - fill.FillAmount > HEALTH_RESTORE_SNAP)
        {
            var step = Maths.Saturate(1f - MathF.Exp(-speed * Clock.Delta));
            fill.FillAmount += (target - fill.FillAmount) * step;
            yield return Wait.Frame;
        }

        fill.FillAmount = target;
        HealthFakeFill.OrNull()?.Owner.SetActive(false);
        (_healthRestoring, _shownHealth, _healthRestoreRoutine) = (false, target, null);
    }

    private void CopyBarContainerMaterial()
    {
        if (BarContainer is { Material: { } shared })
        {
            _BarContainerMat = shared.Copy();
            BarContainer.Material = _BarContainerMat;
            _CapeColor = _BarContainerMat.GetColor(CapeColorID);
            _DrainedCapeColor = new Color(1f, 0f, 0f, _CapeColor.A);
        }
    }

    private void SpawnNulliteQTE()
    {
        ClearNulliteState_QTE();
        if (NulliteQTE != null && NulliteQTE_Parent != null)
        {
            CurrentNulliteQTE = NulliteQTE_Parent.Owner.SpawnChildSelector(NulliteQTE);
            var widget = CurrentNulliteQTE != null ? CurrentNulliteQTE.GetBelow<QTE_TapTap>() : null;
            if (widget != null)
            {
                widget.onSuccess.Raised += NulliteQTE_Success;
            }
        }
    }

    private void UpdateNulliteOverlay()
    {
        if (NulliteEffect != null && NulliteEffectCurve != null && state != null)
        {
            NulliteEffect.Alpha = state.isNulliteState
                ? NulliteHeldAlpha
                : Maths.Saturate(NulliteEffectCurve.Evaluate(state.NulliteStateInfluence));
        }
    }

    private void UpdateBars()
    {
        if (state == null)
        {
            return;
        }

        if (!Maths.NearlyEqual(state.Energy, _shownEnergy))
        {
            _shownEnergy = state.Energy;
            SetEnergyBar = state.Energy;
        }

        if (!_healthRestoring && !Maths.NearlyEqual(state.Health01, _shownHealth))
        {
            _shownHealth = state.Health01;
            SetHealthBar = _shownHealth;
        }
    }

    private void UpdateDrainedFeedback()
    {
        if (_BarContainerMat == null || BarContainer == null || _drainedFeedback <= 0f)
        {
            return;
        }

        _drainedFeedback = MathF.Max(0f, _drainedFeedback - Clock.UnscaledDelta);
        var left = _drainedFeedback / DRAINED_FEEDBACK_TIME;
        var noise = Noise.Smooth(Clock.UnscaledNow * DRAINED_SHAKE_SPEED, 0f);
        var angle = _drainedFeedback > 0f ? left * (2f * noise - 1f) * DRAINED_SHAKE_ANGLE : 0f;
        BarContainer.Owner.LocalEuler = Vector3.Forward * angle;
        var color = Color.Lerp(_CapeColor, _DrainedCapeColor, _drainedFeedback > 0f ? left : 0f);
        _BarContainerMat.Set(CapeColorID, color);
        BarContainer.MarkMaterialStale();
    }

    private void UpdateAttackTurboSwap()
    {
        var isReplaced = state != null && state.isFlightClipAbs && state.state == VeskState.State.Flight;
        var wanted = isReplaced ? 1 : 0;
        if (wanted != CurrentATButtonState)
        {
            CurrentATButtonState = wanted;
            AttackButton.OrNull()?.SetActive(!isReplaced);
            TurboButton.OrNull()?.SetActive(isReplaced);
        }
    }

    /// <summary>
    /// Turbo looks switched off while there is no energy to spend on it. Only the look changes: its press still reaches
    /// the hero, who refuses it.
    /// </summary>
    private void ShowTurboReadiness()
    {
        var isReady = state == null || (state.Energy > 0f && !state.isEnergyDrained);
        if (isReady != _turboShownReady && TurboButton.OrNull()?.GetBelow<Button>().OrNull() is { } button)
        {
            _turboShownReady = isReady;
            button.IsInteractable = isReady;
        }
    }

    private void UpdateLetterbox()
    {
        if (Letterboxes.Length < 2)
        {
            return;
        }

        var step = Maths.Saturate(Clock.UnscaledDelta * LetterboxRate);
        var (bottom, top) = (Letterboxes[0], Letterboxes[1]);
        var reach = Letterbox ? 0f : LetterboxHeight;
        bottom.AnchoredPosition += (new Vector2(0f, -reach) - bottom.AnchoredPosition) * step;
        top.AnchoredPosition += (new Vector2(0f, reach) - top.AnchoredPosition) * step;
        WaitForTheBars(barsShown: bottom.AnchoredPosition.Y > LetterboxGoneY);
    }
}
