/*
 * Declares the audio options and sends their values to the mixer. The master volume goes there as
 * a linear factor, while effects and music pass through LinearToDecibel first. SavedMasterVolume
 * asks the live page when a manager is registered and otherwise reads the preference, so
 * RestoreMasterAudio also works in a scene without an options screen.
 */
using Brightmoor.Game;

namespace HALDENGameOptions;

/// <summary>The volumes and the choice of mono or stereo. The saved master volume is readable in every scene.</summary>
public sealed class GO_AudioSettings : GO_SettingsPage
{
    public const string PAGE_KEY = "AUDIO";
    public const string MASTER_VOLUME = "MASTER_VOLUME";
    public const string SPEAKER_MODE = "SPEAKER_MODE";
    public const string SFX_VOLUME = "SFX_VOLUME";
    public const string MUSIC_VOLUME = "MUSIC_VOLUME";

    /// <summary>
    /// At or below this, which would be -80 dB, the silent level is used; the logarithm of zero
    /// would be negative infinity.
    /// </summary>
    private const float Silence = 0.0001f;

    public GO_OptionText? MasterVolume;
    public GO_OptionText? SpeakerMode;
    public GO_OptionText? SFXVolume;
    public GO_OptionText? MusicVolume;

    public override string PageKey => PAGE_KEY;

    public float MasterVolumeValue => GetValue(MASTER_VOLUME);

    public float SFXVolumeValue => GetValue(SFX_VOLUME);

    public float MusicVolumeValue => GetValue(MUSIC_VOLUME);

    public bool isMono => GetIndex(SPEAKER_MODE) == 0;

    /// <summary>Not clamped: a value written elsewhere comes back as it stands.</summary>
    public static float SavedMasterVolume
    {
        get
        {
            var page = GameOptionsManager.Instance.OrNull()?.AudioSettingsPage.OrNull();
            // The fallback of 1 repeats the default set in Percent; keep the two equal.
            return page != null ? page.MasterVolumeValue : Preferences.GetFloat(SaveKeyOf(PAGE_KEY, MASTER_VOLUME), 1f);
        }
    }

    /// <summary>
    /// Clamped here because the saved value is not: a stored 1.7 plays at 1.
    /// </summary>
    public static void RestoreMasterAudio() => Mixer.Volume = Maths.Saturate(SavedMasterVolume);

    /// <summary>
    /// Full volume gives 0 dB, 0.5 gives about -6 dB, and 0 gives the silent level.
    /// </summary>
    public static float LinearToDecibel(float value)
    {
        value = Maths.Saturate(value);
        return value <= Silence ? Mixer.SilentDecibels : 20f * MathF.Log10(value);
    }

    protected override void BuildOptions()
    {
        Percent(MASTER_VOLUME, MasterVolume, volume => Mixer.Volume = Maths.Saturate(volume));
        Choice(SPEAKER_MODE, SpeakerMode, GO_Choices.MonoStereo, 1, ApplySpeakerMode);
        Separator();
        Percent(SFX_VOLUME, SFXVolume, volume => Mixer.SetDecibels(SoundBus.Effects, LinearToDecibel(volume)));
        Percent(MUSIC_VOLUME, MusicVolume, ApplyMusicVolume);
    }

    private static void ApplyMusicVolume(float volume)
    {
        // Checked before Data is used; without the resource the music level is left alone.
        if (Resources.Has(VeskResource.ResourceName))
        {
            Mixer.SetDecibels(VeskResource.Data.MusicMixer, LinearToDecibel(volume));
        }
    }

    /// <summary>Only a change of mode touches the output.</summary>
    private static void ApplySpeakerMode(int index)
    {
        var mono = index == 0;
        if (Mixer.IsMono != mono)
        {
            Mixer.IsMono = mono;
        }
    }

    /// <summary>
    /// Values run from 0 to 1 and are multiplied only for display, so 0.35 reads as 35%.
    /// </summary>
    private void Percent(string key, GO_OptionText? text, Action<float> apply) =>
        Slider(key, text, 0f, 1f, 1f, apply, step: 0.05f, textMultiplier: 100f, suffix: "%", numberFormat: "0");
}
