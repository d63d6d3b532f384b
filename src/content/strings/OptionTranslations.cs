/*
 * Gives Translations the German and Arabic for the English texts in OptionStrings. Install walks
 * the English tables, not its own: it looks up rows and choices by key, pairs the tabs and their
 * lines by position, and lists the remaining words one by one. The two ways fail differently. A
 * key that is missing here stops Install with an exception, whereas a missing tab or line is
 * passed over in silence, and an extra entry on this side is simply not read.
 */
using HALDENGameOptions;

namespace Brightmoor.Content;

/// <summary>The options screen's words in German and Arabic, keyed as <see cref="OptionStrings"/> keys them.</summary>
internal sealed class OptionTranslations : IContentModule
{
    private static readonly Dictionary<(string Page, string Key), (string Label, string Description)> GermanRows = new()
    {
        [("GAME", "SUBTITLES")] = (
            "Untertitel",
            "Zeigt Gesprochenes als Text: in Zwischensequenzen, im Spiel oder in beidem."
        ),
        [("GAME", "SUBTITLE_SIZE")] = ("Untertitelgröße", "Wie groß die Untertitel gezeigt werden."),
        [("GAME", "SUBTITLE_LANGUAGE")] = ("Untertitelsprache", "Die Sprache der Untertitel."),
        [("GAME", "TEXT_LANGUAGE")] = ("Textsprache", "Die Sprache der Menüs und Meldungen."),
        [("GAME", "BLOOD_GORE")] = (
            "Blut",
            "Zeigt Blut auf dem Bildschirm, wenn Vesk verletzt wird. Aus blendet es überall aus."
        ),
        [("GAME", "DIFFICULTY")] = (
            "Schwierigkeit",
            "Wie sehr die Treffer, die Vesk einsteckt, ihm schaden. Niedrig ist milder, Hoch ist härter."
        ),
        [("GAME", "FOV")] = (
            "Weitere Sicht",
            "Weitet den Blick der Kamera um bis zu 25 Grad. Man sieht mehr von der Stadt, und sie wirkt ferner."
        ),
        [("DISPLAY", "PRESET")] = (
            "Farbe",
            "Eine Einstellung aus Helligkeit, Kontrast und Sättigung. Ein Regler darunter macht sie benutzerdefiniert."
        ),
        [("DISPLAY", "BRIGHTNESS")] = ("Helligkeit", "Hellt das ganze Bild auf oder dunkelt es ab."),
        [("DISPLAY", "CONTRAST")] = ("Kontrast", "Rückt Lichter und Schatten weiter auseinander."),
        [("DISPLAY", "SATURATION")] = ("Sättigung", "Wie kräftig die Farben sind."),
        [("DISPLAY", "SHARPNESS")] = (
            "Schärfe",
            "Schärft die Kanten des fertigen Bildes. Hohe Werte können es körnig machen."
        ),
        [("DISPLAY", "RESOLUTION")] = (
            "Renderauflösung",
            "Die Größe, in der die Stadt gezeichnet wird, als Anteil am Fenster. Weniger ist schneller und weicher; Menüs bleiben scharf."
        ),
        [("DISPLAY", "UPSCALER")] = (
            "Hochskalierung",
            "Zeichnet ein kleineres Bild und vergrößert es entlang seiner Kanten. Die schnelleren Stufen zeichnen kleinere Bilder."
        ),
        [("DISPLAY", "FRAME_RATE")] = (
            "Bildrate",
            "Die meisten Bilder pro Sekunde: 30, 45 oder 60. Höher ist flüssiger und fordert den Computer stärker."
        ),
        [("AUDIO", "MASTER_VOLUME")] = ("Gesamtlautstärke", "Die Lautstärke von allem."),
        [("AUDIO", "SPEAKER_MODE")] = (
            "Ausgabe",
            "Stereo verteilt Klänge nach links und rechts; Mono spielt beide Seiten gleich, für einen einzelnen Lautsprecher."
        ),
        [("AUDIO", "SFX_VOLUME")] = ("Effektlautstärke", "Die Lautstärke aller Klänge außer der Musik."),
        [("AUDIO", "MUSIC_VOLUME")] = ("Musiklautstärke", "Die Lautstärke der Musik."),
        [("GRAPHICS", "PRESET")] = (
            "Qualitätsstufe",
            "Stellt alle Optionen darunter auf einmal ein. Eine davon zu ändern macht sie benutzerdefiniert."
        ),
        [("GRAPHICS", "TEXTURE_QUALITY")] = (
            "Texturqualität",
            "Schärfere Oberflächen, vor allem schräg betrachtet. Kostet Videospeicher."
        ),
        [("GRAPHICS", "INTERIOR_MAPPING")] = (
            "Räume hinter Fenstern",
            "Zeichnet eingerichtete Räume hinter den Fenstern naher Gebäude. Kostet an jeder Fassade etwas Zeit."
        ),
        [("GRAPHICS", "SHADOWS")] = (
            "Schatten",
            "Harte Schatten oder weiche, die mit dem Abstand zum Werfer verschwimmen. Aus ist am schnellsten."
        ),
        [("GRAPHICS", "SHADOW_RESOLUTION")] = (
            "Schattenauflösung",
            "Feinere Schattenkanten. Kostet Videospeicher und Zeit."
        ),
        [("GRAPHICS", "SHADOW_DISTANCE")] = (
            "Schattenweite",
            "Wie weit die Straßen hinab Schatten reichen. Weiter kostet mehr Zeit."
        ),
        [("GRAPHICS", "LOD")] = (
            "Detailstufe",
            "Wie weit hinaus Gebäude und Requisiten ihre Details behalten. Höher kostet Zeit."
        ),
        [("GRAPHICS", "LOD_UPDATE_RATE")] = (
            "Detailprüfung",
            "Wie oft die Stadt prüft, was sie im Detail zeichnet. Hoch folgt schnellem Flug am besten."
        ),
        [("GRAPHICS", "DRAW_DISTANCE")] = ("Sichtweite", "Wie tief die Skyline reicht. Weiter kostet Zeit."),
        [("GRAPHICS", "ANTI_ALIASING")] = (
            "Kantenglättung",
            "Glättet gezackte Kanten. FXAA ist schnell und weich, SMAA hält Kanten scharf, TAA beruhigt auch dünne ferne Linien."
        ),
        [("GRAPHICS", "MOTION_BLUR")] = (
            "Bewegungsunschärfe",
            "Verwischt, was schnell an der Kamera vorbeizieht, wie im Flug."
        ),
        [("GRAPHICS", "AMBIENT_OCCLUSION")] = (
            "Umgebungsverdeckung",
            "Dunkelt Ecken und Falten ab, wo kein Licht hinkommt. Kostet Zeit."
        ),
        [("GRAPHICS", "DEPTH_OF_FIELD")] = (
            "Tiefenschärfe",
            "Lässt Zwischensequenzen verschwimmen, was außerhalb des Fokus liegt."
        ),
        [("GRAPHICS", "BLOOM")] = (
            "Leuchten",
            "Ein weiches Glühen um helle Lichter wie Laternen bei Nacht und die Sonne. Kostet etwas Zeit."
        ),
        [("GRAPHICS", "POPULATION_DENSITY")] = (
            "Menschen",
            "Wie viele Menschen und Vögel unterwegs sind. Mehr kostet Zeit."
        ),
        [("GRAPHICS", "VEHICLE_DENSITY")] = (
            "Verkehr",
            "Wie viele Autos, Boote und Flugzeuge unterwegs sind. Mehr kostet Zeit."
        ),
        [("GRAPHICS", "INTERIOR_POPULATION")] = (
            "Menschen drinnen",
            "Setzt Menschen in die aufgebrochenen Räume. Wirkt beim nächsten Betreten der\u00A0Stadt."
        ),
        [("GRAPHICS", "DYNAMIC_CLOUD")] = (
            "Wolken",
            "Die Wolken, durch die man fliegt: keine, schlichte oder reiche, die sich auftürmen und treiben."
        ),
        [("GRAPHICS", "WATER_QUALITY")] = ("Wasser", "Hoch fügt Spiegelungen und feinere Wellen hinzu."),
        [("GRAPHICS", "DESTRUCTION_QUALITY")] = (
            "Zerstörung",
            "Hoch lässt Dachrequisiten bei einem Einsturz in Stücke brechen, statt zu verschwinden."
        ),
        [("CONTROLS", "HUD_SIZE")] = ("HUD-Größe", "Wie groß das HUD gezeigt wird."),
        [("CONTROLS", "CONTROL_SIZE")] = (
            "Größe der Touch-Steuerung",
            "Wie groß die Bildschirmtasten auf einem Touchscreen sind."
        ),
        [("CONTROLS", "CONTROLS_OPACITY")] = (
            "Deckkraft der Touch-Steuerung",
            "Wie deckend die Bildschirmtasten auf einem Touchscreen sind."
        ),
        [("CONTROLS", "SENSITIVITY")] = (
            "Blickempfindlichkeit",
            "Wie weit sich die Sicht bei einer Bewegung der Maus oder des Sticks dreht."
        ),
    };

    /// <summary>
    /// Follows the same rules as GermanRows: the same keys, with the label first and the
    /// description second. An editor that lays out text from right to left may show the two strings
    /// of a tuple in swapped places, so go by their order in the source, not on the screen. Names
    /// such as FXAA stay in Latin letters within the Arabic, while Vesk is written in Arabic
    /// letters. Keep the spelling of that name alike in BLOOD_GORE and DIFFICULTY.
    /// </summary>
    private static readonly Dictionary<(string Page, string Key), (string Label, string Description)> ArabicRows = new()
    {
        [("GAME", "SUBTITLES")] = (
            "الترجمة",
            "تعرض ما يُقال نصًا: في المشاهد السينمائية، أو أثناء اللعب، أو في كليهما."
        ),
        [("GAME", "SUBTITLE_SIZE")] = ("حجم الترجمة", "حجم نص الترجمة على الشاشة."),
        [("GAME", "SUBTITLE_LANGUAGE")] = ("لغة الترجمة", "لغة نص الترجمة."),
        [("GAME", "TEXT_LANGUAGE")] = ("لغة النص", "لغة القوائم والرسائل."),
        [("GAME", "BLOOD_GORE")] = ("الدم", "يُظهر الدم على الشاشة حين يُصاب فيسك. الإيقاف يخفيه في كل مكان."),
        [("GAME", "DIFFICULTY")] = ("الصعوبة", "مقدار ما تؤذي الضربات التي يتلقاها فيسك. المنخفض أرحم، والمرتفع أقسى."),
        [("GAME", "FOV")] = ("رؤية أوسع", "يوسّع مجال رؤية الكاميرا حتى 25 درجة. يظهر المزيد من المدينة، وتبدو أبعد."),
        [("DISPLAY", "PRESET")] = ("الألوان", "مجموعة من السطوع والتباين والتشبع. تحريك أي منزلق أدناه يجعلها مخصصة."),
        [("DISPLAY", "BRIGHTNESS")] = ("السطوع", "يفتّح الصورة كلها أو يعتّمها."),
        [("DISPLAY", "CONTRAST")] = ("التباين", "يباعد بين الأضواء والظلال."),
        [("DISPLAY", "SATURATION")] = ("التشبع", "مدى قوة الألوان."),
        [("DISPLAY", "SHARPNESS")] = ("الحدة", "يُبرز حواف الصورة النهائية. القيم العالية قد تجعلها محببة."),
        [("DISPLAY", "RESOLUTION")] = (
            "دقة الرسم",
            "الحجم الذي تُرسم به المدينة، كنسبة من النافذة. الأقل أسرع وأنعم؛ وتبقى القوائم حادة."
        ),
        [("DISPLAY", "UPSCALER")] = (
            "التكبير",
            "يرسم صورة أصغر ثم يكبّرها على امتداد حوافها. الدرجات الأسرع ترسم صورًا أصغر."
        ),
        [("DISPLAY", "FRAME_RATE")] = (
            "معدل الإطارات",
            "أقصى عدد من الصور في الثانية: 30 أو 45 أو 60. الأعلى أنعم ويُجهد الحاسوب أكثر."
        ),
        [("AUDIO", "MASTER_VOLUME")] = ("مستوى الصوت العام", "مستوى صوت كل شيء."),
        [("AUDIO", "SPEAKER_MODE")] = (
            "الإخراج",
            "الستيريو يوزّع الأصوات يمينًا ويسارًا؛ والأحادي يُسمع الجانبين بالتساوي، لسماعة واحدة."
        ),
        [("AUDIO", "SFX_VOLUME")] = ("صوت المؤثرات", "مستوى كل الأصوات عدا الموسيقى."),
        [("AUDIO", "MUSIC_VOLUME")] = ("صوت الموسيقى", "مستوى صوت الموسيقى."),
        [("GRAPHICS", "PRESET")] = ("مستوى الجودة", "يضبط كل الخيارات أدناه دفعة واحدة. تغيير أيٍّ منها يجعله مخصصًا."),
        [("GRAPHICS", "TEXTURE_QUALITY")] = (
            "جودة الخامات",
            "أسطح أوضح، خاصة عند النظر إليها بميل. تستهلك ذاكرة الفيديو."
        ),
        [("GRAPHICS", "INTERIOR_MAPPING")] = (
            "غرف خلف النوافذ",
            "يرسم غرفًا مفروشة خلف نوافذ المباني القريبة. يكلّف قليلًا من الوقت في كل واجهة."
        ),
        [("GRAPHICS", "SHADOWS")] = ("الظلال", "ظلال حادة، أو ناعمة تتشوش كلما ابتعدت عمّا يلقيها. الإيقاف هو الأسرع."),
        [("GRAPHICS", "SHADOW_RESOLUTION")] = ("دقة الظلال", "حواف ظلال أدق. تستهلك ذاكرة الفيديو والوقت."),
        [("GRAPHICS", "SHADOW_DISTANCE")] = (
            "مدى الظلال",
            "إلى أي مدى في الشوارع تمتد الظلال. الأبعد يكلّف وقتًا أكثر."
        ),
        [("GRAPHICS", "LOD")] = ("مستوى التفاصيل", "إلى أي بُعد تحتفظ المباني والأغراض بتفاصيلها. الأعلى يكلّف وقتًا."),
        [("GRAPHICS", "LOD_UPDATE_RATE")] = (
            "تحديث التفاصيل",
            "كم مرة تتحقق المدينة مما ترسمه بالتفصيل. المرتفع يواكب الطيران السريع أفضل."
        ),
        [("GRAPHICS", "DRAW_DISTANCE")] = ("مدى الرسم", "إلى أي عمق يمتد أفق المدينة. الأبعد يكلّف وقتًا."),
        [("GRAPHICS", "ANTI_ALIASING")] = (
            "تنعيم الحواف",
            "يُنعّم الحواف المسننة. FXAA سريع وناعم، وSMAA يُبقي الحواف حادة، وTAA يهدّئ أيضًا الخطوط الرفيعة البعيدة."
        ),
        [("GRAPHICS", "MOTION_BLUR")] = ("ضبابية الحركة", "يطمس ما يمر سريعًا أمام الكاميرا، كما في الطيران."),
        [("GRAPHICS", "AMBIENT_OCCLUSION")] = (
            "الإظلال المحيطي",
            "يعتّم الزوايا والثنايا حيث لا يصل الضوء. يكلّف وقتًا."
        ),
        [("GRAPHICS", "DEPTH_OF_FIELD")] = ("عمق المجال", "يسمح للمشاهد السينمائية بطمس ما هو خارج التركيز."),
        [("GRAPHICS", "BLOOM")] = (
            "التوهج",
            "وهج ناعم حول الأضواء الساطعة، كمصابيح الليل والشمس. يكلّف قليلًا من الوقت."
        ),
        [("GRAPHICS", "POPULATION_DENSITY")] = ("الناس", "عدد الناس والطيور في الأرجاء. الأكثر يكلّف وقتًا."),
        [("GRAPHICS", "VEHICLE_DENSITY")] = (
            "حركة المرور",
            "عدد السيارات والقوارب والطائرات في الأرجاء. الأكثر يكلّف وقتًا."
        ),
        [("GRAPHICS", "INTERIOR_POPULATION")] = (
            "الناس في الداخل",
            "يضع أناسًا في الغرف التي تنكسر جدرانها. يسري عند دخول المدينة في المرة القادمة."
        ),
        [("GRAPHICS", "DYNAMIC_CLOUD")] = (
            "السحب",
            "السحب التي تطير عبرها: بلا سحب، أو سحب بسيطة، أو سحب غنية تتكوّن وتنجرف."
        ),
        [("GRAPHICS", "WATER_QUALITY")] = ("الماء", "المرتفع يضيف الانعكاسات وأمواجًا أدق."),
        [("GRAPHICS", "DESTRUCTION_QUALITY")] = (
            "الدمار",
            "المرتفع يجعل أغراض الأسطح تتحطم قطعًا عند الانهيار بدل أن تختفي."
        ),
        [("CONTROLS", "HUD_SIZE")] = ("حجم الواجهة", "حجم واجهة اللعب على الشاشة."),
        [("CONTROLS", "CONTROL_SIZE")] = ("حجم أزرار اللمس", "حجم الأزرار على الشاشة في شاشة اللمس."),
        [("CONTROLS", "CONTROLS_OPACITY")] = ("شفافية أزرار اللمس", "مدى عتامة الأزرار على الشاشة في شاشة اللمس."),
        [("CONTROLS", "SENSITIVITY")] = ("حساسية النظر", "مقدار دوران الرؤية عند تحريك الفأرة أو العصا."),
    };

    /// <summary>
    /// Holds one translation for each label, whatever row shows it. High, for one, is named in the
    /// descriptions of both DIFFICULTY and WATER_QUALITY, so "Hoch" has to fit both. Words that
    /// stay the same in all three languages, such as FXAA, still need an entry, because Install
    /// looks up each label of OptionStrings.Labels here and throws if it finds none. Before
    /// changing a word, search the row descriptions above for places that quote it.
    /// </summary>
    private static readonly Dictionary<GO_Label, (string German, string Arabic)> Labels = new()
    {
        [GO_Label.Off] = ("Aus", "إيقاف"),
        [GO_Label.On] = ("An", "تشغيل"),
        [GO_Label.Disabled] = ("Deaktiviert", "معطّل"),
        [GO_Label.Enabled] = ("Aktiviert", "مفعّل"),
        [GO_Label.VeryLow] = ("Sehr niedrig", "منخفض جدًا"),
        [GO_Label.Low] = ("Niedrig", "منخفض"),
        [GO_Label.Medium] = ("Mittel", "متوسط"),
        [GO_Label.High] = ("Hoch", "مرتفع"),
        [GO_Label.VeryHigh] = ("Sehr hoch", "مرتفع جدًا"),
        [GO_Label.Ultra] = ("Ultra", "فائق"),
        [GO_Label.Hard] = ("Hart", "حادة"),
        [GO_Label.Soft] = ("Weich", "ناعمة"),
        [GO_Label.Default] = ("Standard", "افتراضي"),
        [GO_Label.Custom] = ("Benutzerdefiniert", "مخصص"),
        [GO_Label.Auto] = ("Automatisch", "تلقائي"),
        [GO_Label.Vivid] = ("Lebhaft", "زاهٍ"),
        [GO_Label.Movie] = ("Kino", "سينمائي"),
        [GO_Label.Mono] = ("Mono", "أحادي"),
        [GO_Label.Stereo] = ("Stereo", "ستيريو"),
        [GO_Label.FXAA] = ("FXAA", "FXAA"),
        [GO_Label.SMAA] = ("SMAA", "SMAA"),
        [GO_Label.TAA] = ("TAA", "TAA"),
        [GO_Label.OnlyCutscene] = ("Nur Zwischensequenzen", "المشاهد السينمائية فقط"),
        [GO_Label.OnlyGameplay] = ("Nur im Spiel", "اللعب فقط"),
        [GO_Label.OnBoth] = ("Sequenzen und Spiel", "المشاهد واللعب"),
        [GO_Label.VerySmall] = ("Sehr klein", "صغير جدًا"),
        [GO_Label.Small] = ("Klein", "صغير"),
        [GO_Label.Large] = ("Groß", "كبير"),
        [GO_Label.NativeAA] = ("Native Glättung", "تنعيم أصلي"),
        [GO_Label.UltraQuality] = ("Höchste Qualität", "جودة فائقة"),
        [GO_Label.Quality] = ("Qualität", "الجودة"),
        [GO_Label.Balanced] = ("Ausgewogen", "متوازن"),
        [GO_Label.Performance] = ("Leistung", "الأداء"),
        [GO_Label.UltraPerformance] = ("Höchste Leistung", "أداء فائق"),
        [GO_Label.Export] = ("Exportieren", "تصدير"),
        [GO_Label.Import] = ("Importieren", "استيراد"),
    };

    /// <summary>
    /// Has no keys: the place in the array is the only link to OptionStrings.Tabs. Index 3, for
    /// instance, joins "Graphics" with "Grafik". If the English tabs are put in a new order, this
    /// array and both TabLines must be put in the same one, or a tab gets another tab's translation
    /// without any error.
    /// </summary>
    private static readonly (string German, string Arabic)[] Tabs =
    [
        ("Spiel", "اللعبة"),
        ("Anzeige", "العرض"),
        ("Audio", "الصوت"),
        ("Grafik", "الرسوميات"),
        ("Steuerung", "التحكم"),
    ];

    /// <summary>
    /// Matched by position with OptionStrings.TabLines, and through it with the tabs: index 2
    /// describes Audio in all four arrays. The lines list what a tab holds, so a row moved from one
    /// page to another may call for a new wording here as well as in the English.
    /// </summary>
    private static readonly (string German, string Arabic)[] TabLines =
    [
        ("Sprache, Untertitel, Schwierigkeit und Sichtfeld", "اللغة والترجمة والصعوبة ومجال الرؤية"),
        ("Helligkeit, Farbe, Auflösung und Bildrate", "السطوع والألوان والدقة ومعدل الإطارات"),
        ("Lautstärke von allem, der Effekte und der Musik", "مستوى الصوت العام والمؤثرات والموسيقى"),
        ("Details, Schatten, Effekte und wie belebt die Straßen sind", "التفاصيل والظلال والمؤثرات وازدحام الشوارع"),
        ("Größe und Deckkraft des HUD und seiner Tasten, Empfindlichkeit", "حجم الواجهة وأزرارها وشفافيتها، والحساسية"),
    ];

    /// <summary>
    /// Hands everything over in four steps: rows, choices, tabs with their lines, then the single
    /// words. Nothing is gathered first or taken back, so if a lookup throws in one of the loops,
    /// the entries before it have already been added and the later steps do not run.
    /// </summary>
    public void Install()
    {
        // Goes through the English table, so that a row without a translation shows up as a failed
        // lookup. Looping over GermanRows instead would pass over such a row in silence. The
        // pattern takes the pair apart but keeps key whole, as the page and the key are needed
        // together for the lookups.
        foreach (var (key, (label, description)) in OptionStrings.Rows)
        {
            // The indexer throws KeyNotFoundException if either language lacks the key, which
            // makes a forgotten row show when Install runs and not as a stray English line on the
            // screen. Keys compare by both strings, with case: ("DISPLAY", "PRESET") finds "Farbe"
            // and ("GRAPHICS", "PRESET") finds "Qualitätsstufe". Each row then yields two entries,
            // one for its label and one for its description.
            var (german, arabic) = (GermanRows[key], ArabicRows[key]);
            Translations.Add(
                (label, german.Label, arabic.Label),
                (description, german.Description, arabic.Description)
            );
        }

        // The label serves only to find the translation; what is handed over is its English word.
        // For GO_Label.OnBoth that gives "Cutscenes and play" with "Sequenzen und Spiel". This
        // loop also covers the constants OptionStrings.Export and OptionStrings.Import, whose
        // texts equal the words of their labels.
        foreach (var (label, english) in OptionStrings.Labels)
        {
            // Labels without a prefix is this class's own table, not the English one in the loop's
            // head. A label that it lacks throws here, as with the rows. The inner parentheses
            // make the three texts one tuple, which is one entry.
            Translations.Add((english, Labels[label].German, Labels[label].Arabic));
        }

        // Zip pairs each English text with the translation at the same index, and Concat sets the
        // five lines after the five tabs, so one loop makes ten entries, from "Game" with "Spiel"
        // to the line about the HUD. Zip stops at the end of the shorter array: a sixth English
        // tab without a partner here would get no entry and raise no error. Check the lengths by
        // hand when a tab is added.
        foreach (
            var (english, (german, arabic)) in OptionStrings.Tabs.Zip(Tabs).Concat(OptionStrings.TabLines.Zip(TabLines))
        )
        {
            // Tabs and their lines are added alike, as the pattern above has already brought both
            // to the same three texts. The array position is gone by now, so a pair that was
            // matched wrongly can't be noticed at this point.
            Translations.Add((english, german, arabic));
        }

        // Covers the constants that stand in no table. They are named and not copied, so the
        // English here can't drift from what OptionStrings holds. Export and Import are left out
        // because the loop over Labels has already added the same English words. A new constant in
        // OptionStrings needs a line here, unless a table holds its exact text, since no loop
        // would find it and nothing would throw.
        Translations.Add(
            (OptionStrings.Title, "Optionen", "الخيارات"),
            (OptionStrings.Back, "Zurück", "رجوع"),
            (OptionStrings.Revert, "Zurücksetzen", "استعادة الافتراضي"),
            (OptionStrings.About, "Über diese Einstellung", "عن هذا الإعداد"),
            (OptionStrings.Hint, "Änderungen wirken sofort und bleiben erhalten.", "تسري التغييرات فورًا وتُحفظ.")
        );
    }
}
