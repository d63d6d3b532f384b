/*
 * Holds the label arrays that pages pass to their choice options. A label's position is the index
 * that the option's apply callback receives, so inserting or reordering labels changes what an
 * existing index means. GO_AudioSettings, for one, treats index 0 of MonoStereo as mono.
 */
using static HALDENGameOptions.GO_Label;

namespace HALDENGameOptions;

/// <summary>The sets of labels that choice options share. An option's index indexes its set.</summary>
public static class GO_Choices
{
    /// <summary>
    /// The readonly keyword fixes the reference and not the elements, so treat these shared arrays
    /// as constants.
    /// </summary>
    public static readonly GO_Label[] OffOn = [Off, On];
    public static readonly GO_Label[] DisabledEnabled = [Disabled, Enabled];
    public static readonly GO_Label[] LowHigh = [Low, High];
    /// <summary>
    /// Low is index 1 here but 0 in LowHigh, so indices cannot be carried between sets.
    /// </summary>
    public static readonly GO_Label[] OffLowHigh = [Off, Low, High];
    public static readonly GO_Label[] LowMediumHigh = [Low, Medium, High];
    public static readonly GO_Label[] LowToUltra = [Low, Medium, High, Ultra];
    public static readonly GO_Label[] VeryLowToUltra = [VeryLow, Low, Medium, High, Ultra];
    public static readonly GO_Label[] HardSoft = [Hard, Soft];
    public static readonly GO_Label[] OffHardSoft = [Off, Hard, Soft];
    public static readonly GO_Label[] MonoStereo = [Mono, Stereo];
    public static readonly GO_Label[] Subtitles = [Off, OnlyCutscene, OnlyGameplay, OnBoth];
    public static readonly GO_Label[] SubtitleSize = [VerySmall, Small, Medium, Large];
    public static readonly GO_Label[] AntiAliasing = [Off, FXAA, SMAA, TAA];
    public static readonly GO_Label[] DisplayPreset = [Default, Soft, Vivid, Movie, Custom];

    public static readonly GO_Label[] Upscaler =
    [
        Off,
        NativeAA,
        UltraQuality,
        Quality,
        Balanced,
        Performance,
        UltraPerformance,
    ];
}
