/*
 * Describes everyone who can appear in the city: body, head, clothes, home districts and the
 * colours their clothes may take. Clothes are made of pieces in fixed finishes or in dyes, and a
 * dye takes its colour from the matching list in the person's TintLists. All is addressed by
 * index, and the constants and the ranges at the end divide it into civilians, officers, thugs,
 * researchers and the doctor, so its order is part of the contract. Static initialisers run from
 * top to bottom, and All calls Formal, Casual and Uniform while it is filled, so the colours,
 * finishes and palettes they read must stay declared above it.
 */
using static Brightmoor.Content.District;
using static Brightmoor.Content.Finish;
using static Brightmoor.Content.Garments;

namespace Brightmoor.Content;

/// <summary>
/// The people of the city, in the order of the game's outfit pool. Their names decide how they behave: a civilian's
/// holds "Male" or "Female", and perhaps "Elite" (a briefcase) or "Beach"; the police hold "Swat" and thugs "Thug".
/// Officers, thugs, researchers and the doctor are not met at random, but sent for.
/// </summary>
public static class Townsfolk
{
    /// <summary>
    /// Index in All of the first officer, and also the number of civilians, who fill 0 to 13.
    /// Adding a civilian means placing them before Swat_Officer and raising this and the three
    /// constants below by one; otherwise the last civilian would be sent for as an officer.
    /// </summary>
    public const int FirstOfficer = 14;
    /// <summary>
    /// Index of Thug_Brawler. It also ends the officers, who are 14 and 15, so a third officer
    /// moves it to 17.
    /// </summary>
    public const int FirstThug = 16;
    /// <summary>
    /// Index of Researcher_Female_Biologist, and the end of the thugs at 16, 17 and 18.
    /// </summary>
    public const int FirstResearcher = 19;
    /// <summary>
    /// Index of the last entry, DoctorB_Male. It also ends the researchers, so the doctor falls in
    /// none of the ranges below and is reached by this number alone.
    /// </summary>
    public const int Doctor = 21;

    /// <summary>
    /// Skin tones, from light to dark, given first in each person's head. These are plain colours,
    /// not dyes, so a person keeps the same skin whichever clothes colours are drawn.
    /// </summary>
    private static readonly Color Fair = Color.Hex(0xF0C7AD);
    private static readonly Color Rosy = Color.Hex(0xE3A98F);
    private static readonly Color Olive = Color.Hex(0xCF9B72);
    private static readonly Color Tan = Color.Hex(0xB47E58);
    private static readonly Color Brown = Color.Hex(0x99633F);
    private static readonly Color Deep = Color.Hex(0x6A4330);
    private static readonly Color Ebony = Color.Hex(0x4E3226);

    /// <summary>
    /// Hair colours, given after the hair style. A beard is only switched on with HasBeard and is
    /// given no colour of its own here.
    /// </summary>
    private static readonly Color Black = Color.Hex(0x231E22);
    private static readonly Color Chestnut = Color.Hex(0x5F3B28);
    private static readonly Color Auburn = Color.Hex(0x8A3A22);
    private static readonly Color Honey = Color.Hex(0xC89A55);
    private static readonly Color Platinum = Color.Hex(0xE6DCC4);
    private static readonly Color Silver = Color.Hex(0xC4C3C6);
    private static readonly Color Grey = Color.Hex(0x8E8B8C);

    /// <summary>
    /// Eye colours, the last value of each head.
    /// </summary>
    private static readonly Color Hazel = Color.Hex(0x6B4A2A);
    private static readonly Color Blue = Color.Hex(0x4A7FB5);
    private static readonly Color Green = Color.Hex(0x5B7F4A);

    /// <summary>Near white, so that a tint shows as itself.</summary>
    private static readonly Finish Dyed = Cloth(0xF4F2EE);
    /// <summary>
    /// A garment in this finish takes its colour from the person's Top list, so one outfit can be
    /// seen in several colours. It need not be the outermost layer: the researchers wear it under a
    /// white coat, where only the part that shows is coloured.
    /// </summary>
    private static readonly Finish TopDye = Dyed.Tinted(Tint.Top);
    /// <summary>
    /// The same for trousers, shorts and skirts, coloured from the Bottom list.
    /// </summary>
    private static readonly Finish LegDye = Dyed.Tinted(Tint.Bottom);
    /// <summary>
    /// Coloured from the Accent list. It is used for ties, for the second finish of jumpers and of
    /// the courier's shirt, and for the shoes of everyone dressed by Casual, so these match on any
    /// one person.
    /// </summary>
    private static readonly Finish AccentDye = Dyed.Tinted(Tint.Accent);
    /// <summary>
    /// Has no tint, so a shirt under a suit stays off-white whatever colour the jacket is given.
    /// </summary>
    private static readonly Finish Shirting = Cloth(0xF3F1EA);
    /// <summary>
    /// Serves both as the shoes of every Formal outfit and as the second finish of most trousers,
    /// so a change here shows in both places.
    /// </summary>
    private static readonly Finish Hide = Leather(0x4C3226);
    /// <summary>
    /// A lighter leather that sets the traveller's trousers apart from the others; her shoes are
    /// still Hide, since Formal chooses them.
    /// </summary>
    private static readonly Finish Tanned = Leather(0x8A5A36);
    /// <summary>
    /// The soles under Formal shoes, the whole of an officer's shoes, and the second finish of the
    /// trousers of officers and of two thugs.
    /// </summary>
    private static readonly Finish Rubber = Cloth(0x2A2A2E);

    /// <summary>A navy vest with a lighter plate over the chest, so that its shape reads against the shirt.</summary>
    private static readonly Finish Kevlar = new(Color.Hex(0x2C3850), Gloss: 0.2f);
    /// <summary>
    /// The plates lie over the vest, so Uniform gives them more lift: 0.027 in front and 0.025
    /// behind, against 0.018 for the vest. With less lift than the vest they would sink into it.
    /// </summary>
    private static readonly Finish KevlarPlate = new(Color.Hex(0x34425E), Gloss: 0.25f);
    /// <summary>
    /// Darker than vest and plate, for the shoulder straps and the pouches. The straps begin at
    /// 1.45, where the front plate ends, and the pouches stop at 1.15, just under its lower edge at
    /// 1.16.
    /// </summary>
    private static readonly Finish KevlarEdge = new(Color.Hex(0x232C40), Gloss: 0.2f);
    /// <summary>
    /// Shared by the cap's badge, the breast badge and the belt buckle. It must stay above
    /// PoliceCap, whose initialiser reads it. The breast badge has a lift of 0.033 to clear the
    /// plate at 0.027.
    /// </summary>
    private static readonly Finish Badge = Polished(0xD8B24A);

    /// <summary>A navy peaked cap with a black band and a gold badge over it.</summary>
    private static readonly Headwear PoliceCap = new(
        HeadwearKind.PeakedCap,
        Cloth(0x252D45),
        new(Color.Hex(0x15161C), Gloss: 0.55f),
        Badge
    );

    /// <summary>
    /// Without a tint, so the coats of the researchers and the doctor stay white while the clothes
    /// beneath them may vary.
    /// </summary>
    private static readonly Finish LabCoat = Cloth(0xF5F6F4);

    /// <summary>Suits, jackets and coats.</summary>
    private static readonly uint[] Tailored = [0x3B404C, 0x2C3A55, 0x5A4636, 0x6E7078, 0x3E4A3C, 0x5B2E33];
    /// <summary>
    /// The palettes are plain numbers of red, green and blue, and TintLists.Of turns them into
    /// colours. One palette can serve any of the three tints, since its place in that call decides
    /// what it colours.
    /// </summary>
    private static readonly uint[] Trousering = [0x2E3240, 0x3A3D44, 0x4D4538, 0x2C3A55, 0x5E6066];
    private static readonly uint[] Denims = [0x3F5C85, 0x324866, 0x5B7AA6, 0x2E3440, 0x6C6A66];
    /// <summary>
    /// Used for legs as well as tops: the florist's skirt and the surfer's shorts draw from it too.
    /// </summary>
    private static readonly uint[] Brights = [0xF0B93C, 0xE0567A, 0x2F948C, 0xE8683C, 0x5C8FD6, 0x8CC56B, 0xF3EFE4];
    private static readonly uint[] Pastels = [0xA9C8E8, 0xF2C1C8, 0xD9E7B8, 0xF4E1A6, 0xCDB8E0, 0xF3EFE4];
    /// <summary>
    /// Tops for the two grandparents, who pair them with Earth below and Pastels for the trim.
    /// </summary>
    private static readonly uint[] Knits = [0x8C4A3A, 0x8A6FA8, 0x4F6B45, 0xB88A4A, 0x3565B8, 0x7A3048];
    private static readonly uint[] Earth = [0x7A7468, 0x5C6B48, 0x8A7250, 0x4B4A44, 0x6B5440];
    /// <summary>
    /// Gives both the docker's and the courier's tops; the docker has it for his accent as well.
    /// </summary>
    private static readonly uint[] Workwear = [0xE37B2C, 0x2F6FB0, 0x4A5A38, 0xC9A227];
    /// <summary>
    /// Mostly the colours of ties, through AccentDye. The shopkeeper wears no tie but has this list
    /// for his accent too.
    /// </summary>
    private static readonly uint[] Silks = [0xB8403A, 0x2F948C, 0xC9A227, 0x3A5BA8, 0x7A3048];
    private static readonly uint[] Darks = [0x26262B, 0x3A2E2A, 0x2E3A33, 0x3B3446];
    /// <summary>
    /// The lookout wears these on top with Darks below, while the brawler has Darks on top and
    /// these for his accent, which colours his shoes.
    /// </summary>
    private static readonly uint[] Streetwear = [0xB0302C, 0x2A2A30, 0x4E5B2E, 0x6B2A70];

    /// <summary>
    /// Each entry is a Townsperson: first the Person (name, physique, head and outfit), then the
    /// districts, then the colours for top, bottom and accent. An empty district list goes with
    /// those who are sent for. Garment helpers return several pieces, so they are spread into one
    /// flat array, while Tie gives a single piece. Names are read as data: "Female_Beach_Runner"
    /// makes ByTheSea true, and "Swat" or "Thug" at the start picks the voice, so a rename can
    /// change behaviour.
    /// </summary>
    public static IReadOnlyList<Townsperson> All { get; } =
    [
        new(
            new(
                "Male_Clerk",
                new(1.8f, -0.1f, Age: 34f),
                new(Fair, HairStyles.Parted, Chestnut, Blue),
                Formal([.. Jacket(TopDye, Shirting), Tie(AccentDye), .. Trousers(LegDye, Hide)])
            ),
            [Downtown, Midtown],
            TintLists.Of(Tailored, Trousering, Silks)
        ),
        new(
            new(
                "Female_Elite_Lawyer",
                new(1.72f, -0.3f, IsFemale: true, Age: 41f),
                new(Brown, HairStyles.Bob, Black, Hazel),
                Formal([.. Jacket(TopDye, Shirting), .. Trousers(LegDye, Hide)])
            ),
            [Downtown],
            TintLists.Of(Tailored, Trousering, Silks)
        ),
        new(
            new(
                "Male_Elite_Banker",
                new(1.86f, 0.35f, Age: 52f),
                new(Rosy, HairStyles.Balding, Silver, Blue),
                Formal([.. Jacket(TopDye, Shirting, hem: 0.62f), Tie(AccentDye), .. Trousers(LegDye, Hide)])
            ),
            [Downtown],
            TintLists.Of(Tailored, Trousering, Silks)
        ),
        new(
            new(
                "Female_Student",
                new(1.64f, -0.5f, IsFemale: true, Age: 20f),
                new(Olive, HairStyles.Ponytail, Black, Hazel),
                Casual([.. TeeShirt(TopDye), .. Trousers(LegDye, Hide)])
            ),
            [Midtown, Housing],
            TintLists.Of(Brights, Denims, Brights)
        ),
        new(
            new(
                "Male_Teenager",
                new(1.62f, -0.8f, Age: 15f),
                new(Brown, HairStyles.Curls, Chestnut, Hazel),
                Casual([.. Jumper(TopDye, AccentDye), .. Shorts(LegDye)])
            ),
            [Midtown, Housing],
            TintLists.Of(Brights, Denims, Pastels)
        ),
        new(
            new(
                "Female_Florist",
                new(1.68f, 0.1f, IsFemale: true, Age: 29f),
                new(Fair, HairStyles.Long, Auburn, Green),
                Formal([.. TeeShirt(TopDye), .. Skirt(LegDye)])
            ),
            [OldTown],
            TintLists.Of(Pastels, Brights, Pastels)
        ),
        new(
            new(
                "Male_Grandfather",
                new(1.7f, 0.6f, Age: 74f),
                new(Fair, HairStyles.Balding, Grey, Blue),
                Formal([.. Jumper(TopDye, AccentDye), .. Trousers(LegDye, Hide)])
            ),
            [OldTown, Housing],
            TintLists.Of(Knits, Earth, Pastels)
        ),
        new(
            new(
                "Female_Grandmother",
                new(1.57f, 0.7f, IsFemale: true, Age: 71f),
                new(Olive, HairStyles.Bun, Silver, Hazel),
                Formal([.. Jumper(TopDye, AccentDye), .. Skirt(LegDye, hem: 0.4f)])
            ),
            [OldTown, Housing],
            TintLists.Of(Knits, Earth, Pastels)
        ),
        new(
            new(
                "Male_Docker",
                new(1.9f, 0.7f, Age: 45f) { Muscle = 0.9f },
                new(Deep, HairStyles.Cropped, Black, Hazel) { HasBeard = true },
                Formal([.. Vest(TopDye), .. Trousers(LegDye, Hide)])
            ),
            [Docks],
            TintLists.Of(Workwear, Earth, Workwear)
        ),
        new(
            new(
                "Female_Beach_Runner",
                new(1.71f, -0.4f, IsFemale: true, Age: 26f),
                new(Ebony, HairStyles.Curls, Black, Hazel),
                Casual([.. Vest(TopDye), .. Shorts(LegDye, end: 0.72f)])
            ),
            [Housing],
            TintLists.Of(Brights, Darks, Brights)
        ),
        new(
            new(
                "Male_Beach_Surfer",
                new(1.83f, -0.3f, Age: 23f) { Muscle = 0.7f },
                new(Tan, HairStyles.Parted, Honey, Blue),
                Casual([.. Top(Bare, Anatomy.Wrist), .. Shorts(LegDye)])
            ),
            [Docks],
            TintLists.Of(Brights, Brights, Brights)
        ),
        new(
            new(
                "Male_Shopkeeper",
                new(1.75f, 1f, Age: 56f),
                new(Olive, HairStyles.Cropped, Chestnut, Hazel) { HasBeard = true },
                Formal([.. Shirt(TopDye, Shirting), .. Trousers(LegDye, Hide)])
            ),
            [OldTown, Midtown],
            TintLists.Of(Pastels, Denims, Silks)
        ),
        new(
            new(
                "Female_Traveller",
                new(1.77f, 0f, IsFemale: true, Age: 35f),
                new(Fair, HairStyles.Bob, Platinum, Blue),
                Formal([.. Jacket(TopDye, Dyed, hem: 0.6f), .. Trousers(LegDye, Tanned)])
            ),
            [Midtown, Downtown],
            TintLists.Of(Earth, Denims, Pastels)
        ),
        new(
            new(
                "Female_Courier",
                new(1.66f, 0.2f, IsFemale: true, Age: 31f),
                new(Deep, HairStyles.Ponytail, Black, Hazel),
                Casual([.. Shirt(TopDye, AccentDye), .. Shorts(LegDye, end: 0.52f)])
            ),
            [Docks, Midtown],
            TintLists.Of(Workwear, Darks, Brights)
        ),
        new(
            new(
                "Swat_Officer",
                new(1.84f, 0.4f, Age: 33f) { Muscle = 0.8f },
                new(Tan, HairStyles.Cropped, Black, Hazel),
                Uniform(Cloth(0x3565B8), Cloth(0x1E2436))
            ),
            [],
            TintLists.Of([0x252D45], [0x1E2436], [0xD8B24A])
        ),
        new(
            new(
                "Swat_Sergeant",
                new(1.76f, 0.7f, Age: 48f) { Muscle = 0.6f },
                new(Rosy, HairStyles.Cropped, Grey, Blue) { HasBeard = true },
                Uniform(Cloth(0x2F5AA6), Cloth(0x1E2436))
            ),
            [],
            TintLists.Of([0x252D45], [0x1E2436], [0xD8B24A])
        ),
        new(
            new(
                "Thug_Brawler",
                new(1.9f, 0.9f, Age: 30f) { Muscle = 1f },
                new(Rosy, HairStyles.Cropped, Chestnut, Blue) { HasBeard = true },
                Casual([.. Vest(TopDye), .. Trousers(LegDye, Rubber)])
            ),
            [],
            TintLists.Of(Darks, Denims, Streetwear)
        ),
        new(
            new(
                "Thug_Lookout",
                new(1.74f, -0.6f, Age: 22f),
                new(Brown, HairStyles.Curls, Black, Hazel),
                Casual([.. Jumper(TopDye, AccentDye), .. Trousers(LegDye, Rubber)])
            ),
            [],
            TintLists.Of(Streetwear, Darks, Darks)
        ),
        new(
            new(
                "Thug_Boss",
                new(1.8f, 0.3f, Age: 44f),
                new(Olive, HairStyles.Parted, Black, Hazel),
                Formal([.. Jacket(TopDye, Cloth(0x1C1C20)), .. Trousers(LegDye, Hide)])
            ),
            [],
            TintLists.Of([0x7A3048, 0x26262B, 0xE6E0D4], Darks, Silks)
        ),
        new(
            new(
                "Researcher_Female_Biologist",
                new(1.69f, -0.2f, IsFemale: true, Age: 38f),
                new(Fair, HairStyles.Bun, Auburn, Green),
                Formal([.. Jacket(LabCoat, TopDye, hem: 0.5f), .. Trousers(LegDye, Hide)])
            ),
            [],
            TintLists.Of(Pastels, Trousering, Silks)
        ),
        new(
            new(
                "Researcher_Male_Physicist",
                new(1.78f, 0.1f, Age: 46f),
                new(Deep, HairStyles.Cropped, Grey, Hazel) { HasBeard = true },
                Formal([.. Jacket(LabCoat, TopDye, hem: 0.5f), Tie(AccentDye), .. Trousers(LegDye, Hide)])
            ),
            [],
            TintLists.Of(Pastels, Trousering, Silks)
        ),
        new(
            new(
                "DoctorB_Male",
                new(1.73f, 0.5f, Age: 63f),
                new(Fair, HairStyles.Balding, Platinum, Blue) { HasBeard = true },
                Formal([
                    .. Jacket(LabCoat, Shirting, hem: 0.42f),
                    Tie(Cloth(0x7A3048)),
                    .. Trousers(Cloth(0x4B4A44), Hide),
                ])
            ),
            [],
            TintLists.Of([0xF3EFE4], [0x4B4A44], [0x7A3048])
        ),
    ];

    /// <summary>The civilians, who walk the streets; officers, thugs and named people are sent for.</summary>
    public static IEnumerable<int> Civilians => Enumerable.Range(0, FirstOfficer);

    /// <summary>
    /// Gives positions in All, not people. The second argument of Range is a count, not an end: 16
    /// - 14 = 2 gives 14 and 15.
    /// </summary>
    public static IEnumerable<int> Officers => Enumerable.Range(FirstOfficer, FirstThug - FirstOfficer);

    /// <summary>
    /// 19 - 16 = 3, which gives 16, 17 and 18.
    /// </summary>
    public static IEnumerable<int> Thugs => Enumerable.Range(FirstThug, FirstResearcher - FirstThug);

    /// <summary>
    /// 21 - 19 = 2, which gives 19 and 20 and stops before the doctor.
    /// </summary>
    public static IEnumerable<int> Researchers => Enumerable.Range(FirstResearcher, Doctor - FirstResearcher);

    /// <summary>
    /// An officer's shirt and trousers, under a fitted vest of armour: raised plates front and back, pouches below them,
    /// straps over the shoulders, a badge on the breast, a duty belt with a buckle, and a peaked cap.
    /// </summary>
    private static Outfit Uniform(Finish shirt, Finish trousers) =>
        new(
            [
                .. Shirt(shirt, shirt.Shaded(0.8f)),
                new Swathe(Region.Trunk, Kevlar, Anatomy.Waist + 0.03f, 1.47f) { Lift = 0.018f, Flare = 0.006f },
                new Swathe(Region.Trunk, KevlarPlate, 1.16f, 1.45f)
                {
                    Span = (-42f, 42f),
                    TopSpan = (-36f, 36f),
                    Lift = 0.027f,
                    Flare = 0.004f,
                    Needed = Detail.Middle,
                },
                new Swathe(Region.Trunk, KevlarPlate, 1.14f, 1.44f)
                {
                    Span = (142f, 218f),
                    Lift = 0.025f,
                    Needed = Detail.Middle,
                },
                new Swathe(Region.Trunk, KevlarEdge, 1.45f, Anatomy.Neckline - 0.02f)
                {
                    Span = (26f, 46f),
                    Lift = 0.021f,
                },
                new Swathe(Region.Trunk, KevlarEdge, 1.08f, 1.15f)
                {
                    Span = (8f, 34f),
                    Lift = 0.032f,
                    Needed = Detail.Near,
                },
                new Swathe(Region.Trunk, Badge, 1.36f, 1.41f)
                {
                    Span = (18f, 30f),
                    Lift = 0.033f,
                    IsSingle = true,
                    Needed = Detail.Middle,
                },
                new Swathe(Region.Arm, shirt.Shaded(0.8f), 1.38f, 1.42f) { Lift = 0.01f, Needed = Detail.Near },
                .. Trousers(trousers, Rubber),
                new Swathe(Region.Trunk, Badge, 1.02f, 1.05f)
                {
                    Span = (-5f, 5f),
                    Lift = 0.009f,
                    Needed = Detail.Near,
                },
            ],
            Shoes: Rubber,
            Soles: Cloth(0x151518)
        )
        {
            // Only Uniform sets a hat; Formal and Casual leave it at its default. Like the rest of
            // the uniform, the cap is in fixed finishes rather than dyes, so the tint lists of the
            // two officers do not recolour it.
            Hat = PoliceCap,
        };

    /// <summary>
    /// Fixes the footwear, so callers pass only the clothes. The shoes have no tint and stay brown
    /// whatever is drawn.
    /// </summary>
    private static Outfit Formal(Piece[] pieces) => new(pieces, Shoes: Hide, Soles: Rubber);

    /// <summary>
    /// The shoes take the accent, so that list matters even when no garment uses it: the student's
    /// tee shirt and trousers have no accent dye, and her Brights accent shows only on her feet.
    /// The soles stay off-white.
    /// </summary>
    private static Outfit Casual(Piece[] pieces) => new(pieces, Shoes: AccentDye, Soles: Cloth(0xF1EEE6));
}
