using static Brightmoor.Content.Finish;
using static Brightmoor.Content.SuitFittings;

namespace Brightmoor.Content;

/// <summary>Vesk's eight suits, in the order in which they are offered.</summary>
public static class SuitDesigns
{
    /// <summary>A high-collared plum flight jacket, copper bracers and boots, and a swallow-tailed ivory cape.</summary>
    public static SuitDesign Dawn { get; } = DesignDawn();

    /// <summary>Rolled sleeves, a satchel strap, short boots and a half cape.</summary>
    public static SuitDesign Courier { get; } = DesignCourier();

    /// <summary>A pilot's long coat over a striped jersey, under a square boat cloak.</summary>
    public static SuitDesign Harbour { get; } = DesignHarbour();

    /// <summary>Bare arms, iron plates with glowing seams, and a cape cut into flames.</summary>
    public static SuitDesign Ember { get; } = DesignEmber();

    /// <summary>A quilted tunic with fur at every edge, and a round mantle.</summary>
    public static SuitDesign Glacier { get; } = DesignGlacier();

    /// <summary>A close dark suit barred like plumage, with a cape of two wings.</summary>
    public static SuitDesign Nightjar { get; } = DesignNightjar();

    /// <summary>Lines of light, and a long cape that narrows to a point.</summary>
    public static SuitDesign Aurora { get; } = DesignAurora();

    /// <summary>A bandleader's tailcoat with a sash, and a cape edged like bunting.</summary>
    public static SuitDesign Festival { get; } = DesignFestival();

    public static IReadOnlyList<SuitDesign> All { get; } =
    [Dawn, Courier, Harbour, Ember, Glacier, Nightjar, Aurora, Festival];

    private static SuitDesign DesignDawn()
    {
        var (plum, wine, dusk) = (Leather(0x683463), Leather(0x43254A), Cloth(0x3B3650));
        var (ivory, apricot, copper) = (new Finish(Palette.Ivory), Cloth(0xFA9450), Polished(0xB85C30));
        Piece[] pieces =
        [
            .. Garments.Top(plum, sleeveEnd: 1.1f),
            .. Flanks(wine),
            .. Plastron(wine, piping: apricot, buttons: copper),
            .. HighCollar(plum, lining: apricot),
            .. Pauldrons(wine, rim: copper),
            .. Belt(wine, copper),
            .. Bracers(copper, rim: wine),
            .. CapeStraps(ivory, copper),
            Garments.Legs(dusk, end: 0.4f),
            LegStripe(plum),
            .. Boots(copper, cuff: wine),
        ];
        // Ivory outside and a deeper apricot within, so that its folds and its turning edges read against each other.
        var (cream, lining) = (
            new Finish(Color.Hex(0xF1E4CC), Gloss: 0.12f),
            new Finish(Color.Hex(0xE5813F), Gloss: 0.1f)
        );
        // Standing, its middle falls to his knees and its tails to his ankles, with the swallow-tail's notch between them;
        // the air of his flight draws it out past his feet.
        var cape = new CapeCut(cream, lining, wine, across => 0.96f + 0.46f * MathF.Abs(across))
        {
            Piping = apricot,
            Spread = 0.37f,
        };
        return new SuitDesign("Dawn", new Outfit(pieces, copper, wine) { Palms = wine }, cape);
    }

    private static SuitDesign DesignCourier()
    {
        var (mustard, teal, canvas) = (Cloth(0xE0A22E), Cloth(0x1F7A7C), Cloth(0x4A5560));
        var (hide, cream, steel) = (Leather(0x5C3A28), Cloth(0xF1E7D0), Polished(0xA9B2BC));
        Piece[] pieces =
        [
            .. Garments.Top(mustard, sleeveEnd: 1.22f),
            Garments.BareArms(upTo: 1.22f),
            Ring(Region.Arm, cream, 1.21f, 0.05f, lift: 0.012f),
            Ring(Region.Arm, hide, 0.935f, 0.04f, lift: 0.007f),
            Chevron(cream, 1.34f, 0.04f, dip: 0f),
            Baldric(hide),
            .. HighCollar(teal, lining: teal, height: 1.61f),
            .. Belt(hide, steel),
            .. CapeStraps(teal, steel),
            Garments.Legs(canvas, end: 0.2f),
            new Swathe(Region.Leg, hide, 0.7f, 0.83f) { Span = (55f, 125f), Lift = 0.012f },
            .. Boots(hide, cuff: cream, height: 0.25f, peak: 0f),
        ];
        var cape = new CapeCut(teal, mustard, cream, across => 0.68f - 0.16f * across)
        {
            Spread = 0.5f,
            Piping = mustard,
        };
        return new SuitDesign("Courier", new Outfit(pieces, hide, cream) { Palms = hide }, cape);
    }

    private static SuitDesign DesignHarbour()
    {
        var (navy, white, red) = (Cloth(0x27406B), Cloth(0xEEEDE6), Cloth(0xC4413A));
        var (black, brass) = (Leather(0x22252F), Polished(0xD0A040));
        Piece[] pieces =
        [
            .. Garments.Top(navy, sleeveEnd: Anatomy.Wrist),
            // A white bib, piped in red, under a double row of brass buttons: a pea jacket, not bands of colour.
            .. Plastron(white, piping: red, buttons: brass),
            Button(brass, 1.2f, -11f),
            Button(brass, 1.29f, -16f),
            Button(brass, 1.38f, -20f),
            Ring(Region.Arm, brass, 0.97f, 0.015f),
            Ring(Region.Arm, brass, 1f, 0.015f),
            .. HighCollar(navy, lining: white, height: 1.66f),
            .. Belt(black, brass),
            // Cut away in front, so that the corners of its skirts lie close over his thighs, where standing off them
            // at the hem they cast a hard patch of shadow on the white trousers.
            CoatTails(navy, lining: red, hem: new Seam(0.62f, Front: 0.2f)),
            .. CapeStraps(navy, brass),
            Garments.Legs(white, end: 0.4f),
            .. Boots(black, cuff: red, peak: 0f),
        ];
        return new SuitDesign(
            "Harbour",
            new Outfit(pieces, black, black),
            new CapeCut(navy, red, white, _ => 1.08f) { Piping = brass }
        );
    }

    private static SuitDesign DesignEmber()
    {
        var (soot, iron, crimson, flame) = (Leather(0x2E282C), Polished(0x57505A), Cloth(0xA82A26), Luminous(0xFF7A26));
        Piece[] pieces =
        [
            .. Garments.Top(soot, sleeveEnd: 1.45f),
            Garments.BareArms(upTo: 1.45f),
            .. Pauldrons(iron, rim: flame, lift: 0.022f),
            Chevron(flame, 1.42f, 0.016f),
            Chevron(crimson, 1.35f, 0.07f),
            Chevron(flame, 1.334f, 0.016f),
            .. Bracers(iron, rim: flame),
            .. Belt(crimson, flame),
            new Swathe(Region.Skirt, crimson, new Seam(0.88f, Side: -0.12f), 1.05f)
            {
                Span = (45f, 135f),
                Lift = 0.008f,
                Lining = soot,
            },
            .. CapeStraps(crimson, iron),
            Garments.Legs(soot, end: 0.4f),
            .. Boots(iron, cuff: flame, height: 0.46f, peak: 0.13f),
        ];
        var cape = new CapeCut(crimson, soot, flame, across =>
            1.02f - 0.12f * across * across + 0.16f * Teeth(across, 4)
        )
        {
            Piping = Cloth(0xE04A22),
        };
        return new SuitDesign("Ember", new Outfit(pieces, iron, soot) { Palms = soot, Fingers = soot }, cape);
    }

    private static SuitDesign DesignGlacier()
    {
        var (ice, deep, fur, silver) = (Cloth(0x7DB8DA), Cloth(0x2F5F8F), Cloth(0xF4F7FA), Polished(0xC5D3E0));
        Piece[] pieces =
        [
            .. Garments.Top(ice, sleeveEnd: 1f, sleeves: deep),
            .. Enumerable.Range(0, 4).Select(quilt => Chevron(deep, 1.19f + 0.08f * quilt, 0.008f, dip: 0.05f)),
            new Swathe(Region.Collar, fur, 1.53f, new Seam(1.63f, Front: -0.04f)) { Lift = 0.04f, Flare = -0.02f },
            .. Pauldrons(fur, rim: fur, lift: 0.016f),
            Ring(Region.Arm, fur, Anatomy.Wrist, 0.1f, lift: 0.018f),
            new Swathe(Region.Skirt, ice, 0.85f, 1.05f) { Lining = deep },
            Ring(Region.Skirt, fur, 0.8f, 0.055f, lift: 0.014f),
            .. Belt(deep, silver),
            .. CapeStraps(fur, silver),
            Garments.Legs(deep, end: 0.36f),
            .. Boots(silver, cuff: deep, height: 0.4f, peak: 0f),
            Ring(Region.Leg, fur, 0.36f, 0.09f, lift: 0.022f),
        ];
        var cape = new CapeCut(ice, deep, fur, across => 1.26f - 0.3f * across * across)
        {
            Spread = 0.5f,
            Piping = deep,
        };
        return new SuitDesign("Glacier", new Outfit(pieces, silver, deep) { Palms = fur, Fingers = fur }, cape);
    }

    private static SuitDesign DesignNightjar()
    {
        var (bark, umber, buff, bronze) = (Leather(0x3A3238), Cloth(0x66503F), Cloth(0xD8BE92), Polished(0x9A7A4A));
        Piece[] pieces =
        [
            .. Garments.Top(bark, sleeveEnd: 1.1f),
            .. Enumerable
                .Range(0, 5)
                .Select(bar => Chevron(bar % 2 == 0 ? buff : umber, 1.21f + 0.055f * bar, 0.026f, dip: 0.09f)),
            new Swathe(Region.Collar, umber, 1.53f, new Seam(1.62f, Front: -0.03f, Side: 0.075f))
            {
                Span = (10f, 350f),
                TopSpan = (45f, 315f),
                Lift = 0.008f,
                Lining = buff,
            },
            .. Bracers(umber, rim: buff),
            .. Belt(umber, bronze),
            .. CapeStraps(umber, bronze),
            Garments.Legs(bark, end: 0.56f),
            .. Boots(umber, cuff: buff, height: 0.62f, peak: 0.08f),
        ];
        var cape = new CapeCut(umber, buff, bark, across =>
            0.62f + 0.66f * MathF.Abs(across) + 0.07f * Teeth(across, 8)
        )
        {
            Spread = 0.54f,
            Piping = buff,
        };
        return new SuitDesign("Nightjar", new Outfit(pieces, umber, bark) { Palms = bark, Fingers = bark }, cape);
    }

    private static SuitDesign DesignAurora()
    {
        var (night, pearl, green, violet) = (
            Leather(0x1E2A4C),
            Polished(0xDDE6EE),
            Luminous(0x3FE0A8),
            Luminous(0x9A62E8)
        );
        Piece[] pieces =
        [
            .. Garments.Top(night, sleeveEnd: Anatomy.Wrist),
            new Swathe(Region.Trunk, pearl, new Seam(1.42f, Front: -0.2f, Back: -0.2f), Anatomy.Neckline)
            {
                Lift = 0.008f,
            },
            Chevron(green, 1.395f, 0.025f, dip: 0.2f),
            new Swathe(Region.Arm, green, 0.96f, 1.46f) { Span = (80f, 100f), Lift = Sewn },
            Ring(Region.Arm, violet, 0.935f, 0.03f, lift: 0.008f),
            .. Pauldrons(pearl, rim: violet),
            .. HighCollar(pearl, lining: violet, height: 1.62f),
            Ring(Region.Trunk, violet, 1.03f, 0.02f),
            Garments.Legs(night, end: 0.3f),
            LegStripe(green),
            .. Boots(pearl, cuff: violet, height: 0.36f, peak: 0.16f),
        ];
        var cape = new CapeCut(Cloth(0x1F6F78), violet, green, across => 1.36f - 0.55f * MathF.Abs(across))
        {
            Spread = 0.38f,
            Piping = violet,
        };
        return new SuitDesign("Aurora", new Outfit(pieces, pearl, night) { Palms = pearl, Fingers = pearl }, cape);
    }

    private static SuitDesign DesignFestival()
    {
        var (rose, jade, white, gold) = (Cloth(0xD23C6E), Cloth(0x1FA08E), Cloth(0xF6F0E4), Polished(0xE6B43C));
        Piece[] pieces =
        [
            .. Garments.Top(rose, sleeveEnd: Anatomy.Wrist, sleeves: white),
            .. Plastron(white, piping: gold, buttons: gold),
            Baldric(jade),
            .. Pauldrons(rose, rim: gold, lift: 0.024f),
            new Swathe(Region.Arm, rose, Anatomy.Wrist, 1.05f) { Lift = 0.007f, Flare = 0.016f },
            .. HighCollar(gold, lining: rose, height: 1.62f),
            Ring(Region.Trunk, jade, 1.03f, 0.09f, lift: 0.013f),
            CoatTails(rose, lining: gold, hem: new Seam(0.78f, Front: 0.25f, Back: -0.26f)),
            .. CapeStraps(jade, gold),
            Garments.Legs(white, end: 0.42f),
            LegStripe(rose),
            .. Boots(jade, cuff: gold, height: 0.47f, peak: -0.04f),
        ];
        var cape = new CapeCut(jade, Cloth(0xF5C440), rose, across => 0.86f + 0.09f * Teeth(across, 8))
        {
            Spread = 0.52f,
            Piping = white,
        };
        return new SuitDesign("Festival", new Outfit(pieces, jade, gold) { Palms = white, Fingers = white }, cape);
    }

    /// <summary>A zigzag from 0 to 1 across a hem, with a point at each edge.</summary>
    private static float Teeth(float across, int count) => 1f - Maths.Bounce((across + 1f) * count, 1f);
}
