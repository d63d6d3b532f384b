/*
 * Spawns a HUD mark for one world target and keeps it at the right point of the screen. OnStart
 * builds the instance under the HUD's indicator panel and finds the camera, so Settings must be in
 * place before it runs. While enabled, the marker is listed with MinimapRenderer, whose
 * UpdateMaker2D refreshes the static screen measures and then calls UpdateMarker. That projects
 * the target, chooses between hidden, on screen and pinned to the edge, and passes the result to
 * the switching, placing and fading helpers. The fill and the button are built only when asked
 * for, and blinks run as routines that wait for the marker to show.
 */
namespace Brightmoor.Game;

/// <summary>
/// The HUD's mark on a target in the world. It stands where the target is seen, or at the edge of the screen with an
/// arrow toward it; it fades near the middle of the screen in flight, and can carry a fill, a button and a blink.
/// </summary>
public sealed class ScreenMarker : Component
{
    /// <summary>
    /// Margin from the screen's edge at canvas scale one; RefreshScreenMetrics multiplies it by the
    /// canvas scale.
    /// </summary>
    public const float BOUNDS = 45f;
    public const float CENTER_FADE_ALPHA = 0.2f;
    public const float CENTER_FADE_ZONE = 0.05f;
    public const float CENTER_FADE_SPEED = 6f;
    /// <summary>
    /// Caps the margin at this share of the shorter half of the screen, so that a small window
    /// keeps room in the middle.
    /// </summary>
    public const float MAX_BOUNDS_FRACTION = 0.25f;

    private const float BackdropAlpha = 0.3f;
    private const float AnimatedScale = 1.3f;

    public static Vector3 SCREEN_CENTER;
    public static Vector3 SCREEN_BOUNDS;
    public static float SCREEN_EDGE = BOUNDS;

    private static int _metricsWidth;
    private static int _metricsHeight;
    private static float _metricsScale;
    private static Canvas? _hudCanvas;

    public SceneObject? Target;
    public Vector3 Offset;
    public bool Visible = true;
    public ScreenMarkerSettings? Settings;

    /// <summary>
    /// Lives under the HUD panel, not under this component's owner, so enabling, disabling and
    /// destroying are passed on to it by hand.
    /// </summary>
    private SceneObject? Marker2D_Instance;
    private SceneObject? Marker2D_Icon;
    private SceneObject? Marker2D_Aero;
    private Marker2D_Blinker? _blinker;
    private Image? Marker_Fill;
    private Vector3 _posCache;
    private float _angleCache;
    private Camera? _mainCamera;
    private CanvasGroup? _marker2d;
    /// <summary>
    /// What placement last decided. It is kept apart from the alpha, which the centre fade and
    /// AnimateInOut also write.
    /// </summary>
    private bool _isVisible;
    private bool _offscreenUI;
    private bool initialized;
    private bool _blinkOnStartPending;
    private bool buttonLoaded;
    private Sprite? buttonIcon;
    private Image? buttonIcon_Holder;
    private string buttonInput = "";

    public bool IsOnScreen => _isVisible;

    /// <summary>Recomputes the centre and the edge of the screen when its size or the HUD's scale has changed.</summary>
    public static void RefreshScreenMetrics()
    {
        // Looked up again on later calls until the HUD exists; until then the scale counts as 1.
        if (_hudCanvas == null && GameplayHUD.Instance.OrNull() is { IndicatorPanel: { } panel })
        {
            _hudCanvas = panel.Owner.GetAbove<Canvas>().OrNull()?.Root;
        }

        var scale = _hudCanvas != null ? _hudCanvas.Scale : 1f;
        var (width, height) = ((int)Display.Size.X, (int)Display.Size.Y);
        // The scale is compared too, so finding the canvas later still brings a recompute at an
        // unchanged screen size.
        if (width == _metricsWidth && height == _metricsHeight && Maths.NearlyEqual(scale, _metricsScale))
        {
            return;
        }

        (_metricsWidth, _metricsHeight, _metricsScale) = (width, height, scale);
        var half = new Vector2(width, height) / 2f;
        SCREEN_CENTER = new Vector3(half, 0f);
        // At 1920 by 1080 and scale 1 the halves are 960 and 540, the cap is 135 and the edge
        // stays 45, so the bounds are 915 by 495. At 320 by 200 the cap of 25 wins.
        SCREEN_EDGE = MathF.Min(BOUNDS * scale, MAX_BOUNDS_FRACTION * MathF.Min(half.X, half.Y));
        SCREEN_BOUNDS = new Vector3(half - new Vector2(SCREEN_EDGE), 0f);
    }

    /// <param name="offset">In the target's own space; zero keeps the offset that the marker has.</param>
    public void SetTarget(SceneObject target, Vector3 offset)
    {
        Target = target;
        // Because a zero offset is skipped here, clearing one means setting the Offset field
        // directly.
        if (offset.LengthSquared() >= 1e-10f)
        {
            Offset = offset;
        }
    }

    /// <summary>Fills the icon from below, over a dark copy of it.</summary>
    public void SetFill(float value)
    {
        // A fill set before OnStart has finished is dropped, not remembered, unlike a button.
        if (!initialized || Marker2D_Icon == null)
        {
            return;
        }

        if (Marker_Fill == null)
        {
            // The copy is taken before the icon is darkened, so it keeps the icon's own colour. It
            // becomes the next sibling to lie over the icon, and copies its switched state because
            // the icon may be hidden off screen.
            var copy = Marker2D_Icon.Instantiate(Marker2D_Icon.Parent);
            copy.SiblingIndex = Marker2D_Icon.SiblingIndex + 1;
            Marker_Fill = copy.Require<Image>();
            Marker_Fill.Fill = ImageFill.FromBottom;
            Marker2D_Icon.Require<Image>().Color = new Color(0f, 0f, 0f, BackdropAlpha);
            copy.SetActive(Marker2D_Icon.IsSwitchedOn);
        }

        Marker_Fill.FillAmount = value;
    }

    public void Blink() => StartRoutine(BlinkWhenShown(0f));

    public void BlinkDelayed(float delay) => StartRoutine(BlinkWhenShown(delay));

    /// <summary>Makes the icon a button that acts as a named input, such as "Interaction".</summary>
    public void AddButton(Sprite icon, string inputName)
    {
        // A repeated call still changes the icon, but the input name of the first call stays.
        SwitchIcon(icon);
        if (buttonLoaded)
        {
            return;
        }

        buttonLoaded = true;
        buttonInput = inputName;

        // A button asked for before the marker has started is built when it starts.
        if (initialized)
        {
            BuildButton();
        }
    }

    public void SwitchIcon(Sprite icon)
    {
        buttonIcon = icon;
        buttonIcon_Holder.OrNull()?.Sprite = icon;
    }

    /// <summary>
    /// Works only once the button is built, since the holder does not exist before that.
    /// </summary>
    public void SetIconScale(float scale) => buttonIcon_Holder.OrNull()?.Owner.LocalScale = Vector3.One * scale;

    /// <summary>Fades and shrinks in, or fades and grows out, on game time, for its owner to run.</summary>
    public Steps AnimateInOut(bool @in)
    {
        var (fromAlpha, toAlpha) = @in ? (0f, 1f) : (1f, 0f);
        var (fromScale, toScale) = @in ? (AnimatedScale, 1f) : (1f, AnimatedScale);
        Apply(fromAlpha, fromScale);
        // Runs for one second of game time. The last step may overshoot 1, so the Apply after the
        // loop sets the exact end values.
        for (var time = 0f; time < 1f; )
        {
            time += Clock.Delta;
            var eased = Maths.Smooth(time);
            Apply(Maths.LerpUnclamped(fromAlpha, toAlpha, eased), Maths.LerpUnclamped(fromScale, toScale, eased));
            yield return Wait.Frame;
        }

        Apply(toAlpha, toScale);

        void Apply(float alpha, float scale)
        {
            if (_marker2d != null)
            {
                // A marker that placement has hidden stays at alpha 0 while the animation runs;
                // only its scale moves.
                _marker2d.Alpha = _isVisible ? alpha : 0f;
                _marker2d.Owner.LocalScale = Vector3.One * scale;
            }
        }
    }

    /// <summary>Places the marker for this frame. Only the map renderer's pass calls it, after the camera has moved.</summary>
    public void UpdateMarker()
    {
        // OnStart leaves one of these null when it cannot build the marker, which turns placement
        // off.
        if (_mainCamera == null || Marker2D_Instance == null)
        {
            return;
        }

        if (Settings == null || !Visible || Target == null)
        {
            SetVisible(false);
            return;
        }

        // The offset is in the target's space, so it turns with the target.
        var seen = _mainCamera.WorldToScreen(Target.PointToWorld(Offset));
        var inside = Utilities.IsInsideCamera(seen, SCREEN_EDGE);
        // Off screen, the marker shows only with ClampOffScreen; on screen, it shows unless
        // DisableOnScreen is set.
        if (!(Settings.ClampOffScreen || inside) || (inside && Settings.DisableOnScreen))
        {
            SetVisible(false);
            return;
        }

        SwitchUI(!inside);
        SetVisible(true);
        (_posCache, _angleCache) = (seen, 0f);
        if (inside)
        {
            _posCache.Z = 0f;
        }
        else
        {
            Utilities.GetArrowIndicatorPositionAndAngle(ref _posCache, ref _angleCache, SCREEN_CENTER, SCREEN_BOUNDS);
            if (ActionButtonsArea() is { } blocked)
            {
                // Only the position is moved clear of the buttons; the arrow keeps the angle
                // worked out before.
                var freed = Utilities.KeepOffArea(_posCache.XY, blocked, SCREEN_CENTER, SCREEN_BOUNDS);
                (_posCache.X, _posCache.Y) = (freed.X, freed.Y);
            }
        }

        PlaceAtScreenPoint(_posCache.XY);
        Marker2D_Aero.OrNull()?.LocalEuler = Vector3.Forward * (_angleCache * Maths.RadiansToDegrees);
        UpdateCenterFade(inside);
    }

    protected override void OnCreate() => RefreshScreenMetrics();

    protected override void OnStart()
    {
        if (Settings == null)
        {
            Log.Error($"[ScreenMarker] on {Owner.Name} is missing its Settings asset!");
            return;
        }

        RefreshScreenMetrics();
        _mainCamera = GameManager.IsInitiated ? GameManager.Instance.MainCamera : Camera.Main;
        if (GameplayHUD.Instance.OrNull() is not { IndicatorPanel: { } panel })
        {
            // Clearing the camera makes UpdateMarker return at once, as there is nothing to place.
            _mainCamera = null;
            return;
        }

        Marker2D_Instance = panel.Owner.SpawnChildSelector(Settings.Marker2D);
        if (Marker2D_Instance == null)
        {
            _mainCamera = null;
            return;
        }

        // An OnEnable or OnDisable that ran before the spawn had no instance to switch, so its
        // state is matched here.
        Marker2D_Instance.SetActive(IsLive);
        // The template's child order matters: icon, arrow, then blinker. A missing child is left
        // null.
        var parts = Marker2D_Instance.Children;
        Marker2D_Icon = parts.Count > 0 ? parts[0] : null;
        Marker2D_Aero = parts.Count > 1 ? parts[1] : null;
        if (Marker2D_Icon.OrNull()?.Get<Image>().OrNull() is { } icon)
        {
            (icon.Sprite, icon.Color) = (Settings.Marker, Settings.MarkerColor);
        }

        Marker2D_Aero.OrNull()?.Get<Image>().OrNull()?.Color = Settings.AeroColor;
        _blinker = Marker2D_Blinker.Attach(this, parts.Count > 2 ? parts[2] : null, Settings.Blinkable);
        _marker2d = Marker2D_Instance.GetOrAdd<CanvasGroup>();
        (_marker2d.BlocksPointer, _marker2d.IsInteractable) = (false, false);
        (_isVisible, _offscreenUI) = (true, true);
        // Both flags were just set to true so that these calls see a change and really run.
        // Otherwise their early returns would leave the template's own state showing.
        SwitchUI(false);
        SetVisible(false);
        initialized = true;
        _blinkOnStartPending = Settings.BlinkOnStart;
        if (buttonLoaded)
        {
            BuildButton();
        }
    }

    protected override void OnEnable()
    {
        Marker2D_Instance.OrNull()?.SetActive(true);
        MinimapRenderer.RegisterMarker2D(this);
    }

    protected override void OnDisable()
    {
        Marker2D_Instance.OrNull()?.SetActive(false);
        MinimapRenderer.UnRegisterMarker2D(this);
    }

    protected override void OnDestroy() => Marker2D_Instance.OrNull()?.Destroy();

    /// <summary>The marker's template is anchored at the middle of the indicator panel, which fills the screen.</summary>
    /// <summary>
    /// The action buttons while they show, grown by half the marker and a gap, so that a marker pinned to the edge
    /// keeps clear of them.
    /// </summary>
    private Rect? ActionButtonsArea()
    {
        // Only the first entry of BottomControls counts; an empty list or a null first entry
        // blocks nothing.
        if (GameplayHUD.Instance.OrNull() is not { BottomControls: [{ } cluster, ..] })
        {
            return null;
        }

        if (!cluster.Owner.IsActive || cluster.Alpha <= 0.01f || !cluster.Owner.TryGet<UiRect>(out var buttons))
        {
            return null;
        }

        var marker = Marker2D_Instance.OrNull()?.Get<UiRect>();
        // Half of the longer side, so a marker 64 pixels wide and 40 high at scale 1 pads the area
        // by 32 + 16 = 48.
        var half = marker != null ? MathF.Max(marker.ScreenArea.Width, marker.ScreenArea.Height) / 2f : 0f;
        return buttons.ScreenArea.Padded(half + MarkerGap * (_hudCanvas != null ? _hudCanvas.Scale : 1f));
    }

    /// <summary>Pixels at canvas scale one between a pinned marker and the action buttons.</summary>
    private const float MarkerGap = 16f;

    private void PlaceAtScreenPoint(Vector2 screenPoint)
    {
        // The caller has checked the instance. Taking away the parent's centre turns the local
        // point into an offset from the panel's middle; if the conversion fails, the marker keeps
        // its last place.
        var rect = Marker2D_Instance!.Require<UiRect>();
        if (rect.Parent.OrNull() is { } parent && parent.TryScreenToLocal(screenPoint, out var local))
        {
            rect.AnchoredPosition = local - parent.Area.Center;
        }
    }

    private void SwitchUI(bool offscreen)
    {
        if (offscreen == _offscreenUI)
        {
            return;
        }

        _offscreenUI = offscreen;
        Marker2D_Aero.OrNull()?.SetActive(offscreen);
        // The fill follows the icon, or it would stay on screen alone. Without Settings the icon
        // shows.
        var showsIcon = !offscreen || Settings is not { OnlyAeroOffScreen: true };
        Marker2D_Icon.OrNull()?.SetActive(showsIcon);
        Marker_Fill.OrNull()?.Owner.SetActive(showsIcon);
    }

    private void SetVisible(bool visible)
    {
        // Acting only on a change keeps the alpha from being reset to 1 in every pass, which would
        // undo the centre fade.
        if (visible == _isVisible || _marker2d == null)
        {
            return;
        }

        _isVisible = visible;
        _marker2d.Alpha = visible ? 1f : 0f;
        // The start blink waits for the first showing and runs once, as the flag is cleared first.
        if (visible && _blinkOnStartPending)
        {
            _blinkOnStartPending = false;
            StartRoutine(BlinkWhenShown(Settings!.BlinkOnStartDelay));
        }
    }

    private void UpdateCenterFade(bool inside)
    {
        if (_marker2d == null)
        {
            return;
        }

        var isFlying = VeskState.TryGetInstance(out var hero) && hero.isFlightClipAbs;
        // On a 1080-pixel shorter side the zone is a radius of 54 pixels. At 6 per second, the
        // fade from 1 to 0.2 takes about 0.13 seconds.
        var zone = MathF.Min(_metricsWidth, _metricsHeight) * CENTER_FADE_ZONE;
        var isNearCentre = Vector2.Distance(_posCache.XY, SCREEN_CENTER.XY) <= zone;
        var target = inside && isFlying && isNearCentre ? CENTER_FADE_ALPHA : 1f;
        _marker2d.Alpha = Maths.MoveTowards(_marker2d.Alpha, target, CENTER_FADE_SPEED * Clock.Delta);
    }

    private Steps BlinkWhenShown(float delay)
    {
        yield return Wait.Frame;
        // Callers may ask before OnStart has run, and only after it is it known whether there is a
        // blinker. The delay counts from when the marker shows, not from the call.
        yield return Wait.Until(() => initialized);
        if (_blinker == null)
        {
            yield break;
        }

        yield return Wait.Until(() => _isVisible);
        if (delay <= 0f)
        {
            _blinker.Blink();
        }
        else
        {
            _blinker.BlinkDelayed(delay);
        }
    }

    private void BuildButton()
    {
        if (Marker2D_Icon == null || _marker2d == null)
        {
            return;
        }

        // Copied before the Button is added below, so the copy does not carry a button of its own.
        // The pointer flags that OnStart turned off are turned on again here, or the button could
        // not be pressed.
        var holder = Marker2D_Icon.Instantiate(Marker2D_Icon);
        holder.LocalPosition = Vector3.Zero;
        buttonIcon_Holder = holder.Require<Image>();
        (buttonIcon_Holder.Sprite, buttonIcon_Holder.Color, buttonIcon_Holder.IsHitTarget) = (
            buttonIcon,
            Color.White,
            true
        );
        (_marker2d.BlocksPointer, _marker2d.IsInteractable) = (true, true);
        var button = Marker2D_Icon.Add(new Button { Target = buttonIcon_Holder });
        if (!string.IsNullOrEmpty(buttonInput))
        {
            button.Owner.Add(new ScreenButton { ButtonName = buttonInput });
        }
    }
}
