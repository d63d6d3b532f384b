using Penrow;

namespace Brightmoor.Game;

// The map page's time-of-day section, in free mode: a panel that slides out with an hour slider, the clock's mode and
// the rain. While it is open the full map gives way, so that the city is seen as it changes.
public sealed partial class PauseMenuManager
{
    /// <summary>The rain button's plate and ink while it rains, then while it doesn't; the screens set them to their theme.</summary>
    public Color RainOnPlate = new(1f, 0f, 0f, 1f);
    public Color RainOnInk = Color.White;
    public Color RainOffPlate = new(0.1f, 0.1f, 0.1f, 1f);
    public Color RainOffInk = Color.White;

    private const float HoursPerDay = 24f;
    private const float ArrowOpen = 180f;
    private const float ArrowSnap = 0.1f;
    private const float PanelSnap = 0.5f;

    public SceneObject? TimeOfDaySection;
    public UiRect? TimeOfDayPanel;

    /// <summary>The panel's horizontal position when closed, then when open.</summary>
    public Vector2 TimeOfDayPanelX = new(303f, 0f);
    public float TimeOfDayPanelSpeed = 12f;
    public Button? TimeOfDayToggleButton;
    public UiRect? TimeOfDayArrow;
    public float TimeOfDayArrowSpeed = 12f;
    public Slider? TimeOfDaySlider;
    public Lettra? TimeOfDayHourText;
    public Button? TimeOfDayModeButton;
    public Button? TimeOfDayRainButton;
    public LocalizedText? TimeOfDayModeLabel;
    public Sentence? TimeOfDayAutoLabel;
    public Sentence? TimeOfDayManualLabel;

    /// <summary>Backdrops that give way with the full map while the panel is open, so that the city is seen through them.</summary>
    public Graphic?[] TimeOfDayClearGraphics = [];

    private const float ClearedBackdrop = 0.12f;

    private float[]? _clearedAlphas;
    private bool _timeOfDayOpen;
    private float _timeOfDayArrowAngle;
    private bool _syncingTimeOfDaySlider;
    private float _minimapViewportAlpha = 1f;
    private bool _minimapAlphaCached;

    public bool isTimeOfDayOpen => _timeOfDayOpen;

    private static KALOSkyControl? Sky => KALOSkyControl.Instance.OrNull();

    /// <summary>An hour of the slider as the clock shows it, "00:00" to "23:59", to the nearest minute.</summary>
    public static string HourText(float hour)
    {
        var wrapped = Maths.Clamp(hour - HoursPerDay * MathF.Floor(hour / HoursPerDay), 0f, HoursPerDay);
        var minutes = (int)MathF.Round(wrapped * 60f, MidpointRounding.ToEven) % (24 * 60);
        return $"{minutes / 60:00}:{minutes % 60:00}";
    }

    public void ToggleTimeOfDayPanel() => SetTimeOfDayPanel(!_timeOfDayOpen);

    public void SetTimeOfDayPanel(bool open, bool instant = false)
    {
        if (TimeOfDayPanel == null)
        {
            return;
        }

        _timeOfDayOpen = open && _timeOfDayAvailable;
        if (_timeOfDayOpen)
        {
            SyncTimeOfDaySlider();
            RefreshTimeOfDayMode();
            RefreshRainButton();
            SetFullMapShown(false);
            GameManager.SetBlur(false);
        }
        else
        {
            SetFullMapShown(true);
            GameManager.SetBlur(Pause);
        }

        if (instant)
        {
            _timeOfDayArrowAngle = _timeOfDayOpen ? ArrowOpen : 0f;
            PointArrow();
            TimeOfDayPanel.AnchoredPosition = TimeOfDayPanel.AnchoredPosition with { X = PanelTarget };
        }
    }

    public void ToggleTimeOfDayAuto()
    {
        if (Sky.OrNull() is { } sky)
        {
            var wasAuto = sky.auto;
            sky.auto = !sky.auto;
            if (wasAuto && TimeOfDaySlider != null)
            {
                KALOSkyControl.SetTimeOfDay(TimeOfDaySlider.Value);
            }
        }

        RefreshTimeOfDayMode();
    }

    public void ToggleRain()
    {
        if (Sky.OrNull() is { } sky)
        {
            sky.Rain = !sky.Rain;
            RefreshRainButton();
        }
    }

    /// <summary>Where the panel stands now: its positions count from the edge that it hugs, which a reader from the right finds on the left.</summary>
    private float PanelTarget => (_timeOfDayOpen ? TimeOfDayPanelX.Y : TimeOfDayPanelX.X) * PanelSide;

    private float PanelSide =>
        TimeOfDayPanel != null
        && TimeOfDayPanel.Owner.TryGet<RightToLeftMirror>(out var mirror)
        && mirror.IsShownRightToLeft
            ? -1f
            : 1f;

    private void SetUpTimeOfDay()
    {
        if (TimeOfDaySlider != null)
        {
            (TimeOfDaySlider.Min, TimeOfDaySlider.Max) = (0f, HoursPerDay);
            TimeOfDaySlider.Changed.Add(this, static (menu, hour) => menu.OnTimeOfDaySliderChanged(hour));
        }

        TimeOfDayToggleButton.OrNull()?.Clicked.Add(this, static menu => menu.ToggleTimeOfDayPanel());
        TimeOfDayModeButton.OrNull()?.Clicked.Add(this, static menu => menu.ToggleTimeOfDayAuto());
        TimeOfDayRainButton.OrNull()?.Clicked.Add(this, static menu => menu.ToggleRain());
        SetTimeOfDayPanel(false, instant: true);
        SyncTimeOfDaySlider();
        RefreshTimeOfDayMode();
        RefreshRainButton();
        EvaluateTimeOfDaySection();
    }

    /// <summary>Shown only while paused on the map page, in free mode; otherwise closed at once and hidden.</summary>
    private void EvaluateTimeOfDaySection()
    {
        var shown = _timeOfDayAvailable && Pause && CurrentTab == MapTab;
        if (!shown && _timeOfDayOpen)
        {
            SetTimeOfDayPanel(false, instant: true);
        }

        TimeOfDaySection.OrNull()?.SetActive(shown);
    }

    private void UpdateTimeOfDay()
    {
        if (_timeOfDayOpen)
        {
            if (Sky.OrNull() is { auto: true })
            {
                SyncTimeOfDaySlider();
            }

            RefreshRainButton();
        }

        var step = Clock.UnscaledDelta;
        _timeOfDayArrowAngle = Approach(
            _timeOfDayArrowAngle,
            _timeOfDayOpen ? ArrowOpen : 0f,
            TimeOfDayArrowSpeed * step,
            ArrowSnap
        );
        PointArrow();
        if (TimeOfDayPanel != null)
        {
            var x = Approach(TimeOfDayPanel.AnchoredPosition.X, PanelTarget, TimeOfDayPanelSpeed * step, PanelSnap);
            TimeOfDayPanel.AnchoredPosition = TimeOfDayPanel.AnchoredPosition with { X = x };
        }
    }

    /// <summary>On the left edge the panel opens the other way, so its arrow starts half a turn round.</summary>
    private void PointArrow() =>
        TimeOfDayArrow
            .OrNull()
            ?.Owner.LocalEuler = Vector3.Forward * (_timeOfDayArrowAngle + (PanelSide < 0f ? ArrowOpen : 0f));

    private static float Approach(float value, float target, float rate, float snap)
    {
        if (Maths.NearlyEqual(value, target))
        {
            return value;
        }

        value += (target - value) * Maths.Saturate(rate);
        return MathF.Abs(target - value) < snap ? target : value;
    }

    private void SyncTimeOfDaySlider()
    {
        if (TimeOfDaySlider == null || Sky.OrNull() is not { } sky)
        {
            return;
        }

        _syncingTimeOfDaySlider = true;
        TimeOfDaySlider.Value = sky.timeline;
        _syncingTimeOfDaySlider = false;
        TimeOfDayHourText.OrNull()?.Text = HourText(TimeOfDaySlider.Value);
    }

    private void OnTimeOfDaySliderChanged(float hour)
    {
        TimeOfDayHourText.OrNull()?.Text = HourText(hour);
        if (!_syncingTimeOfDaySlider)
        {
            KALOSkyControl.SetTimeOfDay(hour);
        }
    }

    private void RefreshTimeOfDayMode()
    {
        var isAuto = Sky.OrNull() is { auto: true };
        TimeOfDayModeLabel.OrNull()?.SetSentence(isAuto ? TimeOfDayAutoLabel : TimeOfDayManualLabel);
    }

    private void RefreshRainButton()
    {
        if (TimeOfDayRainButton == null)
        {
            return;
        }

        var sky = Sky;
        var hasSky = sky != null;
        var raining = hasSky && sky!.Rain;
        TimeOfDayRainButton.Target.OrNull()?.Color = raining ? RainOnPlate : RainOffPlate;
        PaintInk(TimeOfDayRainButton, raining ? RainOnInk : RainOffInk);
        TimeOfDayRainButton.IsInteractable = hasSky && !sky!.auto;
    }

    /// <summary>The full map's opacity, as it was first seen, comes back when the panel closes.</summary>
    private void SetFullMapShown(bool shown)
    {
        if (GameplayHUD.Instance.OrNull()?.MapMenu.OrNull() is not { } map)
        {
            return;
        }

        if (!_minimapAlphaCached)
        {
            (_minimapViewportAlpha, _minimapAlphaCached) = (map.Color.A, true);
        }

        map.Color = map.Color.WithAlpha(shown ? _minimapViewportAlpha : 0f);
        _clearedAlphas ??= [.. TimeOfDayClearGraphics.Select(graphic => graphic != null ? graphic.Color.A : 1f)];
        for (var index = 0; index < TimeOfDayClearGraphics.Length; index++)
        {
            if (TimeOfDayClearGraphics[index].OrNull() is { } backdrop)
            {
                backdrop.Color = backdrop.Color.WithAlpha(shown ? _clearedAlphas[index] : ClearedBackdrop);
            }
        }
    }
}
