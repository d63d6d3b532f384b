using HALDENGameOptions;

namespace Brightmoor.Game;

// The control skin: the gameplay group's opacity, the controls' own material copies, the bottom controls' fade in the
// nullite state, the sizes of the HUD and of the controls, and which controls show while actions are switched off.
public sealed partial class GameplayHUD
{
    public const string ControlShaderName = "Brightmoor/UI/Button_01";

    private const float LeastHudSize = 0.1f;

    /// <summary>Seconds in which the controls come back once the letterbox bars have left the screen.</summary>
    private const float ControlsReturnSeconds = 0.35f;

    public CanvasGroup[] BottomControls = [];
    public float BottomControlsFadeTime = 0.25f;
    public SceneObject[] SizeControlButtons = [];
    public OnScreenStick? Joystick;
    public CanvasGroup? LaserButton;
    public CanvasGroup? TelekinisisButton;
    public CanvasGroup? VeskButton;

    /// <summary>
    /// The groups of what the HUD shows rather than takes: the health bar, the minimap, the heat and the quest bars. They
    /// hide with the controls, but the controls' opacity leaves them whole.
    /// </summary>
    public CanvasGroup[] ReadoutGroups = [];

    private readonly Dictionary<Material, Material> _controlMaterials = [];
    private readonly Dictionary<Material, Material> _bottomControlMaterials = [];
    private readonly Dictionary<SceneObject, Vector3> _controlButtonScales = [];
    private bool _gameplayHidden;

    /// <summary>0 while the letterbox bars are on the screen, rising to 1 once they have gone.</summary>
    private float _barsGone = 1f;
    private float _bottomControlsFade = 1f;
    private bool _lstickAvailable = true;
    private bool _laserAvailable = true;
    private bool _liftAvailable = true;
    private bool _veskAvailable = true;
    private bool _turboAvailable = true;
    private bool _controlsSynced;

    private Vector2? _designSize;

    public static float ControlsOpacity => Maths.Saturate(GO_ControlSettings.Get_ControlsOpacityValue());

    public static float ControlSize => GO_ControlSettings.Get_ControlSizeValue();

    private float ControlAlpha => _gameplayHidden ? 0f : ControlsOpacity * _barsGone;

    public static void ApplyControlsOpacity() => Instance.OrNull()?.ApplyGameplayGroupAlpha();

    public static void ApplyControlSize() => Instance.OrNull()?.ApplyControlButtonScale();

    /// <summary>Draws the whole HUD at the option's size, each part about its anchor, so that corners stay corners.</summary>
    public static void ApplyHudSize() => Instance.OrNull()?.ApplyHudScale();

    /// <summary>Hides the controls for a menu or a sequence. In a cutscene they stay hidden whatever is asked.</summary>
    public static void HideGameplayUI(bool hide)
    {
        var isCutscene = VeskState.TryGetInstance(out var hero) && hero.cutsceneMode;
        if (Instance.OrNull() is { } hud)
        {
            hud._gameplayHidden = isCutscene || hide;
            hud.ApplyGameplayGroupAlpha();
        }
    }

    public void ApplyGameplayGroupAlpha()
    {
        var alpha = ControlAlpha;
        var shown = _gameplayHidden ? 0f : _barsGone;
        GameplayGroup.OrNull()?.SetAlphaX(alpha, !_gameplayHidden, !_gameplayHidden);
        IndicatorGroup.OrNull()?.Alpha = shown;
        foreach (var group in ReadoutGroups)
        {
            group.SetAlphaX(shown, !_gameplayHidden, !_gameplayHidden);
        }
        foreach (var copy in _controlMaterials.Values)
        {
            copy.Set(OpacityID, alpha);
        }

        ApplyBottomControlsFade();
    }

    public void ApplyBottomControlsFade()
    {
        var isLive = _bottomControlsFade > 0f;
        foreach (var group in BottomControls)
        {
            group.SetAlphaX(_bottomControlsFade, isLive, isLive);
        }

        foreach (var copy in _bottomControlMaterials.Values)
        {
            copy.Set(OpacityID, ControlAlpha * _bottomControlsFade);
        }
    }

    /// <summary>
    /// Keeps the controls back while the letterbox bars are on the screen, so that after a cutscene they come back only
    /// once its bars have gone, and not over them.
    /// </summary>
    private void WaitForTheBars(bool barsShown)
    {
        var wanted = barsShown ? 0f : Maths.MoveTowards(_barsGone, 1f, Clock.UnscaledDelta / ControlsReturnSeconds);
        if (wanted != _barsGone)
        {
            _barsGone = wanted;
            ApplyGameplayGroupAlpha();
        }
    }

    public void UpdateBottomControlsFade()
    {
        var target = state != null && state.isNulliteState ? 0f : 1f;
        if (Maths.NearlyEqual(_bottomControlsFade, target))
        {
            return;
        }

        _bottomControlsFade =
            BottomControlsFadeTime > 0f
                ? Maths.MoveTowards(_bottomControlsFade, target, Clock.UnscaledDelta / BottomControlsFadeTime)
                : target;
        ApplyBottomControlsFade();
    }

    public void ApplyHudScale()
    {
        if (GameplayCanvas != null)
        {
            _designSize ??= GameplayCanvas.DesignSize;
            GameplayCanvas.DesignSize =
                _designSize.Value / MathF.Max(GO_ControlSettings.Get_HudSizeValue(), LeastHudSize);
        }
    }

    public void ApplyControlButtonScale()
    {
        foreach (var button in SizeControlButtons)
        {
            if (button != null)
            {
                var first = _controlButtonScales.TryGetValue(button, out var seen) ? seen : button.LocalScale;
                _controlButtonScales[button] = first;
                button.LocalScale = first * ControlSize;
            }
        }
    }

    public bool IsBottomControl(SceneObject? node) =>
        node != null && BottomControls.Any(group => group != null && node.IsWithin(group.Owner));

    /// <summary>The HUD's own copy of a control material, whose opacity follows the option; any other material as it is.</summary>
    public Material? TrackControlMaterial(Material? source, bool bottomControl)
    {
        if (source == null || source.Shader.Name != ControlShaderName)
        {
            return source;
        }

        var copies = bottomControl ? _bottomControlMaterials : _controlMaterials;
        if (copies.ContainsValue(source))
        {
            return source;
        }

        if (!copies.TryGetValue(source, out var copy))
        {
            copies[source] = copy = source.Copy();
        }

        copy.Set(OpacityID, ControlAlpha * (bottomControl ? _bottomControlsFade : 1f));
        return copy;
    }

    public void CollectControlMaterials()
    {
        ReleaseControlMaterials();
        if (GameplayGroup == null)
        {
            return;
        }

        foreach (var graphic in GameplayGroup.Owner.GetAllBelow<Graphic>(includeInactive: true))
        {
            graphic.Material = TrackControlMaterial(graphic.Material, IsBottomControl(graphic.Owner));
        }
    }

    public void ReleaseControlMaterials()
    {
        _controlMaterials.Clear();
        _bottomControlMaterials.Clear();
    }

    /// <summary>Shows the controls of the actions that are allowed; unless forced, only when one has changed.</summary>
    public void SyncInputAvailability(bool force)
    {
        var input = InputManager.Input;
        var (lstick, laser, lift, vesk, turbo) = (
            input.LStickAvailable,
            input.LaserAvailable,
            input.LiftAvailable,
            input.VeskAvailable,
            input.TurboAvailable
        );
        if (
            !force
            && _controlsSynced
            && (lstick, laser, lift, vesk, turbo)
                == (_lstickAvailable, _laserAvailable, _liftAvailable, _veskAvailable, _turboAvailable)
        )
        {
            return;
        }

        (_lstickAvailable, _laserAvailable, _liftAvailable, _veskAvailable, _turboAvailable) = (
            lstick,
            laser,
            lift,
            vesk,
            turbo
        );
        _controlsSynced = true;
        if (Joystick != null)
        {
            Joystick.AllowsLock = turbo;
            if (!lstick)
            {
                Joystick.Unlock();
            }

            Joystick.IsAllowed = lstick;
        }

        LaserButton.OrNull()?.SetVisibleX(laser);
        TelekinisisButton.OrNull()?.SetVisibleX(lift);
        VeskButton.OrNull()?.SetVisibleX(vesk);
    }

    public void OnInputAvailabilityChanged() => SyncInputAvailability(force: true);
}
