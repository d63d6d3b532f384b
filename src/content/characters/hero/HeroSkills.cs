/*
 * Builds the skill menu's groups and registers the German and Arabic for their texts. All passes
 * each skill's step texts, prices and figure function to Skill, which makes one level for each
 * price. Those figure functions turn a level into a bracketed tail such as "(28/s)". Install first
 * adds the fixed texts, then builds the groups once more to collect the tails, because these are
 * computed and can't be listed by hand. Texts, prices and translations are matched by position, so
 * a change to one table usually needs a change to the others.
 */
using Brightmoor.Game;
using static Brightmoor.Game.VeskState.EnergyConsumption;

namespace Brightmoor.Content;

/// <summary>
/// The skills that credits buy, in the groups of the skill menu. Each level's extra line is the figure that it changes,
/// taken from the tables that the hero plays by, so that the menu never promises what he doesn't do.
/// </summary>
internal sealed class HeroSkills : IContentModule
{
    /// <summary>
    /// Each of these three names is at once the group's name, its title and the English key in
    /// InstallTexts, so rewording one here keeps its translation attached.
    /// </summary>
    public const string Powers = "Powers";
    public const string Beams = "Beams";
    public const string Finishers = "Finishers";

    /// <summary>Credits for each finisher that is not known from the start, in the order that they are shown.</summary>
    private static readonly int[] FinisherPrices = [300, 500, 700, 1000];

    /// <summary>
    /// The length sets the number of levels: five prices for the five entries of FlightSteps and of
    /// ChargeSteps. A sixth price would need a sixth text in both, and an entry for level 6 in
    /// FLIGHT_BOOST_LEVEL and CHARGE_PUNCH_LEVEL.
    /// </summary>
    private static readonly int[] LongCourse = [100, 300, 600, 1000, 1600];
    /// <summary>
    /// Shared by the four beams, so it has to match the three texts of each beam and the three
    /// values of BeamDrain.
    /// </summary>
    private static readonly int[] ShortCourse = [400, 800, 1500];

    /// <summary>Energy a second of each beam, by level; the same for all four.</summary>
    private static readonly float[] BeamDrain = [28f, 24f, 20f];

    /// <summary>
    /// These sentences are also the keys of their translations, which InstallTexts reads by index.
    /// Reordering them here without reordering the entries there would pair a sentence with the
    /// wrong German and Arabic.
    /// </summary>
    private static readonly string[] FlightSteps =
    [
        "Your turbo burns less energy each second.",
        "Trimmed cape: the turbo burns less again.",
        "Deeper breath: long turbo runs cost less.",
        "Storm rider: the turbo barely tires you.",
        "Sky-born: the turbo costs the least it can.",
    ];

    /// <summary>
    /// Beside each text stands the time from ChargeTime, which is one divided by the table's value:
    /// a value of 0.5 would read "2.0 s", and a larger value gives a shorter time.
    /// </summary>
    private static readonly string[] ChargeSteps =
    [
        "Hold Attack to wind up a punch that fills faster.",
        "Your charged punch winds up faster again.",
        "Firm stance: the charge fills quicker still.",
        "Iron arm: the charge is nearly instant.",
        "Thunder fist: the fastest charge of all.",
    ];

    /// <summary>
    /// The order is the order in the menu, and InstallTexts relies on it too: it takes the steps of
    /// Sunray at 0, Gale at 1, Flame at 2 and Frost at 3. The Id becomes the skill's unique id and
    /// also picks the take for its preview, through HeroTakes.BeamOf.
    /// </summary>
    private static readonly (string Id, string Title, Sprite Icon, string[] Steps)[] BeamSkills =
    [
        (
            "_beam_heat",
            "Sunray",
            Icons.Laser,
            [
                "Fire a white-hot ray from your eyes.",
                "A steadier ray that drains less energy.",
                "A ray so focused that it hardly tires you.",
            ]
        ),
        (
            "_beam_gale",
            "Gale",
            Icons.Gale,
            [
                "Blow a breath that sweeps people and cars aside.",
                "A longer gale for less energy.",
                "A gale that you can keep up for ages.",
            ]
        ),
        (
            "_beam_flame",
            "Flame",
            Icons.Flame,
            [
                "Unlocks a breath of fire that sets all before you alight.",
                "Hotter lungs: the flame drains less energy.",
                "A firestorm that you can keep up for ages.",
            ]
        ),
        (
            "_beam_frost",
            "Frost",
            Icons.Frost,
            [
                "Unlocks a ray so cold that it freezes its mark solid.",
                "A colder ray that drains less energy.",
                "Deep winter: the ray hardly tires you.",
            ]
        ),
    ];

    /// <summary>
    /// Makes new objects on each call. A finisher has a single level, priced by its place in
    /// HeroFinishers.Skills: the first costs 300 and the fourth 1000, and Math.Min keeps any later
    /// one at 1000 instead of running off the end of the prices. Its figure is empty, as it has no
    /// number to show.
    /// </summary>
    public static SkillGroupData[] All() =>
        [
            new()
            {
                Name = Powers,
                GroupTitle = Powers,
                Skills =
                [
                    Skill(FLIGHT_SKILL_ID, "Turbo", Icons.Turbo, FlightSteps, LongCourse, TurboDrain, HeroTakes.Turbo),
                    Skill(
                        CHARGE_PUNCH_SKILL_ID,
                        "Charged punch",
                        Icons.Attack,
                        ChargeSteps,
                        LongCourse,
                        ChargeTime,
                        HeroTakes.ChargePunch
                    ),
                ],
            },
            new()
            {
                Name = Beams,
                GroupTitle = Beams,
                Skills =
                [
                    .. BeamSkills.Select(beam =>
                        Skill(
                            beam.Id,
                            beam.Title,
                            beam.Icon,
                            beam.Steps,
                            ShortCourse,
                            BeamCost,
                            HeroTakes.BeamOf(beam.Id)
                        )
                    ),
                ],
            },
            new()
            {
                Name = Finishers,
                GroupTitle = Finishers,
                Skills =
                [
                    .. HeroFinishers.Skills.Select(
                        (finisher, index) =>
                            Skill(
                                finisher.Skill,
                                finisher.Title,
                                finisher.Icon,
                                [finisher.Text],
                                [FinisherPrices[Math.Min(index, FinisherPrices.Length - 1)]],
                                _ => "",
                                HeroTakes.Finisher(finisher.State)
                            )
                    ),
                ],
            },
        ];

    public void Install()
    {
        InstallTexts();

        // The figures' units: a second is "ث" in Arabic, and German keeps the "s".
        foreach (
            var step in All().SelectMany(group => group.Skills).OfType<SkillData>().SelectMany(skill => skill.Levels)
        )
        {
            // Finishers have an empty tail and drop out here. What remains carries a unit with an
            // "s", either "/s" or a no-break space and "s".
            if (!string.IsNullOrEmpty(step.Tail) && step.Tail.Contains('s', StringComparison.Ordinal))
            {
                // The whole tail is the key, brackets and invisible marks included, so it must
                // equal what the menu shows character for character. A tail with "28/s" stays the
                // same in German and gets "28/ث" in Arabic. The second replacement leaves the
                // leading no-break space alone, because a bracket follows that one and not an "s".
                // The four beams share their figures, so the same three entries are passed once
                // for each beam.
                Translations.Add((step.Tail, step.Tail, step.Tail.Replace("/s", "/ث").Replace("\u00A0s", "\u00A0ث")));
            }
        }
    }

    /// <summary>
    /// Each entry is the English key, then German, then Arabic. Step texts are read from their
    /// arrays, so their keys follow a rewording, though the translations still need revising by
    /// hand. Titles such as "Turbo" and "Sunray" are written out again and must be changed here
    /// together with the skill. Removing a step from an array makes its index here fail during
    /// Install.
    /// </summary>
    private static void InstallTexts() =>
        Translations.Add(
            (Powers, "Kräfte", "القوى"),
            ("Turbo", "Turbo", "التيربو"),
            (
                "A white-hot ray that cuts through whatever you look at.",
                "Ein weißglühender Strahl, der durch alles schneidet, was du ansiehst.",
                "شعاع متوهج يقطع كل ما تنظر إليه."
            ),
            (
                "A breath that sweeps people and cars out of your way.",
                "Ein Atemstoß, der Leute und Autos aus dem Weg fegt.",
                "نفَس يزيح الناس والسيارات من طريقك."
            ),
            (
                "A breath of fire that sets all before you alight.",
                "Ein Feueratem, der alles vor dir in Brand setzt.",
                "نفَس من نار يُشعل كل ما أمامك."
            ),
            (
                "A ray so cold that it freezes its mark solid.",
                "Ein Strahl, so kalt, dass er sein Ziel zu Eis erstarren lässt.",
                "شعاع بارد جدًا يجمّد هدفه تمامًا."
            ),
            (Beams, "Strahlen", "الأشعة"),
            (Finishers, "Finisher", "الحركات الختامية"),
            ("Charged punch", "Aufgeladener Schlag", "اللكمة المشحونة"),
            (FlightSteps[0], "Dein Turbo verbraucht pro Sekunde weniger Energie.", "يستهلك التيربو طاقة أقل كل ثانية."),
            (
                FlightSteps[1],
                "Gestutzter Umhang: Der Turbo verbraucht noch weniger.",
                "عباءة مشذّبة: يستهلك التيربو أقل من جديد."
            ),
            (
                FlightSteps[2],
                "Tiefer Atem: Lange Turbofahrten kosten weniger.",
                "نفَس أعمق: رحلات التيربو الطويلة تكلّف أقل."
            ),
            (FlightSteps[3], "Sturmreiter: Der Turbo ermüdet dich kaum.", "راكب العاصفة: بالكاد يتعبك التيربو."),
            (
                FlightSteps[4],
                "Himmelsgeboren: Der Turbo kostet so wenig wie möglich.",
                "ابن السماء: يكلّف التيربو أقل ما يمكن."
            ),
            (
                ChargeSteps[0],
                "Halte Angriff für einen Schlag, der sich schneller auflädt.",
                "اضغط الهجوم مطولًا للكمة تُشحن أسرع."
            ),
            (ChargeSteps[1], "Dein aufgeladener Schlag lädt noch schneller.", "تُشحن لكمتك أسرع من جديد."),
            (
                ChargeSteps[2],
                "Fester Stand: Die Ladung füllt sich noch schneller.",
                "وقفة ثابتة: تمتلئ الشحنة أسرع بعد."
            ),
            (ChargeSteps[3], "Eiserner Arm: Die Ladung ist fast sofort voll.", "ذراع من حديد: الشحنة شبه فورية."),
            (ChargeSteps[4], "Donnerfaust: Die schnellste Ladung von allen.", "قبضة الرعد: أسرع شحنة على الإطلاق."),
            ("Sunray", "Sonnenstrahl", "شعاع الشمس"),
            ("Gale", "Sturmböe", "العاصفة"),
            ("Flame", "Flamme", "اللهب"),
            ("Frost", "Frost", "الصقيع"),
            (
                BeamSkills[0].Steps[0],
                "Feuere einen weißglühenden Strahl aus deinen Augen.",
                "أطلق شعاعًا متوهجًا من عينيك."
            ),
            (BeamSkills[0].Steps[1], "Ein ruhigerer Strahl, der weniger Energie zieht.", "شعاع أثبت يستنزف طاقة أقل."),
            (
                BeamSkills[0].Steps[2],
                "Ein so gebündelter Strahl, dass er dich kaum ermüdet.",
                "شعاع مركّز لا يكاد يتعبك."
            ),
            (
                BeamSkills[1].Steps[0],
                "Ein Atemstoß, der Leute und Autos beiseitefegt.",
                "نفخة تزيح الناس والسيارات من طريقك."
            ),
            (BeamSkills[1].Steps[1], "Eine längere Böe für weniger Energie.", "عاصفة أطول بطاقة أقل."),
            (BeamSkills[1].Steps[2], "Eine Böe, die du ewig halten kannst.", "عاصفة تستطيع إبقاءها طويلًا."),
            (
                BeamSkills[2].Steps[0],
                "Schaltet einen Feueratem frei, der alles vor dir entzündet.",
                "يفتح نفَسًا ناريًا يُشعل كل ما أمامك."
            ),
            (
                BeamSkills[2].Steps[1],
                "Heißere Lungen: Die Flamme zieht weniger Energie.",
                "رئتان أشد حرارة: يستنزف اللهب طاقة أقل."
            ),
            (
                BeamSkills[2].Steps[2],
                "Ein Feuersturm, den du ewig halten kannst.",
                "عاصفة نارية تستطيع إبقاءها طويلًا."
            ),
            (
                BeamSkills[3].Steps[0],
                "Schaltet einen Strahl frei, so kalt, dass er sein Ziel gefrieren lässt.",
                "يفتح شعاعًا باردًا يجمّد هدفه تمامًا."
            ),
            (BeamSkills[3].Steps[1], "Ein kälterer Strahl, der weniger Energie zieht.", "شعاع أبرد يستنزف طاقة أقل."),
            (BeamSkills[3].Steps[2], "Tiefer Winter: Der Strahl ermüdet dich kaum.", "شتاء عميق: بالكاد يتعبك الشعاع.")
        );

    /// <summary>
    /// The prices decide how many levels there are. Texts count from 0 and levels from 1: for the
    /// turbo, index 0 gives FlightSteps[0], 100 credits and the figure of level 1, and index 4
    /// gives FlightSteps[4], 1600 credits and the figure of level 5. Fewer texts than prices
    /// throws, while surplus texts are left out without notice.
    /// </summary>
    private static SkillData Skill(
        string id,
        string title,
        Sprite icon,
        string[] steps,
        int[] prices,
        Func<int, string> figure,
        TutorialTake take
    ) =>
        new()
        {
            Name = title,
            unique_id = id,
            Title = title,
            Icon = icon,
            PreviewVideo = TutorialPreviews.Showing(id, take),
            Levels =
            [
                .. prices.Select(
                    (price, index) =>
                        new SkillData.LevelStep
                        {
                            Description = steps[index],
                            Tail = figure(index + 1),
                            Cost = price,
                        }
                ),
            ],
        };

    /// <summary>Energy a second of turbo at a level.</summary>
    private static string TurboDrain(int level) => PerSecond(FLIGHT_BOOST_LEVEL[level]);

    /// <summary>Seconds to a full charge at a level.</summary>
    private static string ChargeTime(int level) => Figure($"{1f / CHARGE_PUNCH_LEVEL[level]:0.0}\u00A0s");

    /// <summary>
    /// BeamDrain holds level 1 at index 0, hence the subtraction, whereas TurboDrain and ChargeTime
    /// index their tables by the level itself. Level 3 reads BeamDrain[2] and shows "20/s"; a level
    /// outside 1 to 3 throws.
    /// </summary>
    private static string BeamCost(int level) => PerSecond(BeamDrain[level - 1]);

    /// <summary>
    /// Rounds to a whole number, so a drain of 27.6 would read "28/s". Install looks for this "/s"
    /// when it makes the Arabic tail.
    /// </summary>
    private static string PerSecond(float energy) => Figure($"{energy:0}/s");

    /// <summary>
    /// A figure and its unit in brackets after a description, bound to the word before it so that a line never starts
    /// with it alone. They are isolated as a run from the left, so that a sentence read from the right keeps "45/s" as it
    /// is instead of turning it round into "s/45".
    /// </summary>
    private static string Figure(string figure) => $"\u00A0(\u2066{figure}\u2069)";
}
