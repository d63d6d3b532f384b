using HALDENUtilities.Translator;

namespace Brightmoor.Game;

// TODO: no scene has one yet; the lines, the timeline track and the label come with the subtitles.
/// <summary>Shows what is being said.</summary>
public sealed class SubtitlePlayer : Component
{
    public const string LANG_KEY = "SubtitleLanguage";

    private static readonly float[] FontSizes = [13f, 16f, 19f, 22f];

    public static SubtitlePlayer? Instance => null;

    public static LanguageCode LoadLanguage() => (LanguageCode)Preferences.GetInt(LANG_KEY, 0);

    public static void SaveLanguage(LanguageCode code)
    {
        Preferences.SetInt(LANG_KEY, (int)code);
        Preferences.Flush();
    }

    /// <summary>The subtitle size option's font sizes; 16 for an index outside them.</summary>
    public static float FontSizeOf(int sizeIndex) =>
        sizeIndex >= 0 && sizeIndex < FontSizes.Length ? FontSizes[sizeIndex] : FontSizes[1];

    public void Add(SubtitleData line, SoundSource source, string? whoTalks = null, int talkerStyle = -1) { }
}
