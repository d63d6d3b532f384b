/*
 * Supplies a fixed cast as plain data: nothing is modelled here, and geometry is made when Whole,
 * Face or Body is called on one of the people. An entry joins a Physique, a Looks and an Outfit,
 * and the garment helpers' pieces are spread into one array that Formal or Casual completes with
 * shoes and soles. The shared colours and finishes are static fields that the list reads while the
 * class initialises, so they have to stay above it.
 */
using static Brightmoor.Content.Finish;
using static Brightmoor.Content.Garments;

namespace Brightmoor.Content;

/// <summary>Twelve people who between them show the range of the kit.</summary>
public static class SamplePeople
{
    /// <summary>
    /// Fair, Olive, Brown and Deep serve as skin here, and Black to Grey as hair, so Brown is a
    /// complexion and Chestnut the brown hair.
    /// </summary>
    private static readonly Color Fair = Color.Hex(0xEDBFA4);
    private static readonly Color Olive = Color.Hex(0xCF9B72);
    private static readonly Color Brown = Color.Hex(0xA06A48);
    private static readonly Color Deep = Color.Hex(0x6E4634);
    private static readonly Color Black = Color.Hex(0x29232A);
    private static readonly Color Chestnut = Color.Hex(0x5F3B28);
    private static readonly Color Ginger = Color.Hex(0xB5562A);
    private static readonly Color Blond = Color.Hex(0xD9B160);
    private static readonly Color Grey = Color.Hex(0xB9B8BA);
    private static readonly Color Hazel = Color.Hex(0x6B4A2A);
    private static readonly Color Blue = Color.Hex(0x4A7FB5);
    /// <summary>
    /// These four also colour the footwear through Formal and Casual, so a new value for Denim
    /// changes casual shoes as well as trousers.
    /// </summary>
    private static readonly Finish White = Cloth(0xF1EEE6);
    private static readonly Finish Denim = Cloth(0x3F5C85);
    private static readonly Finish Charcoal = Cloth(0x3B404C);
    private static readonly Finish Hide = Leather(0x4C3226);

    /// <summary>
    /// Built once, after the fields above, because static initialisers run in textual order; moved
    /// higher, it would read unset finishes. Heights affect only the final scale, while build, sex
    /// and muscle change the model itself: the Student's shoulder joint lies at 0.168 + 0.005 -
    /// 0.008 = 0.165 and the Docker's at 0.185 + 0.018 + 0.0112 = 0.2142 before scaling. A piece
    /// finished as Bare, like the Surfer's top, takes the wearer's skin colour in Person.
    /// </summary>
    public static IReadOnlyList<Person> All { get; } =
    [
        new(
            "Clerk",
            new(1.8f),
            new(Fair, HairStyles.Parted, Chestnut, Blue),
            Formal([.. Jacket(Charcoal, White), Tie(Cloth(0xB8403A)), .. Trousers(Charcoal, Hide)])
        ),
        new(
            "Student",
            new(1.66f, -0.5f, IsFemale: true, Age: 20f),
            new(Olive, HairStyles.Ponytail, Black, Hazel),
            Casual([.. TeeShirt(Cloth(0xF0B93C)), .. Trousers(Denim, Hide)])
        ),
        new(
            "Docker",
            new(1.9f, 0.7f) { Muscle = 0.9f },
            new(Deep, HairStyles.Cropped, Black, Hazel) { HasBeard = true },
            Formal([.. Vest(White), .. Trousers(Cloth(0x5C6B48), Hide)])
        ),
        new(
            "Florist",
            new(1.68f, 0.1f, IsFemale: true),
            new(Fair, HairStyles.Long, Ginger, Blue),
            Formal([.. TeeShirt(White), .. Skirt(Cloth(0x2F948C))])
        ),
        new(
            "Grandfather",
            new(1.7f, 0.6f, Age: 74f),
            new(Fair, HairStyles.Balding, Grey, Blue),
            Formal([.. Jumper(Cloth(0x8C4A3A), Cloth(0xDDC39A)), .. Trousers(Cloth(0x7A7468), Hide)])
        ),
        new(
            "Lawyer",
            new(1.74f, -0.2f, IsFemale: true, Age: 42f),
            new(Brown, HairStyles.Bob, Black, Hazel),
            Formal([.. Jacket(Cloth(0xA83A48), White), .. Trousers(Charcoal, Hide)])
        ),
        new(
            "Surfer",
            new(1.82f, -0.3f, Age: 23f) { Muscle = 0.7f },
            new(Olive, HairStyles.Parted, Blond, Blue),
            Casual([.. Top(Bare, Anatomy.Wrist), .. Shorts(Cloth(0xE8683C))])
        ),
        new(
            "Runner",
            new(1.72f, -0.4f, IsFemale: true, Age: 26f),
            new(Deep, HairStyles.Curls, Black, Hazel),
            Casual([.. Vest(Cloth(0xE0567A)), .. Shorts(Charcoal, end: 0.72f)])
        ),
        new(
            "Teenager",
            new(1.6f, -0.9f, Age: 15f),
            new(Brown, HairStyles.Curls, Chestnut, Hazel),
            Casual([.. Jumper(Cloth(0x3565B8), White), .. Shorts(Cloth(0xC9B287))])
        ),
        new(
            "Grandmother",
            new(1.58f, 0.7f, IsFemale: true, Age: 71f),
            new(Olive, HairStyles.Bun, Grey, Hazel),
            Formal([.. Jumper(Cloth(0x8A6FA8), White), .. Skirt(Charcoal, hem: 0.4f)])
        ),
        new(
            "Shopkeeper",
            new(1.76f, 1f, Age: 52f),
            new(Olive, HairStyles.Cropped, Chestnut, Hazel) { HasBeard = true },
            Formal([.. Shirt(Cloth(0x8DB8D8), White), .. Trousers(Denim, Hide)])
        ),
        new(
            "Traveller",
            new(1.77f, 0f, IsFemale: true, Age: 35f),
            new(Fair, HairStyles.Bob, Blond, Blue),
            Formal([.. Jacket(Cloth(0xC29A62), Charcoal, hem: 0.6f), .. Trousers(Denim, Hide)])
        ),
    ];

    /// <summary>
    /// Palms, fingers and hat are not set here, so they keep the defaults of Outfit.
    /// </summary>
    private static Outfit Formal(Piece[] pieces) => new(pieces, Shoes: Hide, Soles: Charcoal);

    /// <summary>
    /// Differs from Formal in footwear alone; the pieces decide the rest.
    /// </summary>
    private static Outfit Casual(Piece[] pieces) => new(pieces, Shoes: Denim, Soles: White);
}
