using HALDENGameOptions;
using HALDENUtilities.Translator;

namespace Brightmoor.Game;

// TODO: call GO_GameSettings, GO_DisplaySettings and GO_AudioSettings themselves once the options pages are in.
/// <summary>The options that the front end writes before the options screen exists, as that screen stores them.</summary>
public static class FrontEndOptions
{
    public const string TextLanguageKey = "[OPTIONS] GAME/TEXT_LANGUAGE";
    public const string SubtitleLanguageKey = "[OPTIONS] GAME/SUBTITLE_LANGUAGE";

    public static void Set_TextLanguageValue(LanguageCode code)
    {
        Preferences.SetFloat(TextLanguageKey, (int)code);
        Preferences.Flush();
        if (code != LanguageManager.CurrentLanguage)
        {
            LanguageManager.SaveLanguage(code);
        }
    }

    public static void Set_SubtitleLanguageValue(LanguageCode code)
    {
        Preferences.SetFloat(SubtitleLanguageKey, (int)code);
        Preferences.Flush();
        SubtitlePlayer.SaveLanguage(code);
    }

    public static void RestoreMasterAudio() => Mixer.Volume = Maths.Saturate(GO_AudioSettings.SavedMasterVolume);

    /// <summary>The desktop runs uncapped until the display page stores a frame rate.</summary>
    public static void RestoreFrameRate() { }
}
