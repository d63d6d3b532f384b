/*
 * Holds the English texts of the title, menus, setup and credits as constants, with the loading
 * tips in an array, and registers German and Arabic for them in Install. A constant serves both as
 * the text that other code shows and as the first item of its entry, so the two always agree. The
 * tips are matched by index instead, so their order in the array and in Install must be kept in
 * step. Install also translates the numbered chapter title, whose English belongs to TrackerText.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>What the title, the main menu, the chooser, the loading screen and the setup say.</summary>
internal sealed class MenuStrings : IContentModule
{
    /// <summary>
    /// Constants are copied into the code that uses them at compile time, so an assembly that
    /// refers to one has to be rebuilt before it shows a changed text.
    /// </summary>
    public const string PressAnyKey = "Press any key to start";
    public const string Play = "Play";
    public const string Options = "Options";
    public const string About = "About";
    public const string Quit = "Quit";
    public const string ChooseMode = "Choose how to play";
    public const string Story = "Story";
    /// <summary>
    /// The English wraps freely, while the German in Install has a no-break space before its last
    /// word.
    /// </summary>
    public const string StoryText = "Take to the sky over Brightmoor and learn what a hero can do.";
    /// <summary>
    /// The plus sign is part of the text and is kept in all three languages, so only the word
    /// before it is translated.
    /// </summary>
    public const string StoryPlus = "Story +";
    public const string FreeMode = "Free roam";
    public const string FreeModeText = "The whole city, the hour and the weather are yours.";
    /// <summary>
    /// The chapter is written into the sentence and not filled in: German says "Kapitel 2" and
    /// Arabic spells out "second". If free roam opens at another chapter, all three texts have to
    /// be edited by hand.
    /// </summary>
    public const string FreeModeLocked = "Reach chapter 2 of the story to fly here freely.";
    public const string Takedowns = "Takedowns";
    public const string IncidentsCleared = "Incidents cleared";
    /// <summary>
    /// On and off are two whole phrases, not one phrase with a word added, so that each language
    /// can build them its own way. Arabic, for example, uses an adjective for each state.
    /// </summary>
    public const string IncidentsOn = "Incidents on";
    public const string IncidentsOff = "Incidents off";
    /// <summary>
    /// The wording supposes that a first selection only marks an entry and a second one starts it.
    /// It would mislead on a control that starts at once.
    /// </summary>
    public const string PlayAgain = "Select again to play";
    public const string Loading = "Loading";
    public const string NextTip = "Next tip";
    public const string Setup = "Before you fly";
    public const string TextLanguage = "Text language";
    public const string SubtitleLanguage = "Subtitle language";
    public const string Subtitles = "Subtitles";
    public const string SubtitleSize = "Subtitle size";
    /// <summary>
    /// A made-up line of dialogue to judge the subtitles by. It is translated like the rest, so a
    /// sample exists in each language.
    /// </summary>
    public const string SubtitlePreview = "Over here! The bridge is falling!";
    public const string Graphics = "Graphics";
    public const string Colours = "Colours";
    public const string Finish = "Start playing";
    /// <summary>
    /// A format string: {0} is the current step and {1} the total, so 2 and 5 give "Step 2 of 5",
    /// or "Schritt 2 von 5" in German. Translate first and fill in afterwards, because the entry in
    /// Install is for the text with its placeholders; "Step 2 of 5" has no entry.
    /// </summary>
    public const string Step = "Step {0} of {1}";
    /// <summary>
    /// A bare label without a placeholder, so the number itself has to be set next to it.
    /// </summary>
    public const string Version = "Version";
    public const string MadeInCode = "Made in code from first to last: every model, clip, shader, sound and screen.";
    public const string BuiltWith = "Built with";
    /// <summary>
    /// Covers both kinds of fonts, those that ship with the game and those already on the system.
    /// In German the last two words are bound by a no-break space; the English has ordinary spaces.
    /// </summary>
    public const string Typefaces = "Fonts, carried and found on this system";
    public const string BuiltAndTestedWith = "Made and tested with";
    public const string ThanksForPlaying = "Thank you for playing";
    /// <summary>
    /// A label for the terms; their own text isn't among these strings and isn't translated here.
    /// </summary>
    public const string InstalledTerms = "The terms it was installed with";
    public const string JoinUs = "Join us";
    /// <summary>
    /// The no-break space keeps "the game" on one line. The German binds its last two words in the
    /// same way, and the Arabic has only ordinary spaces.
    /// </summary>
    public const string JoinUsText = "Meet the other players and the people who make the\u00A0game.";
    /// <summary>
    /// From here to StudioWebsite the texts say what a link leads to without naming a service, so
    /// an address can change without touching any translation.
    /// </summary>
    public const string PlayersChat = "Chat with other players";
    public const string PlayersChannel = "The players' channel";
    public const string StudioPictures = "The studio's pictures";
    public const string StudioVideos = "The studio's videos";
    public const string FriendsVideos = "Our friends' videos";
    public const string GameVideos = "Videos of Brightmoor";
    public const string SupportStudio = "Support the studio";
    public const string StudioNews = "The studio's news";
    public const string Soundtrack = "The music of the game";
    public const string OtherGame = "Another of our games";
    public const string StudioWebsite = "The studio's website";

    /// <summary>
    /// An array can't be a constant, so this is static readonly: the reference is fixed, but the
    /// elements could still be overwritten, and nobody should do so. Install picks the tips by
    /// index, so a tip inserted in the middle would pair all later translations with the wrong
    /// English, and a shorter array would make Tips[11] throw. Add a new tip at the end, together
    /// with its entry. The keys, such as Space, Shift and Q, are written into the texts and don't
    /// follow the player's bindings.
    /// </summary>
    public static readonly string[] Tips =
    [
        "Hold Space to hover, then Shift to fly. Q turns on the turbo.",
        "Land on a roof to catch your breath: energy comes back while you rest.",
        "The map in the pause menu lets you place a waypoint anywhere in the city.",
        "Lift a car with E and throw it with the left button. Mind the people below.",
        "The right button fires your beam. Hold it to sweep across a street.",
        "Helping people raises your reputation; the city remembers who saved it.",
        "Buildings break where you hit them. Hit them often enough and they fall.",
        "Press Tab to choose the beam and the finisher you carry.",
        "The police follow a hero who causes harm. Fly high to lose them.",
        "Suits and skills are bought with credits, earned by helping the city.",
        "Every control can be used with a pad: south confirms and east goes back.",
        "The tutorials in the pause menu show each move again whenever you need it.",
    ];

    /// <summary>
    /// Each entry is English, German, Arabic, and as all are strings the compiler can't notice a
    /// swap. Placeholders have to survive translation: "Kapitel {0}" and "Schritt {0} von {1}" keep
    /// the numbers of the English, though a language may put them in another order. The tips are
    /// the entries to watch, since Tips[3] says nothing of its content: compare each with the array
    /// when changing either. A text without an entry here gets no German or Arabic from this class.
    /// </summary>
    public void Install() =>
        Translations.Add(
            (PressAnyKey, "Drücke eine beliebige Taste", "اضغط أي زر للبدء"),
            (Play, "Spielen", "العب"),
            (Options, "Optionen", "الخيارات"),
            (About, "Über das Spiel", "عن اللعبة"),
            (Quit, "Beenden", "خروج"),
            (ChooseMode, "Wähle, wie du spielst", "اختر طريقة اللعب"),
            (TrackerText.NumberedChapter.DefaultText, "Kapitel {0}", "الفصل {0}"),
            (Story, "Geschichte", "القصة"),
            (
                StoryText,
                // Bound to the word before it, so that the line never ends on it alone.
                "Steig über Brightmoor auf und finde heraus, was ein Held\u00A0kann.",
                "حلّق في سماء برايتمور واكتشف ما يستطيعه البطل."
            ),
            (StoryPlus, "Geschichte +", "القصة +"),
            (FreeMode, "Freies Spiel", "اللعب الحر"),
            (
                FreeModeText,
                "Die ganze Stadt, die Uhrzeit und das Wetter gehören dir.",
                "المدينة كلها والوقت والطقس ملكك."
            ),
            (
                FreeModeLocked,
                "Erreiche Kapitel 2 der Geschichte, um hier frei zu fliegen.",
                "بلغ الفصل الثاني من القصة لتطير هنا بحرية."
            ),
            (Takedowns, "Niedergestreckt", "الإطاحات"),
            (IncidentsCleared, "Gelöste Zwischenfälle", "حوادث محلولة"),
            (IncidentsOn, "Zwischenfälle an", "الحوادث مفعّلة"),
            (IncidentsOff, "Zwischenfälle aus", "الحوادث متوقفة"),
            (PlayAgain, "Zum Spielen erneut wählen", "اختر مرة أخرى للعب"),
            (Loading, "Wird geladen", "جارٍ التحميل"),
            (NextTip, "Nächster Tipp", "النصيحة التالية"),
            (Setup, "Bevor du fliegst", "قبل أن تطير"),
            (TextLanguage, "Textsprache", "لغة النص"),
            (SubtitleLanguage, "Untertitelsprache", "لغة الترجمة"),
            (Subtitles, "Untertitel", "الترجمة"),
            (SubtitleSize, "Untertitelgröße", "حجم الترجمة"),
            (SubtitlePreview, "Hier drüben! Die Brücke stürzt ein!", "هنا! الجسر ينهار!"),
            (Graphics, "Grafik", "الرسومات"),
            (Colours, "Farben", "الألوان"),
            (Finish, "Los geht's", "ابدأ اللعب"),
            (Step, "Schritt {0} von {1}", "الخطوة {0} من {1}"),
            (Version, "Version", "الإصدار"),
            (
                MadeInCode,
                "Von Anfang bis Ende in Code geschrieben: jedes Modell, jede Bewegung, jeder Shader, jeder Klang und jeder Bildschirm.",
                "صُنعت بالشيفرة من أولها إلى آخرها: كل نموذج وحركة ومظلِّل وصوت وشاشة."
            ),
            (BuiltWith, "Erstellt mit", "بُنيت باستخدام"),
            (
                Typefaces,
                "Schriften, mitgeliefert und auf diesem System\u00A0gefunden",
                "الخطوط المرفقة والموجودة على هذا النظام"
            ),
            (BuiltAndTestedWith, "Gebaut und getestet mit", "صُنعت واختُبرت باستخدام"),
            (ThanksForPlaying, "Danke fürs Spielen", "شكرًا لأنك لعبت"),
            (InstalledTerms, "Die Bedingungen, unter denen sie installiert wurde", "الشروط التي ثُبّت بها"),
            (JoinUs, "Mach mit", "انضم إلينا"),
            (
                JoinUsText,
                "Triff die anderen Spieler und die Menschen, die das Spiel\u00A0machen.",
                "تعرّف على اللاعبين الآخرين وعلى من يصنعون اللعبة."
            ),
            (PlayersChat, "Mit Spielern chatten", "تحدّث مع لاعبين آخرين"),
            (PlayersChannel, "Der Kanal der Spieler", "قناة اللاعبين"),
            (StudioPictures, "Die Bilder des Studios", "صور الاستوديو"),
            (StudioVideos, "Die Videos des Studios", "فيديوهات الاستوديو"),
            (FriendsVideos, "Videos unserer Freunde", "فيديوهات أصدقائنا"),
            (GameVideos, "Videos von Brightmoor", "فيديوهات برايتمور"),
            (SupportStudio, "Das Studio unterstützen", "ادعم الاستوديو"),
            (StudioNews, "Neues aus dem Studio", "أخبار الاستوديو"),
            (Soundtrack, "Die Musik des Spiels", "موسيقى اللعبة"),
            (OtherGame, "Ein anderes Spiel von uns", "لعبة أخرى من ألعابنا"),
            (StudioWebsite, "Die Website des Studios", "موقع الاستوديو"),
            (
                Tips[0],
                "Halte die Leertaste zum Schweben, dann Shift zum Fliegen. Q schaltet den Turbo ein.",
                "اضغط مطولًا على Space لتحوم، ثم Shift لتطير. يشغّل Q التيربو."
            ),
            (
                Tips[1],
                "Lande auf einem Dach, um durchzuatmen: In der Ruhe kehrt die Energie zurück.",
                "اهبط على سطح لتلتقط أنفاسك: تعود الطاقة وأنت ترتاح."
            ),
            (
                Tips[2],
                "Auf der Karte im Pausenmenü kannst du überall in der Stadt einen Wegpunkt setzen.",
                "تتيح لك الخريطة في قائمة الإيقاف وضع نقطة طريق في أي مكان بالمدينة."
            ),
            (
                Tips[3],
                "Heb ein Auto mit E hoch und wirf es mit der linken Maustaste. Achte auf die Leute unten.",
                "ارفع سيارة بـ E وارمها بالزر الأيسر. انتبه للناس في الأسفل."
            ),
            (
                Tips[4],
                "Die rechte Maustaste feuert deinen Strahl. Halte sie, um eine Straße entlangzufegen.",
                "الزر الأيمن يطلق شعاعك. اضغطه مطولًا لتكنس به الشارع."
            ),
            (
                Tips[5],
                "Wer Menschen hilft, gewinnt an Ansehen; die Stadt vergisst ihre Retter nicht.",
                "مساعدة الناس ترفع سمعتك؛ المدينة لا تنسى من أنقذها."
            ),
            (
                Tips[6],
                "Gebäude brechen dort, wo du sie triffst. Triffst du oft genug, stürzen sie ein.",
                "تتصدع المباني حيث تضربها. اضربها بما يكفي فتنهار."
            ),
            (
                Tips[7],
                "Mit Tab wählst du den Strahl und den Finisher, die du trägst.",
                "اضغط Tab لتختار الشعاع والضربة القاضية التي تحملها."
            ),
            (
                Tips[8],
                "Die Polizei folgt einem Helden, der Schaden anrichtet. Flieg hoch, um sie abzuhängen.",
                "تلاحق الشرطة البطل الذي يسبب الأذى. حلّق عاليًا لتفلت منها."
            ),
            (
                Tips[9],
                "Anzüge und Fähigkeiten kaufst du mit Credits, die du mit deiner Hilfe verdienst.",
                "تُشترى البدلات والمهارات بالنقاط التي تكسبها بمساعدة المدينة."
            ),
            (
                Tips[10],
                "Alles lässt sich mit einem Gamepad bedienen: Süd bestätigt, Ost geht zurück.",
                "يمكن استخدام كل شيء بذراع التحكم: الزر السفلي للتأكيد والأيمن للرجوع."
            ),
            (
                Tips[11],
                "Die Tutorials im Pausenmenü zeigen jeden Zug, wann immer du ihn brauchst.",
                "تعرض الدروس في قائمة الإيقاف كل حركة متى احتجت إليها."
            )
        );
}
