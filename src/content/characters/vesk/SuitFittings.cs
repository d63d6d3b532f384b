using static Brightmoor.Content.Region;

namespace Brightmoor.Content;

/// <summary>The collars, armour and trimmings that Vesk's suits are put together from.</summary>
internal static class SuitFittings
{
    /// <summary>The lift of what is sewn onto a jacket.</summary>
    public const float Sewn = 0.006f;

    /// <summary>Dark sides, which slim the waist.</summary>
    public static Piece[] Flanks(Finish finish) =>
        [
            new Swathe(Trunk, finish, 1.08f, 1.42f)
            {
                Span = (52f, 128f),
                TopSpan = (70f, 110f),
                Lift = Sewn,
            },
        ];

    /// <summary>A buttoned front that widens from the belt to the shoulders.</summary>
    public static Piece[] Plastron(Finish finish, Finish piping, Finish buttons) =>
        [
            new Swathe(Trunk, finish, 1.08f, 1.49f)
            {
                Span = (-12f, 12f),
                TopSpan = (-34f, 34f),
                Lift = Sewn,
            },
            new Swathe(Trunk, piping, 1.08f, 1.49f)
            {
                Span = (11f, 15f),
                TopSpan = (33f, 36f),
                Lift = Sewn + 0.0004f,
            },
            Button(buttons, 1.2f, 11f),
            Button(buttons, 1.29f, 16f),
            Button(buttons, 1.38f, 20f),
        ];

    public static Piece[] HighCollar(Finish finish, Finish lining, float height = 1.645f) =>
        [
            new Swathe(Collar, finish, 1.53f, new Seam(height, Front: -0.035f, Back: 0.01f))
            {
                Span = (4f, 356f),
                TopSpan = (28f, 332f),
                Lining = lining,
            },
        ];

    public static Piece[] Belt(Finish strap, Finish buckle) =>
        [
            new Swathe(Trunk, strap, new Seam(1.03f, Front: -0.018f), new Seam(1.085f, Front: -0.012f))
            {
                Lift = 0.012f,
            },
            new Stud(Trunk, buckle, 1.043f, 0f, 0.038f) { Lift = 0.016f, Corners = 6 },
        ];

    /// <summary>From the wrist to a point at the elbow.</summary>
    public static Piece[] Bracers(Finish finish, Finish rim) =>
        [
            new Swathe(Region.Arm, finish, 0.962f, new Seam(1.125f, Front: -0.02f, Back: 0.045f))
            {
                Lift = 0.006f,
                Flare = 0.007f,
            },
            new Swathe(
                Region.Arm,
                rim,
                new Seam(1.125f, Front: -0.02f, Back: 0.045f),
                new Seam(1.14f, Front: -0.02f, Back: 0.045f)
            )
            {
                Lift = 0.014f,
            },
            new Swathe(Region.Arm, rim, 0.935f, 0.965f) { Lift = 0.009f },
        ];

    /// <summary>The ends of the cape, brought over the shoulders to two clasps.</summary>
    public static Piece[] CapeStraps(Finish cloth, Finish clasp) =>
        [
            new Swathe(Trunk, cloth, new Seam(1.532f, Front: -0.1f, Back: -0.01f), new Seam(1.572f, Front: -0.085f))
            {
                Span = (30f, 180f),
                Lift = 0.015f,
            },
            new Stud(Trunk, clasp, 1.485f, 32f, 0.03f) { Lift = 0.021f },
        ];

    public static Piece LegStripe(Finish finish) =>
        new Swathe(Region.Leg, finish, 0.46f, 1.03f)
        {
            Span = (80f, 100f),
            TopSpan = (80f, 100f),
            Lift = Sewn,
        };

    /// <summary>Shafts that rise to a point in front.</summary>
    public static Piece[] Boots(Finish finish, Finish cuff, float height = 0.44f, float peak = 0.07f) =>
        [
            new Swathe(Region.Leg, finish, Anatomy.Ankle, new Seam(height - 0.03f, Front: peak)) { Lift = 0.006f },
            new Swathe(Region.Leg, cuff, new Seam(height - 0.03f, Front: peak), new Seam(height, Front: peak))
            {
                Lift = 0.009f,
                Flare = 0.004f,
            },
            new Swathe(Region.Leg, cuff, new Seam(0.085f, Front: 0.035f), new Seam(0.125f, Front: 0.03f))
            {
                Lift = 0.013f,
            },
        ];

    /// <summary>A plate over each shoulder, which ends in a point on the upper arm.</summary>
    public static Piece[] Pauldrons(Finish finish, Finish rim, float lift = 0.012f) =>
        [
            new Swathe(Region.Arm, finish, new Seam(1.46f, Side: -0.045f), Anatomy.ShoulderTop) { Lift = lift },
            new Swathe(Region.Arm, rim, new Seam(1.445f, Side: -0.045f), new Seam(1.46f, Side: -0.045f))
            {
                Lift = lift + 0.002f,
            },
        ];

    /// <summary>A band that dips to a point on the chest and on the back.</summary>
    public static Piece Chevron(Finish finish, float height, float width, float dip = 0.12f) =>
        new Swathe(Trunk, finish, new Seam(height, -dip, -dip), new Seam(height + width, -dip, -dip)) { Lift = Sewn };

    /// <summary>A band from the right hip to the left shoulder.</summary>
    public static Piece Baldric(Finish finish) =>
        new Swathe(Trunk, finish, 1.08f, 1.49f)
        {
            Span = (28f, 58f),
            TopSpan = (-44f, -22f),
            Lift = 0.012f,
            IsSingle = true,
        };

    /// <summary>The tails of a coat, open at the front.</summary>
    public static Piece CoatTails(Finish finish, Finish lining, Seam hem) =>
        new Swathe(Skirt, finish, hem, 1.05f)
        {
            Span = (42f, 318f),
            TopSpan = (8f, 352f),
            Lift = 0.004f,
            Lining = lining,
        };

    public static Piece Ring(Region region, Finish finish, float height, float width, float lift = Sewn) =>
        new Swathe(region, finish, height, height + width) { Lift = lift };

    public static Piece Button(Finish finish, float height, float angle) =>
        new Stud(Trunk, finish, height, angle, 0.01f) { Lift = 0.008f, Corners = 5 };
}
