/*
 * Turns a table of offers into SuitData, each with its price, way of unlocking, icon and model
 * template, and registers the messages and translations that go with them. All runs each offer
 * through Suit, which takes the prefab from Tree and the icon from SuitPortrait. Install adds the
 * words: a suit holds no message itself, only a MessageSelector of category, name and index, which
 * has to match what Install registers. The English titles and texts of the table are also the
 * English side of the translations, so the table and Install are changed together.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The suits that the suit menu lists and the hero wears, from <see cref="SuitDesigns"/>: their names, prices and unlocks,
/// an icon drawn from each model, and the tree that the rig takes its meshes from.
/// </summary>
internal sealed class Suits : IContentModule
{
    /// <summary>
    /// Shared by Install and by each selector made here, so that a selector looks in the category
    /// where the messages were put.
    /// </summary>
    public const string MessageCategory = "Suits";

    /// <summary>
    /// All returns the suits in this order, and Install reads the texts by position, from Offers[0]
    /// for Dawn to Offers[7] for Festival. A suit put in between would pair the later translations
    /// with the wrong texts, unless the indices there move too. The title of a Custom offer is also
    /// the name of its unlock message.
    /// </summary>
    private static readonly (SuitDesign Design, string Title, string Text, int Price, Unlock Unlock)[] Offers =
    [
        (
            SuitDesigns.Dawn,
            "Dawn",
            "A high-collared plum flight jacket and an ivory cape lined in apricot.",
            0,
            Unlock.Free
        ),
        (
            SuitDesigns.Courier,
            "Courier",
            "Rolled sleeves, a satchel strap and a half cape, for a hero in a hurry.",
            100,
            Unlock.Sold
        ),
        (
            SuitDesigns.Harbour,
            "Harbour",
            "A pilot's long coat over a striped jersey, under a square boat cloak.",
            800,
            Unlock.Sold
        ),
        (SuitDesigns.Ember, "Ember", "Iron plates with glowing seams, and a cape cut into flames.", 1500, Unlock.Trial),
        (
            SuitDesigns.Glacier,
            "Glacier",
            "A quilted tunic with fur at every edge, and a round mantle.",
            3000,
            Unlock.Trial
        ),
        (
            SuitDesigns.Nightjar,
            "Nightjar",
            "A close dark suit barred like plumage, with a cape of two wings.",
            6000,
            Unlock.Trial
        ),
        (SuitDesigns.Aurora, "Aurora", "Lines of light, and a long cape that narrows to a point.", 0, Unlock.Custom),
        (
            SuitDesigns.Festival,
            "Festival",
            "A bandleader's tailcoat with a sash, and a cape edged like bunting.",
            0,
            Unlock.Custom
        ),
    ];

    /// <summary>
    /// How a suit is come by. Suit turns the value into three flags on SuitData, at most one of
    /// them true.
    /// </summary>
    private enum Unlock
    {
        /// <summary>
        /// Sets UnlockByDefault. This, and not a price of 0, is what makes a suit free: the Custom
        /// suits cost 0 as well.
        /// </summary>
        Free,
        /// <summary>
        /// Sets none of the flags, which leaves the price alone to decide.
        /// </summary>
        Sold,
        /// <summary>
        /// Sets TryUsingAds and keeps its price, such as 1500 for Ember.
        /// </summary>
        Trial,
        /// <summary>
        /// Sets CustomUnlock and is the only value that gets an UnlockMessage, so a new suit of
        /// this kind needs a message under its title in Install.
        /// </summary>
        Custom,
    }

    /// <summary>
    /// Index 0 is the first of the two factories that Install adds under "Trial": the question with
    /// two buttons, asked when another suit would end the trial.
    /// </summary>
    public static MessageSelector TrialReplaced => new(MessageCategory, "Trial", 0);

    /// <summary>
    /// Index 1 is the second factory under "Trial", the notice with one button. Swapping the two in
    /// Install would swap what both selectors show.
    /// </summary>
    public static MessageSelector TrialEnded => new(MessageCategory, "Trial", 1);

    /// <summary>Each suit's model is made for its icon, so they are made side by side.</summary>
    public static SuitData[] All()
    {
        // Modelled before the workers start, because the property fills its field without a lock:
        // several suits asking at once could each model the face again.
        _ = VeskFigure.Face;
        // AsOrdered keeps the result in the order of the table, which a parallel query doesn't
        // promise by itself. Nothing is kept between calls, so each call paints the icons anew.
        return [.. Offers.AsParallel().AsOrdered().Select(Suit)];
    }

    /// <summary>The tree of one suit: its face, body and cape, ready to move onto a rig.</summary>
    public static Template Tree(SuitDesign design) =>
        new(() =>
        {
            // The root stands in for a rig here. It has no bones, since the meshes follow the
            // bones of whatever rig they are moved to.
            var root = new SceneObject(design.Name);
            // Dress and not Build, which would add a second skeleton below the root.
            var parts = VeskFigure.Dress(root, design);

            // On the face's own object, so that it goes onto the rig with the face.
            var mediator = parts.Face.Owner.Add(FaceRig.Mediator(parts.Face, FaceRig.HeroSlots));
            // The template holds references to the parts, so that the rig needn't search the tree
            // by name. The FaceShape values go in as plain ints, the positions of the shapes on
            // the face's mesh, so the order of that enum has to agree with the mesh.
            root.Add(
                new SuitTemplate
                {
                    Face = parts.Face,
                    Mediator = mediator,
                    Parts = [parts.Body],
                    Cape = parts.Cape,
                    TeethGrinKey = (int)FaceShape.Grin,
                    CheekBlowKey = (int)FaceShape.Cheeks,
                    EyeBlinkKey = (int)FaceShape.Blink,
                    AngerFaceKey = (int)FaceShape.Anger,
                    VisemeA = (int)FaceShape.A,
                    VisemeE = (int)FaceShape.E,
                    VisemeI = (int)FaceShape.I,
                    VisemeO = (int)FaceShape.O,
                    VisemeU = (int)FaceShape.U,
                }
            );
            // Returned only once the template component is on it, with the face, body and cape
            // already below.
            return root;
        })
        {
            Name = design.Name,
        };

    /// <summary>
    /// Registers words only and makes no suit, so it doesn't depend on All having run.
    /// </summary>
    public void Install()
    {
        // "Aurora" and "Festival" have to equal the titles of the Custom offers, since Suit builds
        // its selector from the title. Each message is given as a factory, and the order of the
        // factories under one name is the index that a selector asks for.
        Registry
            .Messages(MessageCategory)
            .Add("Aurora", () => Notice("A gift of the night sky", AuroraText))
            .Add("Festival", () => Notice("For the city's feast days", FestivalText))
            .Add(
                "Trial",
                () =>
                    new MessageBoxData
                    {
                        Name = "Trial replaced",
                        Title = "End the trial?",
                        Content = TrialReplacedText,
                        OkayButton = "Change suit",
                        CancleButton = "Keep trying",
                    },
                () => Notice("Trial over", TrialEndedText)
            );
        Translations.Add(
            ("Dawn", "Morgenrot", "الفجر"),
            ("Courier", "Kurier", "الساعي"),
            ("Harbour", "Hafen", "الميناء"),
            ("Ember", "Glut", "الجمرة"),
            ("Glacier", "Gletscher", "الجليد"),
            ("Nightjar", "Nachtschwalbe", "السُبَد"),
            ("Aurora", "Polarlicht", "الشفق"),
            ("Festival", "Festtag", "المهرجان"),
            (
                Offers[0].Text,
                "Eine hochgeschlossene pflaumenfarbene Fliegerjacke und ein elfenbeinfarbener Umhang mit Aprikosenfutter.",
                "سترة طيران بلون البرقوق بياقة عالية وعباءة عاجية مبطنة بلون المشمش."
            ),
            (
                Offers[1].Text,
                "Hochgekrempelte Ärmel, ein Taschengurt und ein halber Umhang, für einen Helden in Eile.",
                "أكمام مطوية وحزام حقيبة ونصف عباءة، لبطل على عجل."
            ),
            (
                Offers[2].Text,
                "Ein langer Lotsenmantel über einem gestreiften Pullover, unter einem eckigen Bootsumhang.",
                "معطف ربّان طويل فوق قميص مخطط، تحت عباءة قارب مربعة."
            ),
            (
                Offers[3].Text,
                "Eiserne Platten mit glühenden Nähten und ein Umhang, der in Flammen zerschnitten ist.",
                "صفائح حديدية بدروز متوهجة، وعباءة مقصوصة كألسنة اللهب."
            ),
            (
                Offers[4].Text,
                "Ein gesteppter Kittel mit Pelz an jedem Saum und ein runder Mantel.",
                "سترة مبطنة بالفرو عند كل حافة، ورداء مستدير."
            ),
            (
                Offers[5].Text,
                "Ein enger dunkler Anzug, gebändert wie Gefieder, mit einem Umhang aus zwei Flügeln.",
                "بدلة داكنة مخططة كالريش، بعباءة من جناحين."
            ),
            (
                Offers[6].Text,
                "Linien aus Licht und ein langer Umhang, der spitz zuläuft.",
                "خطوط من الضوء، وعباءة طويلة تضيق حتى تصير رأسًا."
            ),
            (
                Offers[7].Text,
                "Ein Kapellmeisterfrack mit Schärpe und ein Umhang mit Wimpelkante.",
                "معطف قائد فرقة بوشاح، وعباءة بحافة كالرايات."
            ),
            ("A gift of the night sky", "Ein Geschenk des\u00A0Nachthimmels", "هدية من سماء الليل"),
            (
                AuroraText,
                "Dieser Anzug wird nicht verkauft. Er wird den Treuesten der Stadt geschenkt.",
                "هذه البدلة لا تُباع. تُهدى لأوفى أبطال المدينة."
            ),
            ("For the city's feast days", "Für die Festtage der Stadt", "لأيام أعياد المدينة"),
            (
                FestivalText,
                "Dieser Anzug wird nicht verkauft. Er kommt mit den Festen der\u00A0Stadt.",
                "هذه البدلة لا تُباع. تأتي مع احتفالات المدينة."
            ),
            ("End the trial?", "Probe beenden?", "إنهاء التجربة؟"),
            (
                TrialReplacedText,
                "Wechselst du den Anzug, endet die Probe des anderen.",
                "إذا غيّرت البدلة، تنتهي تجربة البدلة الأخرى."
            ),
            ("Change suit", "Anzug wechseln", "غيّر البدلة"),
            ("Keep trying", "Weiter probieren", "تابع التجربة"),
            ("Trial over", "Probe vorbei", "انتهت التجربة"),
            (
                TrialEndedText,
                "Die Probezeit ist um. Du trägst wieder deinen eigenen\u00A0Anzug.",
                "انتهى وقت التجربة. عدت إلى بدلتك."
            )
        );
    }

    /// <summary>
    /// A constant, as are the three below, because Install uses it twice: as the message's content
    /// and as the English of its translation.
    /// </summary>
    private const string AuroraText = "This suit is not for sale. It is given to the city's most faithful heroes.";
    private const string FestivalText = "This suit is not for sale. It comes with the city's celebrations.";
    private const string TrialReplacedText = "Changing suits ends the trial of the other one.";
    private const string TrialEndedText = "The trial is over. You are back in your own suit.";

    /// <summary>
    /// Makes one suit. All calls it from several threads at once, so it should write only to
    /// objects of its own.
    /// </summary>
    private static SuitData Suit((SuitDesign Design, string Title, string Text, int Price, Unlock Unlock) offer)
    {
        // The design gives the model and the internal name; the rest of the offer is what the
        // player reads and pays.
        var design = offer.Design;
        // Ember, for example, gets 1500 credits, TryUsingAds true, the other two flags false and
        // no unlock message. Aurora gets 0 credits and CustomUnlock, with a selector for message 0
        // under "Aurora". The icon is painted from the skins directly, so it needs no tree from
        // the prefab.
        var suit = new SuitData
        {
            Description = offer.Text,
            Prefab = Tree(design),
            Credits = offer.Price,
            UnlockByDefault = offer.Unlock == Unlock.Free,
            CustomUnlock = offer.Unlock == Unlock.Custom,
            TryUsingAds = offer.Unlock == Unlock.Trial,
            UnlockMessage = offer.Unlock == Unlock.Custom ? new MessageSelector(MessageCategory, offer.Title, 0) : null,
            Icon = SuitPortrait.Paint(design.Name, VeskFigure.Face, design.Body, design.Cape.Skin),
        };
        ((Asset)suit).Name = design.Name;
        // The title goes into SuitData's own Name. The cast above reaches the Name of Asset
        // instead, which keeps the design's name, so the two lines don't overwrite each other.
        suit.Name = offer.Title;
        return suit;
    }

    /// <summary>
    /// A message that only informs: it has one button and asks for no choice. Its Name is the
    /// untranslated title, so it stays the same in each language.
    /// </summary>
    private static MessageBoxData Notice(Sentence title, Sentence text) =>
        new()
        {
            Name = title.DefaultText,
            Title = title,
            Content = text,
            OnlyOkayButton = true,
        };
}
