/*
 * Pairs each English text of the pause menu, held as a Sentence field, with its German and Arabic
 * versions. Install hands one row per field to Translations.Add, which files both versions in the
 * catalogue under the English text. The fields can be read without Install, but until it runs this
 * class has put no translation of them in the catalogue.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>What the pause menu says.</summary>
internal sealed class PauseStrings : IContentModule
{
    public static readonly Sentence Paused = "Paused";
    public static readonly Sentence Resume = "Resume";
    public static readonly Sentence Options = "Options";
    public static readonly Sentence MainMenu = "Main menu";
    public static readonly Sentence Reputation = "Reputation";
    public static readonly Sentence LeaveTitle = "Leave for the main menu?";
    public static readonly Sentence LeaveText =
        "The city keeps what you have earned. A quest under way starts again from its beginning.";
    public static readonly Sentence Leave = "Leave";
    public static readonly Sentence Stay = "Stay";
    public static readonly Sentence NoSuitsTitle = "Not now";
    public static readonly Sentence NoSuitsText = "Suits can be changed once this scene is over.";

    /// <summary>
    /// The key is taken from the field's DefaultText, so rewording the English moves the key with
    /// it. Each row runs English, German, Arabic; all three are strings, so the compiler won't
    /// notice a swap.
    /// </summary>
    public void Install() =>
        Translations.Add(
            (Paused.DefaultText, "Pause", "إيقاف مؤقت"),
            (Resume.DefaultText, "Weiter", "متابعة"),
            (Options.DefaultText, "Optionen", "الخيارات"),
            (MainMenu.DefaultText, "Hauptmenü", "القائمة الرئيسية"),
            (Reputation.DefaultText, "Ansehen", "السمعة"),
            (LeaveTitle.DefaultText, "Zum Hauptmenü gehen?", "الذهاب إلى القائمة الرئيسية؟"),
            (
                LeaveText.DefaultText,
                "Die Stadt behält, was du verdient hast. Ein laufender Auftrag beginnt wieder von vorn.",
                "تحتفظ المدينة بما كسبته. أما المهمة الجارية فستبدأ من جديد."
            ),
            (Leave.DefaultText, "Gehen", "مغادرة"),
            (Stay.DefaultText, "Bleiben", "البقاء"),
            (NoSuitsTitle.DefaultText, "Nicht jetzt", "ليس الآن"),
            (
                NoSuitsText.DefaultText,
                "Anzüge lassen sich wechseln, sobald diese Szene vorbei\u00A0ist.",
                "يمكن تغيير البدلات بعد انتهاء هذا المشهد."
            )
        );
}
