/*
 * Builds the display rows and turns their values into camera grading, render scale, upscaler and
 * frame cap. Code outside the page uses the static Get_ readers, which take a live row's value or
 * else the stored preference. The preset row and the three colour rows steer each other: a preset
 * pushes its values into the sliders, and a slider moved by the player turns the preset to Custom.
 * The render scale is worked out from a native size kept in the preferences, so FollowWindow has
 * to run after the window changes size.
 */
using Brightmoor.Engine.Rendering;
using Brightmoor.Game;

namespace HALDENGameOptions;

/// <summary>
/// The colour of the picture, its sharpness, the size at which the city is drawn, the upscaler and the frame cap. The
/// render resolution scales the 3D picture only: the window and the screens stay sharp.
/// </summary>
public sealed class GO_DisplaySettings : GO_SettingsPage
{
    public const string PAGE_KEY = "DISPLAY";
    public const string PRESET = "PRESET";
    public const string BRIGHTNESS = "BRIGHTNESS";
    public const string CONTRAST = "CONTRAST";
    public const string SATURATION = "SATURATION";
    public const string SHARPNESS = "SHARPNESS";
    public const string RESOLUTION = "RESOLUTION";
    public const string UPSCALER = "UPSCALER";
    public const string FRAME_RATE = "FRAME_RATE";
    public const int PRESET_DEFAULT = 0;
    /// <summary>
    /// One past the last index of PresetValues, which runs from 0 to 3. It stands for colours set
    /// by hand, and PushPresetToValues ignores it because it has no entry in the table.
    /// </summary>
    public const int PRESET_CUSTOM = 4;
    public const int UPSCALER_BALANCED = 4;
    public const int DEFAULT_RESOLUTION = 65;
    public const int MIN_RESOLUTION = 30;
    public const int MAX_RESOLUTION = 100;
    public const string SCREEN_SIZE_X = "_ScreenSizeX";
    public const string SCREEN_SIZE_Y = "_ScreenSizeY";

    public static readonly int[] FrameRates = [30, 45, 60];

    /// <summary>Brightness, contrast and saturation of Default, Soft, Vivid and Movie.</summary>
    public static readonly Vector3[] PresetValues =
    [
        new(0.5f, 0.3f, 0.8f),
        new(0.7f, 0.2f, 0.8f),
        new(0.6f, 0.2f, 1.5f),
        new(0.5f, 0.5f, 0.7f),
    ];

    public GO_OptionText? Preset;
    public GO_OptionText? Brightness;
    public GO_OptionText? Contrast;
    public GO_OptionText? Saturation;
    public GO_OptionText? Sharpness;
    public GO_OptionText? Resolution;
    public GO_OptionText? Upscaler;
    public GO_OptionText? FrameRate;

    /// <summary>
    /// True while a preset writes its three values, so that MarkCustom doesn't take those writes
    /// for the player's own.
    /// </summary>
    private bool _pushingPreset;

    public static Vector3 DefaultGrading => PresetValues[PRESET_DEFAULT];

    public static GO_DisplaySettings? Live => GameOptionsManager.Instance.OrNull()?.DisplaySettingsPage.OrNull();

    public override string PageKey => PAGE_KEY;

    public int PresetIndex => GetIndex(PRESET);

    public float BrightnessValue => GetValue(BRIGHTNESS);

    public float ContrastValue => GetValue(CONTRAST);

    public float SaturationValue => GetValue(SATURATION);

    public float SharpnessValue => GetValue(SHARPNESS);

    public float ResolutionScale => GetValue(RESOLUTION) / 100f;

    public int UpscalerIndex => GetIndex(UPSCALER);

    public int TargetFrameRate => FrameRates[Math.Clamp(GetIndex(FRAME_RATE), 0, FrameRates.Length - 1)];

    /// <summary>The window's own size, kept from the first time it is asked for until it is cleared.</summary>
    public static Int2 NativeScreenSize
    {
        get
        {
            // Both halves must be stored. With just one, the pair is measured and written again,
            // so width and height come from the same reading.
            if (Preferences.Has(SCREEN_SIZE_X) && Preferences.Has(SCREEN_SIZE_Y))
            {
                return new Int2(Preferences.GetInt(SCREEN_SIZE_X), Preferences.GetInt(SCREEN_SIZE_Y));
            }

            var size = Display.Size;
            Preferences.SetInt(SCREEN_SIZE_X, size.X);
            Preferences.SetInt(SCREEN_SIZE_Y, size.Y);
            return size;
        }
    }

    /// <summary>
    /// Takes the row's value from a live page, else the stored preference, else the fallback. A
    /// live page that lacks the row gives 0 and looks at neither the preference nor the fallback.
    /// </summary>
    public static float Read(string key, float fallback) =>
        Live.OrNull()?.Find(key) is { } option ? option.Value
        : Live != null ? 0f
        : Preferences.GetFloat(SaveKeyOf(PAGE_KEY, key), fallback);

    public static float Get_BrightnessValue() => Read(BRIGHTNESS, DefaultGrading.X);

    public static float Get_ContrastValue() => Read(CONTRAST, DefaultGrading.Y);

    public static float Get_SaturationValue() => Read(SATURATION, DefaultGrading.Z);

    public static float Get_SharpnessValue() => Read(SHARPNESS, 0f);

    public static int Get_UpscalerValue() => Round(Read(UPSCALER, UPSCALER_BALANCED));

    public static int Get_FrameRateIndex() => Math.Clamp(Round(Read(FRAME_RATE, 1f)), 0, FrameRates.Length - 1);

    public static int Get_FrameRateValue() => FrameRates[Get_FrameRateIndex()];

    public static int Get_ResolutionValue() =>
        Math.Clamp(Round(Read(RESOLUTION, DEFAULT_RESOLUTION)), MIN_RESOLUTION, MAX_RESOLUTION);

    public static void ClearNativeScreenSize()
    {
        Preferences.Delete(SCREEN_SIZE_X);
        Preferences.Delete(SCREEN_SIZE_Y);
    }

    /// <summary>Draws the city at a share of the window's size, worked out from its native size in whole pixels.</summary>
    public static void ApplyResolution(float percent)
    {
        var native = NativeScreenSize;
        // A width of 0 would give no finite scale below, so the old scale stays.
        if (native.X <= 0 || native.Y <= 0)
        {
            return;
        }

        var share = Math.Clamp(Round(percent), MIN_RESOLUTION, MAX_RESOLUTION);
        // Integer division drops the part pixel, and the scale is then taken back from the whole
        // width: 1366 at 65 percent gives 887 pixels and a scale of about 0.649, not 0.65. Max
        // keeps at least one pixel for a tiny window.
        var width = Math.Max(1, native.X * share / 100);
        var scale = (float)width / native.X;
        if (scale != RenderQuality.RenderScale)
        {
            RenderQuality.RenderScale = scale;
        }
    }

    /// <summary>The window changed size: the native size is taken again from it, never from a scaled one.</summary>
    public static void FollowWindow()
    {
        // Clearing comes first: ApplyResolution reads NativeScreenSize, which would otherwise
        // return the old stored size.
        ClearNativeScreenSize();
        ApplyResolution(Get_ResolutionValue());
    }

    /// <summary>
    /// Serves both the row's callback and RestoreFrameRate, and turns vertical sync off each time
    /// it sets the cap. The index is clamped, so 1 gives 45 and 9 gives 60.
    /// </summary>
    public static void ApplyFrameRate(int index)
    {
        Display.WaitsForVerticalSync = false;
        Clock.FrameCap = FrameRates[Math.Clamp(index, 0, FrameRates.Length - 1)];
    }

    public static void RestoreFrameRate() => ApplyFrameRate(Get_FrameRateIndex());

    protected override void BuildOptions()
    {
        // The preset row has no apply callback. It acts through the three colour rows, and just
        // when the player changes it, so a stored preset index doesn't overwrite the stored
        // colours.
        Choice(PRESET, Preset, GO_Choices.DisplayPreset, PRESET_DEFAULT).OnPlayerChanged = PushPresetToValues;
        Colour(BRIGHTNESS, Brightness, 0f, DefaultGrading.X, value =>
            CameraEffectsManager.Instance.OrNull()?.SetBrightness(value)
        );
        Colour(CONTRAST, Contrast, 0f, DefaultGrading.Y, value =>
            CameraEffectsManager.Instance.OrNull()?.SetContrast(value)
        );
        Colour(SATURATION, Saturation, 0.5f, DefaultGrading.Z, value =>
            CameraEffectsManager.Instance.OrNull()?.SetSaturation(value)
        );
        Separator();
        Slider(SHARPNESS, Sharpness, 0f, 1f, 0f, value => CameraEffectsManager.Instance.OrNull()?.SetSharpness(value));
        Separator();
        Slider(
            RESOLUTION,
            Resolution,
            MIN_RESOLUTION,
            MAX_RESOLUTION,
            DEFAULT_RESOLUTION,
            ApplyResolution,
            step: 5f,
            suffix: "%",
            numberFormat: "0"
        );
        Choice(UPSCALER, Upscaler, GO_Choices.Upscaler, UPSCALER_BALANCED, index =>
            CameraEffectsManager.Instance.OrNull()?.SetUpscaler(index)
        );
        Choice(FRAME_RATE, FrameRate, GO_Choices.LowMediumHigh, 1, ApplyFrameRate);
    }

    /// <summary>
    /// Builds a slider that ends at 2, applies its own value and reports the player's changes to
    /// MarkCustom. The lower end is passed in because saturation starts at 0.5 and the others at 0.
    /// </summary>
    private void Colour(string key, GO_OptionText? text, float min, float defaultValue, Action<float> apply) =>
        Slider(key, text, min, 2f, defaultValue, apply).OnPlayerChanged = MarkCustom;

    private void PushPresetToValues(GO_Option preset)
    {
        var index = preset.Index;
        if (index < 0 || index >= PresetValues.Length)
        {
            return;
        }

        // Raised before the first write and lowered after the last: a write that reached
        // MarkCustom in between would switch the preset just chosen to Custom.
        _pushingPreset = true;
        var values = PresetValues[index];
        Find(BRIGHTNESS)?.SetValue(values.X);
        Find(CONTRAST)?.SetValue(values.Y);
        Find(SATURATION)?.SetValue(values.Z);
        _pushingPreset = false;
    }

    private void MarkCustom(GO_Option changed)
    {
        if (!_pushingPreset && Find(PRESET) is { } preset && preset.Index != PRESET_CUSTOM)
        {
            preset.SetValue(PRESET_CUSTOM);
        }
    }

    /// <summary>
    /// MathF.Round takes halves to the even number, so 0.5 gives 0 and 1.5 gives 2.
    /// </summary>
    private static int Round(float value) => (int)MathF.Round(value);
}
