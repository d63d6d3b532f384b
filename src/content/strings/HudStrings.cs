/*
 * Holds the HUD's English texts as Sentence values and registers their translations in two ways.
 * Install adds the fixed texts, taking each English original from the Sentence's DefaultText,
 * along with some warnings and names for people that stand as literals. Opening adds the one text
 * that contains key names, which it fills in when called, and returns the banner's data with that
 * same text as its description. The banner's title comes from Install, so both methods have to run
 * for the whole banner to be translated.
 */
using System.Globalization;
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>What the HUD, its boxes and its screens say.</summary>
internal sealed class HudStrings : IContentModule
{
    /// <summary>
    /// A Sentence is made from a plain string by conversion and can't be a const, hence static
    /// readonly. Its DefaultText gives the English back, which Install uses so that each original
    /// is written only once.
    /// </summary>
    public static readonly Sentence Completed = "Quest complete";
    public static readonly Sentence Failed = "Quest failed";
    public static readonly Sentence Credits = "credits";
    public static readonly Sentence Reputation = "reputation";
    public static readonly Sentence PursuitEnded = "The police have lost you";
    public static readonly Sentence EscapePursuitToProceed = "Lose the police to go on";
    public static readonly Sentence MapUnlocked = "The map is open to you";
    /// <summary>
    /// Names the action, Attack, and not a key, so it needs no filling in when the bindings differ,
    /// unlike the opening text below.
    /// </summary>
    public static readonly Sentence UseForceBlow = "Hold Attack to charge a punch";
    public static readonly Sentence TraversalUnlock = "A new challenge is open";
    public static readonly Sentence ChapterCompleted = "Chapter complete";
    public static readonly Sentence ChapterProgress = "Chapter progress";

    public static readonly Sentence DeadTitle = "You went down";
    public static readonly Sentence DeadText =
        "That was too much, even for you. Catch your breath: the city will be waiting for its\u00A0hero.";
    public static readonly Sentence Revive = "Revive";
    /// <summary>
    /// The wording fixes the limit at one revive for each visit, in all three languages; a
    /// different limit would need all of them rewritten.
    /// </summary>
    public static readonly Sentence ReviveSpent = "Your one revive of this visit is spent.";
    /// <summary>
    /// Separate from Failed, which says "Quest failed": German keeps the two apart as "Mission" and
    /// "Auftrag", while the Arabic is the same for both.
    /// </summary>
    public static readonly Sentence FailedTitle = "Mission failed";
    public static readonly Sentence FailedText = "That didn't go to plan. Head back to the menu and try again.";
    public static readonly Sentence MainMenu = "Main menu";
    public static readonly Sentence NoSignal = "No signal";
    public static readonly Sentence Okay = "Got it";

    /// <summary>
    /// Fixed text, so Install translates it; the text under this title depends on the keys and is
    /// left to Opening.
    /// </summary>
    public static readonly Sentence OpeningTitle = "Take to the sky";

    /// <summary>The opening banner's text names the keys for lifting off, flying and pausing, by {0}, {1} and {2}.</summary>
    private static readonly (string English, string German, string Arabic) OpeningText = (
        "Press {0} to lift off, then hold {1} to fly. For every other move, pause with {2} and open Tutorials.",
        "Drück {0} zum Abheben und halte {1}, um zu fliegen. Alle weiteren Züge: pausiere mit {2} und öffne Anleitungen.",
        "اضغط {0} لتقلع، ثم اضغط مطوّلًا على {1} لتطير. ولبقية الحركات، أوقف اللعبة مؤقتًا بـ {2} وافتح «الدروس»."
    );

    /// <summary>
    /// The banner that greets the player in the city when no chapter is there to play. It names the bindings' keys, so
    /// it is translated here, once they are known.
    /// </summary>
    public static QuestInstructionData Opening()
    {
        // The order matters: Hover fills {0}, Boost {1} and Pause {2} in each language's text.
        // With fewer than three names here, string.Format would throw. The names are fetched per
        // language, since a key can be called something else in German than in English.
        static string[] Keys(LanguageCode language) =>
            [
                Instructions.Key("Hover", language),
                Instructions.Key("Boost", language),
                Instructions.Key("Pause", language),
            ];
        // The string array passes as Format's argument array, so its elements fill the
        // placeholders one by one. Arabic doesn't go through here, because its names must be
        // wrapped first.
        static string Filled(string text, LanguageCode language) =>
            string.Format(CultureInfo.InvariantCulture, text, Keys(language));

        // A key's name is isolated in a right-to-left sentence, or its closing bracket would turn and move to its left.
        var isolated = Keys(LanguageCode.AR).Select(name => $"\u2068{name}\u2069").ToArray();
        // Kept in a variable because it serves twice, as the first item of the entry and as the
        // banner's Description. Both must be the same string, or the description would have no
        // matching translation.
        var english = Filled(OpeningText.English, LanguageCode.EN);
        Translations.Add(
            (
                english,
                Filled(OpeningText.German, LanguageCode.DE),
                string.Format(CultureInfo.InvariantCulture, OpeningText.Arabic, isolated)
            )
        );
        // By now the description's entry has been added, so the data can be shown in any of the
        // three languages as soon as it is returned.
        return new QuestInstructionData
        {
            Name = "Opening",
            Title = OpeningTitle,
            Description = english,
        };
    }

    /// <summary>
    /// The entries after OpeningTitle have no field in this class, so the code that shows
    /// "Stranger" or the height warning must use exactly these words. The opening text is left out
    /// on purpose of its placeholders, which only Opening fills.
    /// </summary>
    public void Install() =>
        Translations.Add(
            (Completed.DefaultText, "Auftrag erfüllt", "اكتملت المهمة"),
            (Failed.DefaultText, "Auftrag gescheitert", "فشلت المهمة"),
            (Credits.DefaultText, "Credits", "رصيد"),
            (Reputation.DefaultText, "Ansehen", "سمعة"),
            (PursuitEnded.DefaultText, "Die Polizei hat dich verloren", "فقدت الشرطة أثرك"),
            (EscapePursuitToProceed.DefaultText, "Hänge die Polizei ab, um weiterzumachen", "تخلّص من الشرطة لتتابع"),
            (MapUnlocked.DefaultText, "Die Karte steht dir offen", "الخريطة متاحة لك الآن"),
            (
                UseForceBlow.DefaultText,
                "Halte Angriff für einen aufgeladenen Schlag",
                "اضغط مطوّلًا على الهجوم للكمة مشحونة"
            ),
            (TraversalUnlock.DefaultText, "Eine neue Herausforderung ist offen", "تحدٍّ جديد متاح"),
            (ChapterCompleted.DefaultText, "Kapitel abgeschlossen", "اكتمل الفصل"),
            (ChapterProgress.DefaultText, "Fortschritt im Kapitel", "التقدّم في الفصل"),
            (DeadTitle.DefaultText, "Du bist gefallen", "لقد سقطت"),
            (
                DeadText.DefaultText,
                "Das war zu viel, selbst für dich. Atme durch: Die Stadt wartet auf ihren\u00A0Helden.",
                "كان ذلك أكثر من طاقتك. التقط أنفاسك: المدينة بانتظار بطلها."
            ),
            (Revive.DefaultText, "Wiederbeleben", "إحياء"),
            (
                ReviveSpent.DefaultText,
                "Deine eine Wiederbelebung für diesen Besuch ist verbraucht.",
                "لقد استخدمت فرصة الإحياء الوحيدة في هذه الزيارة."
            ),
            (FailedTitle.DefaultText, "Mission gescheitert", "فشلت المهمة"),
            (
                FailedText.DefaultText,
                "Das lief nicht nach Plan. Geh zurück ins Menü und versuch es noch einmal.",
                "لم تسر الأمور كما خُطط لها. عد إلى القائمة وحاول مجددًا."
            ),
            (MainMenu.DefaultText, "Hauptmenü", "القائمة الرئيسية"),
            (NoSignal.DefaultText, "Kein Signal", "لا إشارة"),
            (Okay.DefaultText, "Verstanden", "فهمت"),
            (OpeningTitle.DefaultText, "Ab in die Luft", "انطلق إلى السماء"),
            (
                "You can't fly any higher right now",
                "Höher kannst du gerade nicht fliegen",
                "لا يمكنك الطيران أعلى من ذلك الآن"
            ),
            ("The city needs you. Turn back.", "Die Stadt braucht dich. Kehr um.", "المدينة تحتاجك. عُد أدراجك."),
            ("Stranger", "Fremder", "غريب"),
            ("Man", "Mann", "رجل"),
            ("Woman", "Frau", "امرأة"),
            ("Officer", "Polizist", "شرطي"),
            ("Thug", "Schläger", "بلطجي"),
            ("Driver", "Fahrer", "سائق")
        );
}
