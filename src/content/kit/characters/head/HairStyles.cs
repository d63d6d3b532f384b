/*
 * Holds the table of hair styles as static values, each built once and shared by whoever wears it.
 * A style joins a hairline curve, a cap thickness and a list of locks; HairSculptor lays the cap
 * along the curve, then draws the locks that the level of detail allows. Hairlines are read by the
 * absolute angle from the front, so they are symmetric, while locks are placed singly or through
 * Paired.
 */
namespace Brightmoor.Content;

/// <summary>The ways that people wear their hair.</summary>
public static class HairStyles
{
    /// <summary>
    /// Static initialisers run from top to bottom, so the curves must stay above the styles that
    /// use them, or those styles would get null. Keys are degrees round, then degrees up: this line
    /// dips to -22 at 75, rises to -2 over the ear at 90 and drops to the nape.
    /// </summary>
    private static readonly Curve AboveEars = Curve.Linear(
        (0f, 29f),
        (30f, 33f),
        (45f, 30f),
        (60f, 8f),
        (75f, -22f),
        (90f, -2f),
        (105f, -8f),
        (120f, -32f),
        (180f, -48f)
    );
    private static readonly Curve OverEars = Curve.Linear((0f, 30f), (30f, 24f), (50f, 6f), (70f, -18f), (180f, -22f));
    private static readonly Curve Fringed = Curve.Linear((0f, 16f), (40f, 15f), (55f, 2f), (70f, -18f), (180f, -22f));
    /// <summary>
    /// Balding ends its cap at 24 degrees, and where the hairline lies above that, HairSculptor
    /// sinks the cap under the scalp. The line falls through 24 at about 61 degrees round, so all
    /// in front of that is bare.
    /// </summary>
    private static readonly Curve Horseshoe = Curve.Linear(
        (0f, 40f),
        (55f, 40f),
        (75f, -15f),
        (90f, -2f),
        (105f, -8f),
        (120f, -32f),
        (180f, -45f)
    );

    /// <summary>Vesk's: blown up off the brow and back, as if he had only just landed.</summary>
    public static HairStyle Swept { get; } =
        new(
            AboveEars,
            0.014f,
            [
                new(new(-10f, 25f), new(75f, 66f), 0.076f, 0.024f, 0.046f) { Needed = Detail.Middle },
                new(new(-28f, 29f), new(150f, 80f), 0.074f, 0.02f, 0.044f),
                new(new(10f, 26f), new(78f, 46f), 0.066f, 0.02f, 0.038f),
                new(new(-44f, 25f), new(-140f, 56f), 0.064f, 0.008f, 0.026f),
                new(new(34f, 27f), new(105f, 32f), 0.062f, 0.01f, 0.026f),
                new(new(-20f, 36f), new(-36f, 12f), 0.02f, 0.012f, -0.008f),
                new(new(0f, 62f), new(165f, 48f), 0.095f, 0.012f, 0.04f),
                new(new(180f, 76f), new(174f, 16f), 0.088f, 0.006f, 0.03f),
                new(new(180f, 38f), new(184f, -18f), 0.085f, 0.002f, 0.016f),
                new(new(180f, 0f), new(180f, -54f), 0.075f, 0f, 0.002f),
                .. Paired(
                    new(new(56f, 14f), new(128f, 12f), 0.056f, 0f, 0.016f),
                    new(new(70f, 56f), new(146f, 28f), 0.08f, 0.006f, 0.032f),
                    new(new(120f, 48f), new(154f, -4f), 0.08f, 0.003f, 0.022f),
                    new(new(122f, 18f), new(160f, -34f), 0.074f, 0f, 0.01f),
                    new(new(104f, 4f), new(146f, -46f), 0.054f, -0.002f, 0f)
                ),
            ]
        );

    public static HairStyle Cropped { get; } = new(AboveEars, 0.006f, []);

    /// <summary>
    /// Three locks start left of the front and cross to the right, and the last goes back on the
    /// left, which leaves the parting between them.
    /// </summary>
    public static HairStyle Parted { get; } =
        new(
            AboveEars,
            0.011f,
            [
                new(new(-30f, 34f), new(58f, 20f), 0.06f, 0.012f, 0f) { Needed = Detail.Middle },
                new(new(-50f, 56f), new(85f, 28f), 0.075f, 0.008f, 0.002f),
                new(new(-110f, 62f), new(125f, 26f), 0.075f, 0.005f, 0.002f),
                new(new(-38f, 32f), new(-100f, 12f), 0.05f, 0.004f, 0f),
            ]
        );

    /// <summary>
    /// Every other point of the cap rises by a quarter, so its full thickness alternates between 32
    /// and 40 mm.
    /// </summary>
    public static HairStyle Curls { get; } = new(AboveEars, 0.032f, []) { Curl = 0.25f };

    public static HairStyle Balding { get; } = new(Horseshoe, 0.008f, []) { Crown = 24f };

    /// <summary>
    /// Only the cap's lowest row hangs, and the hang grows from nothing at 50 degrees round to its
    /// whole length at 75, which keeps the fringe off the face.
    /// </summary>
    public static HairStyle Bob { get; } = new(Fringed, 0.018f, []) { Length = 0.075f };

    public static HairStyle Long { get; } =
        new(
            OverEars,
            0.014f,
            [
                .. Paired(
                    new HairLock(new(0f, 38f), new(72f, -8f), 0.05f, 0.006f, 0.004f) { Fall = Vector3.Down * 0.04f }
                ),
            ]
        )
        {
            Length = 0.17f,
        };

    public static HairStyle Ponytail { get; } =
        new(
            AboveEars,
            0.009f,
            [
                new(new(180f, 36f), new(180f, -5f), 0.07f, 0.05f, 0.035f)
                {
                    // The fall grows with the square of the way along: halfway down the spine it
                    // is 4.25 cm, and the whole 17 cm at the tip.
                    Fall = Vector3.Down * 0.17f,
                    Plumpness = 0.9f,
                    Needed = Detail.Far,
                },
                new(new(-20f, 38f), new(62f, 6f), 0.05f, 0.006f, 0f),
            ]
        );

    /// <summary>
    /// The negative flick cancels the cap's 0.01 volume at the tip, so the lock ends on the scalp
    /// and closes into a ball.
    /// </summary>
    public static HairStyle Bun { get; } =
        new(
            AboveEars,
            0.01f,
            [
                new(new(180f, 68f), new(180f, 12f), 0.1f, 0.026f, -0.01f)
                {
                    Plumpness = 0.8f,
                    Lean = 0.3f,
                    Needed = Detail.Far,
                },
            ]
        );

    /// <summary>
    /// Gives the locks as passed, then their mirror images, so the count doubles. Swept reaches 20
    /// this way, past the 12 above which HairSculptor darkens the cap between locks at finer
    /// levels.
    /// </summary>
    private static IEnumerable<HairLock> Paired(params HairLock[] locks) =>
        locks.Concat(locks.Select(tress => tress.Mirrored));
}
