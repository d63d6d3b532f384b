/*
 * Declares four sliders and gives the rest of the game static readers for their values. Each
 * reader goes through Read, which prefers the live page and falls back to the stored preference
 * when there is none. The HUD callbacks ignore the value they are given and only tell GameplayHUD
 * to apply, whereas sensitivity is passed straight to InputManager.
 */
using Brightmoor.Game;

namespace HALDENGameOptions;

/// <summary>The size of the HUD and of the on-screen controls, their opacity, and how fast the view turns.</summary>
public sealed class GO_ControlSettings : GO_SettingsPage
{
    public const string PAGE_KEY = "CONTROLS";
    public const string HUD_SIZE = "HUD_SIZE";
    public const string CONTROL_SIZE = "CONTROL_SIZE";
    public const string CONTROLS_OPACITY = "CONTROLS_OPACITY";
    public const string SENSITIVITY = "SENSITIVITY";

    public GO_OptionText? HudSize;
    public GO_OptionText? ControlSize;
    public GO_OptionText? ControlsOpacity;
    public GO_OptionText? Sensitivity;

    public override string PageKey => PAGE_KEY;

    public float HudSizeValue => GetValue(HUD_SIZE);

    public float ControlSizeValue => GetValue(CONTROL_SIZE);

    public float ControlsOpacityValue => GetValue(CONTROLS_OPACITY);

    public float SensitivityValue => GetValue(SENSITIVITY);

    /// <summary>
    /// Null when no manager is registered or when the registered one has no control page.
    /// </summary>
    public static GO_ControlSettings? Live => GameOptionsManager.Instance.OrNull()?.ControlSettingsPage.OrNull();

    /// <summary>
    /// Has three outcomes: the option's value when found, 0 when the live page lacks the key, and
    /// the stored preference when there is no live page. The fallback counts only in the last case,
    /// so with no page and nothing stored, sensitivity reads as 1.
    /// </summary>
    public static float Read(string key, float fallback) =>
        Live.OrNull()?.Find(key) is { } option ? option.Value
        : Live != null ? 0f
        : Preferences.GetFloat(SaveKeyOf(PAGE_KEY, key), fallback);

    /// <summary>
    /// This fallback, like those of the readers below, repeats the slider's default in
    /// BuildOptions; change both together.
    /// </summary>
    public static float Get_SensitivityValue() => Read(SENSITIVITY, 1f);

    public static float Get_ControlsOpacityValue() => Read(CONTROLS_OPACITY, 1f);

    public static float Get_ControlSizeValue() => Read(CONTROL_SIZE, 1f);

    /// <summary>The scale of the HUD, 1 at the default.</summary>
    public static float Get_HudSizeValue() => Read(HUD_SIZE, 1f);

    protected override void BuildOptions()
    {
        // The stored value is a scale and the multiplier affects only the text, so 0.3 to 1.5
        // reads as 30% to 150%.
        Slider(
            HUD_SIZE,
            HudSize,
            0.3f,
            1.5f,
            1f,
            _ => GameplayHUD.ApplyHudSize(),
            step: 0.05f,
            textMultiplier: 100f,
            suffix: "%",
            numberFormat: "0"
        );
        Slider(
            CONTROL_SIZE,
            ControlSize,
            0.7f,
            1.5f,
            1f,
            _ => GameplayHUD.ApplyControlSize(),
            step: 0.05f,
            textMultiplier: 100f,
            suffix: "%",
            numberFormat: "0"
        );
        Slider(
            CONTROLS_OPACITY,
            ControlsOpacity,
            0f,
            1f,
            1f,
            _ => GameplayHUD.ApplyControlsOpacity(),
            step: 0.05f,
            textMultiplier: 100f,
            suffix: "%",
            numberFormat: "0"
        );
        // Runs from 50% to 400% in steps of 10%.
        Slider(
            SENSITIVITY,
            Sensitivity,
            0.5f,
            4f,
            1f,
            value => InputManager.LookSensitivity = value,
            step: 0.1f,
            textMultiplier: 100f,
            suffix: "%",
            numberFormat: "0"
        );
    }
}
