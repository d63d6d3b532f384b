/*
 * Turns trilingual texts with numbered gaps into the holder of tutorial entries, and lays out the
 * modal that displays one. Install hands BuildHolder to the resources; when it runs, Entry fills
 * each text's gaps from the bindings, files the three languages with Translations and returns data
 * that carries the English. Build puts a manager on a canvas and gives it the Panel template and
 * the rect to parent it to. The sentences therefore hold the key names as they were bound when
 * BuildHolder ran.
 */
using System.Globalization;
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The tutorial instructions by key, and the panel that shows one. Their texts name the keys of the bindings table, for
/// the keyboard and the pad alike.
/// </summary>
public static class Instructions
{
    private const float Width = 900f;
    private const float PreviewHeight = 420f;
    /// <summary>
    /// At 0.82 the scrim leaves about 18% of the view behind it visible.
    /// </summary>
    private const float ScrimAlpha = 0.82f;

    /// <summary>The movement axes have no single key to name.</summary>
    private const string MoveKeys = "W, A, S, D (LS)";

    /// <summary>Stands for the keys that walk, which are four keys and a stick rather than one button.</summary>
    private const string Moving = "Move";

    /// <summary>
    /// Its entry passes Moving, so the gap takes MoveKeys instead of a binding: "Walk with W, A, S,
    /// D (LS), and look round...".
    /// </summary>
    private static readonly Lines Getting = new(
        ("Getting about", "Unterwegs", "التنقّل"),
        (
            "Walk with {0}, and look round with the mouse or the right stick.",
            "Geh mit {0} und schau dich mit der Maus oder dem rechten Stick um.",
            "امشِ بـ {0}، وانظر حولك بالفأرة أو بالعصا اليمنى."
        )
    );

    private static readonly Lines Hovering = new(
        ("Hover", "Schweben", "التحليق الثابت"),
        (
            "Press {0} to rise off the ground and hang in the air. Press it again to drop.",
            "Drück {0}, um abzuheben und in der Luft zu schweben. Drück erneut, um zu landen.",
            "اضغط {0} لترتفع عن الأرض وتبقى معلّقًا في الهواء. اضغط مرة أخرى لتهبط."
        )
    );

    private static readonly Lines Fighting = new(
        ("Fighting", "Kämpfen", "القتال"),
        (
            "Press {0} to punch. Strike again as one lands to chain a combo.",
            "Drück {0} für einen Schlag. Schlag erneut, sobald er trifft, für eine Kombo.",
            "اضغط {0} لتلكم. اضرب مجددًا لحظة الإصابة لتصنع سلسلة ضربات."
        )
    );

    private static readonly Lines Beam = new(
        ("Beam", "Strahl", "الشعاع"),
        (
            "Hold {0} to fire your beam where you look. It draws on your energy.",
            "Halte {0}, um deinen Strahl dorthin zu feuern, wohin du schaust. Er kostet Energie.",
            "اضغط مطوّلًا على {0} لتطلق شعاعك حيث تنظر. إنه يستهلك طاقتك."
        )
    );

    /// <summary>
    /// The no-break space in the German keeps "rechten Stick" together when the label wraps.
    /// </summary>
    private static readonly Lines Flying = new(
        ("Flight", "Fliegen", "الطيران"),
        (
            "While hovering, hold {0} to fly. Steer with the mouse or the right stick.",
            "Halte beim Schweben {0}, um zu fliegen. Lenke mit der Maus oder dem rechten\u00A0Stick.",
            "أثناء التحليق الثابت، اضغط مطوّلًا على {0} لتطير. وجّه نفسك بالفأرة أو بالعصا اليمنى."
        )
    );

    private static readonly Lines Speeding = new(
        ("Turbo", "Turbo", "التيربو"),
        (
            "In flight, hold {0} for a burst of speed. It burns energy fast.",
            "Halte im Flug {0} für einen Geschwindigkeitsschub. Er verbraucht schnell Energie.",
            "أثناء الطيران، اضغط مطوّلًا على {0} لاندفاعة سريعة. إنها تستنزف الطاقة بسرعة."
        )
    );

    /// <summary>
    /// Names the same button as Fighting, "Attack"; the text tells the two moves apart by holding
    /// against pressing.
    /// </summary>
    private static readonly Lines Charging = new(
        ("Charged punch", "Aufgeladener Schlag", "اللكمة المشحونة"),
        (
            "Hold {0} to gather strength, then let go to strike everything around you.",
            "Halte {0}, um Kraft zu sammeln, und lass los, um alles um dich herum zu treffen.",
            "اضغط مطوّلًا على {0} لتجمع قوتك، ثم اتركه لتضرب كل ما حولك."
        )
    );

    /// <summary>
    /// Has no gap, and its entry passes no buttons, so formatting returns the text as it stands. A
    /// {0} added here without a button in BuildHolder would throw a FormatException.
    /// </summary>
    private static readonly Lines Standing = new(
        ("Reputation", "Ansehen", "السمعة"),
        (
            "The city watches what you do. Help people and they cheer; cause harm and they turn on you.",
            "Die Stadt sieht, was du tust. Hilf den Menschen, und sie jubeln; richte Schaden an, und sie wenden sich ab.",
            "المدينة تراقب ما تفعله. ساعد الناس فيهتفوا لك، وإن ألحقت بهم الأذى انقلبوا عليك."
        )
    );

    private static readonly Lines Meeting = new(
        ("People", "Menschen", "الناس"),
        (
            "Walk up to someone and press {0} to talk or lend a hand.",
            "Geh auf jemanden zu und drück {0}, um zu reden oder zu\u00A0helfen.",
            "اقترب من أحدهم واضغط {0} لتتحدث أو تمدّ يد العون."
        )
    );

    private static readonly Lines Choosing = new(
        ("Choosing a beam", "Einen Strahl wählen", "اختيار الشعاع"),
        (
            "Press {0} to open the hero menu and pick the beam you fire.",
            "Drück {0}, um das Heldenmenü zu öffnen und deinen Strahl zu wählen.",
            "اضغط {0} لتفتح قائمة البطل وتختار الشعاع الذي تطلقه."
        )
    );

    /// <summary>
    /// The only text with two gaps: {0} is the first button its entry passes, "Lift", and {1} the
    /// second, "Attack". Swapping the arguments in BuildHolder would swap the keys in all three
    /// languages.
    /// </summary>
    private static readonly Lines Lifting = new(
        ("Lift", "Heben", "الرفع"),
        (
            "Press {0} near a car or a crate to lift it. Press {1} to throw it.",
            "Drück {0} bei einem Auto oder einer Kiste, um es zu heben. Drück {1}, um es zu werfen.",
            "اضغط {0} قرب سيارة أو صندوق لترفعه. اضغط {1} لترميه."
        )
    );

    private static readonly Lines Resisting = new(
        ("Nullite", "Nullit", "النوليت"),
        (
            "Nullite drains your powers. Tap {0} quickly to break free of its pull.",
            "Nullit raubt dir deine Kräfte. Tippe schnell auf {0}, um dich aus seinem Sog zu befreien.",
            "النوليت يستنزف قواك. انقر {0} بسرعة لتتحرر من جذبه."
        )
    );

    /// <summary>
    /// Holds the function that builds the panel, not a finished panel; Build below gives it to the
    /// manager as its preset.
    /// </summary>
    public static Template Panel { get; } = new(BuildPanel) { Name = "Instruction panel" };

    /// <summary>
    /// Passes BuildHolder itself, so nothing is formatted or translated on this line. The name
    /// registered here is also the Name the holder gives itself.
    /// </summary>
    public static void Install() => Resources.Register(InstructionHolder.AssetName, BuildHolder);

    public static void Build(Canvas canvas) =>
        canvas.Owner.Add(new InstructionPanelManager { PanelPreset = Panel, Parent = canvas.Rect });

    /// <summary>
    /// Each key serves three times: as the entry's key, as the data's Name and as the name its
    /// preview is made under, so respelling one changes all three. The buttons after the take fill
    /// {0}, {1} in the order given, and there must be at least as many as the text has gaps.
    /// </summary>
    private static InstructionHolder BuildHolder() =>
        new()
        {
            Name = InstructionHolder.AssetName,
            entries =
            [
                Entry("Movement", Icons.Person, Getting, HeroTakes.Movement, Moving),
                Entry("Hover", Icons.Hover, Hovering, HeroTakes.Hover, "Hover"),
                Entry("Combat", Icons.Attack, Fighting, HeroTakes.Combat, "Attack"),
                Entry("Laser", Icons.Laser, Beam, HeroTakes.Laser, "Laser"),
                Entry("Flight", Icons.Flight, Flying, HeroTakes.Flight, "Boost"),
                Entry("Turbo", Icons.Turbo, Speeding, HeroTakes.Turbo, "Turbo"),
                Entry("ChargePunch", Icons.Impact, Charging, HeroTakes.ChargePunch, "Attack"),
                Entry("Reputation", Icons.Crowd, Standing, HeroTakes.Reputation),
                Entry("CivillianInteraction", Icons.Interact, Meeting, HeroTakes.Meeting, "Interaction"),
                Entry("LaserSelection", Icons.Flame, Choosing, HeroTakes.LaserSelection, "VeskMenu"),
                Entry("Lift", Icons.Lift, Lifting, HeroTakes.Lift, "Lift", "Attack"),
                Entry("NulliteStone", Icons.Warning, Resisting, HeroTakes.Nullite, "Attack"),
            ],
        };

    /// <summary>The key of a button on the keyboard, with the pad's in brackets, as a language names them.</summary>
    internal static string Key(string button, LanguageCode language = LanguageCode.EN)
    {
        // Looks the button up once for each device and names both keys in the language asked for.
        // With F on the keyboard and X on the pad the result is "F (X)"; when the pad's name comes
        // back empty, the brackets are dropped and "F" stands alone.
        var keys = KeyNames.Of(Input.KeyFor(button, InputDevice.KeyboardAndMouse), language);
        var pad = KeyNames.Of(Input.KeyFor(button, InputDevice.Pad), language);
        return pad.Length == 0 ? keys : $"{keys} ({pad})";
    }

    /// <summary>The keys that a text names, by its buttons, as a language names them.</summary>
    private static string[] Keys(string[] buttons, LanguageCode language) =>
        [.. buttons.Select(button => button == Moving ? MoveKeys : Key(button, language))];

    /// <summary>The texts name keys, so they are translated here, once the keys are known.</summary>
    private static InstructionHolder.Entry Entry(
        string key,
        Sprite icon,
        Lines lines,
        TutorialTake take,
        params string[] buttons
    )
    {
        // The gaps are filled by position, so a number in the text beyond the last button throws,
        // while a button that no gap names is silently ignored. A literal brace in a text would
        // have to be doubled.
        string Filled(string text, LanguageCode language) =>
            string.Format(CultureInfo.InvariantCulture, text, Keys(buttons, language));

        // A key's name is isolated in a right-to-left sentence, or its closing bracket would turn and move to its left.
        string FilledRightToLeft(string text) =>
            string.Format(
                CultureInfo.InvariantCulture,
                text,
                [.. Keys(buttons, LanguageCode.AR).Select(name => $"\u2068{name}\u2069")]
            );
        // Kept in a variable because the same English string goes both to Translations and into
        // the data; were the two to differ, the shown description would no longer match its
        // translations.
        var description = Filled(lines.Text.English, LanguageCode.EN);
        // Files two sets, the title as written and the description with its gaps filled. The
        // Arabic goes through its own formatter, which wraps each key name in isolating marks.
        Translations.Add(
            lines.Title,
            (description, Filled(lines.Text.German, LanguageCode.DE), FilledRightToLeft(lines.Text.Arabic))
        );
        // Carries only the English title and description; the panel's labels are given
        // LocalizedLettra, which deals with the language.
        var data = new InstructionData
        {
            Name = key,
            Title = lines.Title.English,
            Description = description,
            Icon = icon,
            PreviewVideo = TutorialPreviews.Showing(key, take),
        };
        return new InstructionHolder.Entry(key, data);
    }

    /// <summary>A title and a text that names keys by {0} and {1}, in English, German and Arabic.</summary>
    private sealed record Lines(
        (string English, string German, string Arabic) Title,
        (string English, string German, string Arabic) Text
    );

    /// <summary>A dimmed screen with a panel; the root carries the group that fades and the panel component.</summary>
    private static SceneObject BuildPanel()
    {
        // This root carries the InstructionPanel added at the end, and everything else hangs below
        // it, which the back action relies on.
        var canvas = UiRect.Create("Instruction").Stretch();
        // Two things come out with the scrim: focus, which is given its first button and back
        // action once the OK button exists, and group, which the panel component receives as its
        // Panel.
        var scrim = canvas.Modal("Scrim", out var focus).Grouped(out var group);

        // As deep as a message box's: over the pause menu the page's own tabs and list would otherwise compete with it.
        scrim.Color = Theme.Scrim.WithAlpha(ScrimAlpha);
        // The width is fixed and the height hugs the content, so a longer translation makes the
        // panel taller rather than wider.
        var panel = scrim.Panel("Panel").At(Anchor.Center).Sized(width: Width).Hugging();

        // A modal over play or the pause menu, so it is solid as the message box is, and nothing shows through its glass.
        panel.Color = Theme.RaisedPanel;
        var head = panel.Row("Head");
        // The badge's picture sits on its first child, so that inner image is taken for the panel
        // to set, not the badge's backing. This depends on the badge keeping its icon as child 0.
        var icon = head.Badge(Icons.Book, size: 96f).Owner.Children[0].Require<Image>();
        // Takes the width the badge leaves and stays on one line, so a long title such as
        // "Aufgeladener Schlag" shrinks instead of wrapping.
        var title = head.Title("").Flexible(width: 1f).OnOneLine().Shrinking();
        // Only the head sets things side by side, so it is the one row to mirror for Arabic; the
        // rest is stacked.
        head.Owner.Add(new RightToLeftMirror { Rows = [head] });
        var text = panel.Label("", color: Theme.MutedInk, name: "Description");
        var preview = panel.Picture("Preview").Sized(height: PreviewHeight);
        preview.Owner.Add(new UIRoundedCorners { m_Radius = Theme.ControlRadius });
        preview.Owner.Add(new PictureCover { Picture = preview });
        var okay = panel.Button("OK", ButtonStyle.Primary);
        okay.Icon(Icons.Check);
        okay.Label("").Owner.Add(new LocalizedLettra()).Sentence = HudStrings.Okay;
        // A pad or keyboard needs a focused control to press, and OK is the panel's only button.
        focus.FirstFocus = okay;
        // The handler captures nothing and climbs from the button to the nearest InstructionPanel
        // when back is pressed, so every panel built from the template dismisses itself. The
        // component may thus be added after this line, but it must sit above the button, or the
        // lookup yields null and the call throws.
        focus.BackPressed.Add(okay, static button => button.Owner.GetAbove<InstructionPanel>()!.Dismiss());
        // Hands the component the parts it works on, so that it needn't search the tree for them.
        // The title and description pass their LocalizedLettra, not the bare labels.
        canvas.Owner.Add(
            new InstructionPanel
            {
                Panel = group,
                Title = title.Owner.Add(new LocalizedLettra()),
                Description = text.Owner.Add(new LocalizedLettra()),
                Icon = icon,
                PreviewVideoImage = preview,
                OkayButton = okay,
            }
        );
        return canvas.Owner;
    }
}
