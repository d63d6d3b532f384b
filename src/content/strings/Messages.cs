/*
 * Supplies the words of the general message boxes in three languages and registers the boxes, so
 * that other code can ask for one by a selector. Install first hands the English, German and
 * Arabic sentences to Translations, then registers factories under "General", grouped by name. A
 * selector repeats a group's name and gives a factory's place in that group, counted from 0, so
 * the names and the order must stay in step with Install. Notice and Question turn the sentences
 * into box data when a factory is called.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>What the message boxes of the shops, the options and the saves say.</summary>
internal sealed class Messages : IContentModule
{
    /// <summary>
    /// Points to the first factory of "Purchase", which is built with Question and so offers two
    /// answers, Buy and Not now. If the two factories swapped places, this would bring up the
    /// notice about missing credits instead.
    /// </summary>
    public static MessageSelector ConfirmPurchase => new("General", "Purchase", 0);

    /// <summary>
    /// Place 1 of the same group. A factory added to "Purchase" belongs after this one; put in
    /// front, it would shift the count and this selector would bring up another message.
    /// </summary>
    public static MessageSelector TooFewCredits => new("General", "Purchase", 1);

    /// <summary>
    /// The group's one entry speaks of ambient occlusion alone. Another feature that can't be drawn
    /// needs its own factory at place 1, and a selector to match.
    /// </summary>
    public static MessageSelector NoAmbientOcclusion => new("General", "Unsupported", 0);

    /// <summary>
    /// Brings up the warning that the data folder can't be written to and that play can go on. A
    /// preset file that fails has a different message, the last one of "Graphics Preset".
    /// </summary>
    public static MessageSelector SaveFailed => new("General", "Storage", 0);

    public void Install()
    {
        Translations.Add(
            ("Confirm purchase", "Kauf bestätigen", "تأكيد الشراء"),
            (
                "Spend your credits on this? It is yours to keep.",
                "Deine Credits dafür ausgeben? Es gehört dann für immer\u00A0dir.",
                "هل تنفق رصيدك على هذا؟ سيبقى لك إلى الأبد."
            ),
            ("Not enough credits", "Nicht genug Credits", "الرصيد غير كافٍ"),
            (
                "Help the city to earn more, then come back for this.",
                "Hilf der Stadt, um mehr zu verdienen, und komm dann\u00A0wieder.",
                "ساعد المدينة لتكسب المزيد، ثم عُد من أجل هذا."
            ),
            ("Not available", "Nicht verfügbar", "غير متاح"),
            (
                "This computer's graphics can't draw ambient occlusion.",
                "Die Grafik dieses Computers kann keine Umgebungsverdeckung zeichnen.",
                "لا تستطيع رسومات هذا الحاسوب رسم الإظلال المحيطي."
            ),
            ("Preset exported", "Voreinstellung exportiert", "تم تصدير الإعداد المسبق"),
            (
                "Your graphics settings have been saved to the file.",
                "Deine Grafikeinstellungen wurden in der Datei gespeichert.",
                "حُفظت إعدادات الرسومات في الملف."
            ),
            ("Preset imported", "Voreinstellung importiert", "تم استيراد الإعداد المسبق"),
            (
                "The graphics settings from the file are now in use.",
                "Die Grafikeinstellungen aus der Datei werden jetzt\u00A0verwendet.",
                "إعدادات الرسومات من الملف قيد الاستخدام الآن."
            ),
            ("Not a preset", "Keine Voreinstellung", "ليس إعدادًا مسبقًا"),
            (
                "That file is not a Brightmoor graphics preset. Nothing has\u00A0changed.",
                "Diese Datei ist keine Grafikvoreinstellung von Brightmoor. Nichts wurde\u00A0geändert.",
                "هذا الملف ليس إعدادًا مسبقًا لرسومات Brightmoor. لم يتغير شيء."
            ),
            ("Newer preset", "Neuere Voreinstellung", "إعداد مسبق أحدث"),
            (
                "That preset is from a newer version of the game. The settings that this one knows are now in use.",
                "Diese Voreinstellung stammt aus einer neueren Version des Spiels. Die Einstellungen, die diese Version kennt, werden jetzt verwendet.",
                "هذا الإعداد المسبق من إصدار أحدث من اللعبة. الإعدادات التي يعرفها هذا الإصدار قيد الاستخدام الآن."
            ),
            ("Settings missing", "Einstellungen fehlen", "إعدادات ناقصة"),
            (
                "The preset is now in use. The settings that it lacks stay as they\u00A0were.",
                "Die Voreinstellung wird jetzt verwendet. Was ihr fehlt, bleibt, wie es\u00A0war.",
                "الإعداد المسبق قيد الاستخدام الآن. الإعدادات الناقصة فيه تبقى كما كانت."
            ),
            ("That didn't work", "Das hat nicht geklappt", "لم ينجح ذلك"),
            (
                "The file could not be read or written. Try another folder.",
                "Die Datei konnte nicht gelesen oder geschrieben werden. Versuch einen anderen Ordner.",
                "تعذّرت قراءة الملف أو كتابته. جرّب مجلدًا آخر."
            ),
            ("Progress can't be saved", "Fortschritt kann nicht gespeichert werden", "لا يمكن حفظ التقدّم"),
            (
                "The game's data folder can't be written to. You can play on, but what you earn and change now is lost when you quit.",
                "In den Datenordner des Spiels kann nicht geschrieben werden. Du kannst weiterspielen, aber was du jetzt verdienst und änderst, geht beim Beenden verloren.",
                "لا يمكن الكتابة في مجلد بيانات اللعبة. يمكنك مواصلة اللعب، لكن ما تكسبه وتغيّره الآن يضيع عند الخروج."
            )
        );
        // The lambdas put off building a box until it is asked for, and each call builds a new
        // one. Their order within a group is their number: in "Graphics Preset" 0 is exported, 1
        // imported, 2 not a preset, 3 newer preset, 4 settings missing and 5 a failed read or
        // write. This class has no selector for that group, so code that picks from it by number
        // must be changed along with the order.
        Registry
            .Messages("General")
            .Add(
                "Purchase",
                () =>
                    Question(
                        "Confirm purchase",
                        "Spend your credits on this? It is yours to keep.",
                        yes: "Buy",
                        no: "Not now"
                    ),
                () => Notice("Not enough credits", "Help the city to earn more, then come back for this.")
            )
            .Add("Unsupported", () => Notice("Not available", "This computer's graphics can't draw ambient occlusion."))
            .Add(
                "Graphics Preset",
                () => Notice("Preset exported", "Your graphics settings have been saved to the file."),
                () => Notice("Preset imported", "The graphics settings from the file are now in use."),
                () =>
                    Notice("Not a preset", "That file is not a Brightmoor graphics preset. Nothing has\u00A0changed."),
                () =>
                    Notice(
                        "Newer preset",
                        "That preset is from a newer version of the game. The settings that this one knows are now in use."
                    ),
                () =>
                    Notice(
                        "Settings missing",
                        "The preset is now in use. The settings that it lacks stay as they\u00A0were."
                    ),
                () => Notice("That didn't work", "The file could not be read or written. Try another folder.")
            )
            .Add("Storage", () =>
                Notice(
                    "Progress can't be saved",
                    "The game's data folder can't be written to. You can play on, but what you earn and change now is lost when you quit."
                )
            );
    }

    /// <summary>
    /// Builds a box with a single button, and so takes no words for buttons. The literals passed in
    /// become Sentence by implicit conversion. Name comes from the title's DefaultText, so a new
    /// title also renames the box, and two boxes with the same title would share a Name.
    /// </summary>
    private static MessageBoxData Notice(Sentence title, Sentence text) =>
        new()
        {
            Name = title.DefaultText,
            Title = title,
            Content = text,
            OnlyOkayButton = true,
        };

    /// <summary>
    /// Builds a box with two answers: yes goes to OkayButton and no to CancleButton, while
    /// OnlyOkayButton keeps its default. Name the arguments at the call, as Install does: all four
    /// are Sentence, so the compiler would accept them in any order.
    /// </summary>
    private static MessageBoxData Question(Sentence title, Sentence text, Sentence yes, Sentence no) =>
        new()
        {
            Name = title.DefaultText,
            Title = title,
            Content = text,
            OkayButton = yes,
            CancleButton = no,
        };
}
