using HALDENUtilities.Translator;

namespace Brightmoor.Game;

/// <summary>
/// A key's name as the game writes it in a language: the word that players of that language use for it, where it isn't
/// the short name on the cap.
/// </summary>
public static class KeyNames
{
    public static string Of(Key key, LanguageCode language) =>
        (language, key) switch
        {
            (LanguageCode.DE, Key.Space) => "Leertaste",
            (LanguageCode.DE, Key.LeftControl or Key.RightControl) => "Strg",
            (LanguageCode.DE, Key.MouseLeft) => "LMT",
            (LanguageCode.DE, Key.MouseRight) => "RMT",
            (LanguageCode.DE, Key.MouseMiddle) => "MMT",
            _ => key.DisplayName,
        };
}
