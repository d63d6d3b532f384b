/*
 * Builds garments as arrays of swathes, each a band of cloth or skin between two heights on one
 * region of the body. The recipes start from plain trunk, arm or leg pieces and lay trims,
 * plackets, necklines and collars over them. Nothing is cut away: where pieces overlap, the one
 * with more lift hides the other, so the lifts decide what shows. Skin is a piece as well, so a
 * recipe whose cloth ends early covers the rest with a bare one that starts at the same height.
 */
namespace Brightmoor.Content;

/// <summary>Everyday clothes. An outfit takes one top, which covers trunk and arms, and one thing that covers the legs.</summary>
public static class Garments
{
    /// <summary>
    /// Lift of plain cloth. It is below the 0.0065 at which a swathe gains visible edges, so the
    /// cloth ends without a lip.
    /// </summary>
    private const float Fit = 0.003f;
    /// <summary>
    /// Clears cloth at Fit by 0.005 and passes the 0.0065 threshold, so trims show their thickness.
    /// Pieces at Sewn - 0.002, which is 0.006, stay under it and lie flat.
    /// </summary>
    private const float Sewn = 0.008f;
    /// <summary>
    /// The height where the sleeve ends. Cloth, trim and bare arm must all share it, or a gap or an
    /// overlap appears.
    /// </summary>
    private const float ShortSleeve = 1.33f;

    /// <summary>A plain trunk and sleeves, with nothing below the sleeves' ends.</summary>
    public static Piece[] Top(Finish cloth, float sleeveEnd, Finish? sleeves = null) =>
        [
            new Swathe(Region.Trunk, cloth, Anatomy.Waist - 0.01f, Anatomy.Neckline) { Lift = Fit },
            new Swathe(Region.Arm, sleeves ?? cloth, sleeveEnd, Anatomy.ShoulderTop) { Lift = Fit },
        ];

    /// <summary>Plain legs from the waist down, with nothing below their ends.</summary>
    public static Piece Legs(Finish cloth, float end) => new Swathe(Region.Leg, cloth, end, Anatomy.Waist);

    /// <summary>
    /// Skin at zero lift, for the stretch between wrist and sleeve that Top leaves uncovered.
    /// </summary>
    public static Piece BareArms(float upTo) => new Swathe(Region.Arm, Finish.Bare, Anatomy.Wrist, upTo);

    /// <summary>
    /// The neck opening is a patch of skin over the cloth, 2 degrees wide at 1.54 and 80 degrees
    /// wide at the top.
    /// </summary>
    public static Piece[] TeeShirt(Finish cloth) =>
        [
            .. Top(cloth, ShortSleeve),
            BareArms(ShortSleeve),
            Trim(Region.Arm, cloth.Shaded(0.85f), ShortSleeve, 0.02f),
            Neckline(Finish.Bare, depth: 1.54f, width: 40f),
        ];

    /// <summary>
    /// Bare sleeves run down to the wrist, so this needs no BareArms as the tee shirt does.
    /// </summary>
    public static Piece[] Vest(Finish cloth) =>
        [.. Top(cloth, Anatomy.Wrist, sleeves: Finish.Bare), Neckline(Finish.Bare, depth: 1.44f, width: 60f)];

    /// <summary>
    /// The placket stops at 1.54, just short of the collar's foot at 1.56.
    /// </summary>
    public static Piece[] Shirt(Finish cloth, Finish collar) =>
        [
            .. Top(cloth, Anatomy.Wrist),
            Trim(Region.Arm, collar, Anatomy.Wrist, 0.04f),
            Collar(collar),
            Placket(cloth.Shaded(0.8f), 1.54f),
        ];

    /// <summary>
    /// The chest stripe is lowered to Middle so that it still shows from further off, where the
    /// other trims, left at Near, are gone. The with expression keeps the Swathe behind the Piece
    /// that Trim returns.
    /// </summary>
    public static Piece[] Jumper(Finish wool, Finish stripe) =>
        [
            .. Top(wool, Anatomy.Wrist),
            Trim(Region.Arm, stripe, Anatomy.Wrist, 0.05f),
            Trim(Region.Trunk, stripe, 1.3f, 0.07f) with
            {
                Needed = Detail.Middle,
            },
            Trim(Region.Trunk, wool.Shaded(0.8f), 1.01f, 0.05f),
            Trim(Region.Trunk, wool.Shaded(0.8f), 1.58f, 0.035f),
        ];

    /// <summary>Open at the neck over a shirt. A low hem makes it a coat.</summary>
    public static Piece[] Jacket(Finish cloth, Finish shirt, float hem = 0.9f) =>
        [
            .. Top(cloth, Anatomy.Wrist),
            new Swathe(Region.Skirt, cloth, hem, 1.1f)
            {
                Span = (16f, 344f),
                TopSpan = (0f, 360f),
                Lift = 0.005f,
                Lining = cloth.Shaded(0.5f),
            },
            Neckline(shirt, depth: 1.22f, width: 42f),
            new Swathe(Region.Trunk, cloth.Shaded(0.75f), 1.2f, 1.56f)
            {
                Span = (0f, 2f),
                TopSpan = (34f, 58f),
                Lift = 0.011f,
                Needed = Detail.Near,
            },
            Trim(Region.Arm, shirt, Anatomy.Wrist, 0.02f),
            Collar(shirt),
        ];

    /// <summary>
    /// A rider's jacket: leather closed to the throat over a zip, padded at the shoulders and the elbows, with a snug
    /// waistband and cuffs, and a padded roll standing round the neck, where a helmet's foot sits.
    /// </summary>
    public static Piece[] RidingJacket(Finish leather, Finish padding, Finish zip) =>
        [
            new Swathe(Region.Trunk, leather, Anatomy.Waist - 0.03f, Anatomy.Neckline) { Lift = Fit + 0.003f },
            new Swathe(Region.Arm, leather, Anatomy.Wrist, Anatomy.ShoulderTop) { Lift = Fit + 0.002f },
            new Swathe(Region.Arm, padding, 1.43f, Anatomy.ShoulderTop)
            {
                Lift = 0.016f,
                Flare = -0.008f,
                Needed = Detail.Middle,
            },
            new Swathe(Region.Arm, padding, 1.16f, 1.25f)
            {
                Span = (115f, 245f),
                Lift = 0.013f,
                Needed = Detail.Middle,
            },
            new Swathe(Region.Trunk, zip, Anatomy.Waist - 0.03f, Anatomy.Neckline)
            {
                Span = (-2f, 2f),
                Lift = Sewn + 0.003f,
                Needed = Detail.Middle,
            },
            Trim(Region.Trunk, padding, Anatomy.Waist - 0.035f, 0.045f) with
            {
                Lift = 0.009f,
                Needed = Detail.Middle,
            },
            Trim(Region.Arm, padding, Anatomy.Wrist, 0.04f),
            new Swathe(Region.Collar, padding, 1.545f, new Seam(1.655f, Front: 0.012f))
            {
                Lift = 0.006f,
                Flare = -0.03f,
                Lining = padding.Shaded(0.6f),
            },
        ];

    /// <summary>
    /// A lift of 0.014 carries it over a shirt's placket at 0.006. The negative start of the span
    /// also keeps it from being paired with a twin on the left.
    /// </summary>
    public static Piece Tie(Finish silk) =>
        new Swathe(Region.Trunk, silk, 1.27f, 1.56f)
        {
            Span = (-6f, 6f),
            TopSpan = (-5f, 5f),
            Lift = 0.014f,
            Needed = Detail.Near,
        };

    /// <summary>
    /// The lower leg stands off 0.016 at the ankle, and its flare brings that to 0 at 0.45, where
    /// it meets the upper leg flush. The belt's lift of 0.005 clears a top at Fit but stays too low
    /// for a lip.
    /// </summary>
    public static Piece[] Trousers(Finish cloth, Finish belt) =>
        [
            Legs(cloth, end: 0.45f),
            new Swathe(Region.Leg, cloth, Anatomy.Ankle, 0.45f) { Lift = 0.016f, Flare = -0.016f },
            Trim(Region.Trunk, belt, 1.02f, 0.03f) with
            {
                Lift = 0.005f,
            },
        ];

    /// <summary>
    /// Cloth, trim and bare leg meet at the same end, so a caller can change the length with one
    /// value.
    /// </summary>
    public static Piece[] Shorts(Finish cloth, float end = 0.6f) =>
        [
            Legs(cloth, end),
            Trim(Region.Leg, cloth.Shaded(0.85f), end, 0.03f),
            new Swathe(Region.Leg, Finish.Bare, Anatomy.Ankle, end),
        ];

    /// <summary>
    /// The bare legs reach 0.12 above the hem, to 0.7 by default, so that a view up under the cloth
    /// still finds skin.
    /// </summary>
    public static Piece[] Skirt(Finish cloth, float hem = 0.58f) =>
        [
            new Swathe(Region.Skirt, cloth, hem, 1.1f)
            {
                // Falls to 0.004 at the waist through the flare, so the cloth hangs wider at the
                // hem.
                Lift = 0.012f,
                Flare = -0.008f,
                Lining = cloth.Shaded(0.5f),
            },
            new Swathe(Region.Leg, Finish.Bare, Anatomy.Ankle, hem + 0.12f),
        ];

    /// <summary>
    /// The band grows upwards from the height given, so a cuff at the wrist never covers the hand.
    /// </summary>
    private static Piece Trim(Region region, Finish finish, float height, float width) =>
        new Swathe(region, finish, height, height + width) { Lift = Sewn, Needed = Detail.Near };

    /// <summary>
    /// Six degrees wide, centred on the front.
    /// </summary>
    private static Piece Placket(Finish finish, float top) =>
        new Swathe(Region.Trunk, finish, 1.05f, top)
        {
            Span = (-3f, 3f),
            Lift = Sewn - 0.002f,
            Needed = Detail.Near,
        };

    /// <summary>
    /// A wedge rather than a hole: the finish passed in, skin or a shirt, is laid over the cloth to
    /// look like what lies beneath.
    /// </summary>
    private static Piece Neckline(Finish finish, float depth, float width) =>
        new Swathe(Region.Trunk, finish, depth, Anatomy.Neckline + 0.005f)
        {
            Span = (-1f, 1f),
            TopSpan = (-width, width),
            Lift = Sewn - 0.002f,
            Needed = Detail.Middle,
        };

    /// <summary>
    /// Open at the front, by 44 degrees at the foot and 20 at the top. The seam dips there from
    /// 1.62 towards 1.6, and the flare takes the lift from 0.004 to -0.018, drawing the top edge in
    /// towards the neck.
    /// </summary>
    private static Piece Collar(Finish finish) =>
        new Swathe(Region.Collar, finish, 1.56f, new Seam(1.62f, Front: -0.02f))
        {
            Span = (22f, 338f),
            TopSpan = (10f, 350f),
            Lift = 0.004f,
            Flare = -0.022f,
            Lining = finish.Shaded(0.7f),
            Needed = Detail.Near,
        };
}
