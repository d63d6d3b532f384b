/*
 * Builds the meshes and solid boxes of street props from simple shapes, with Y up and the ground
 * at Y = 0. Each public method returns a new PropModel, listing its levels from the most detailed
 * to the plainest and then the box that makes it solid. Helpers that return the MeshBuilder can be
 * nested, as the lamp post does with its post and lantern, while Cone and Bag return nothing and
 * so end a chain. The dimensions are tied together by hand, so moving one part usually means
 * moving its neighbours and the solid box too.
 */
namespace Brightmoor.Content;

/// <summary>What stands along the pavements and in the alleys.</summary>
internal static class StreetFurniture
{
    /// <summary>The middle of a lamp post's light.</summary>
    public static readonly Vector3 Lamp = new(0f, 7.3f, 2f);

    private static readonly Color Iron = Color.Hex(0x46525C);

    /// <summary>
    /// The post gets plainer with each level, and the last drops both lantern and light cone. The
    /// solid box wraps the upright only, so the arm, which reaches out to Z = 2.2, is not part of
    /// it.
    /// </summary>
    public static PropModel LampPost() =>
        Prop("Lamp post")
            .Level(14f, sides: 8, post => Cone(Lantern(CurvedPost(post))), shadows: true)
            .Level(35f, sides: 6, post => Cone(Lantern(StraightPost(post))))
            .Level(70f, sides: 3, post => StraightPost(post))
            .Solid((0.35f, 7.4f, 0.35f), pool: 5);

    /// <summary>
    /// Lathe profiles are pairs of radius and height. The ivory cap starts at 0.53, just under the
    /// body's top at 0.55, and is wider there (0.16 against 0.12), so it hides the body's open end.
    /// It closes at radius 0 and height 0.78, which is also the height of the solid box.
    /// </summary>
    public static PropModel Hydrant() =>
        Prop("Hydrant")
            .Level(16f, sides: 6, hydrant =>
                hydrant
                    .Lathe(Palette.SignalRed, (0.17f, 0f), (0.12f, 0.09f), (0.12f, 0.55f))
                    .Lathe(Palette.Ivory, (0.16f, 0.53f), (0.12f, 0.67f), (0f, 0.78f))
                    .Cylinder(Palette.Steel, radius: 0.06f, length: 0.42f, at: (0f, 0.42f, 0f), turn: (0f, 0f, 90f))
            )
            .Solid((0.4f, 0.78f, 0.4f));

    /// <summary>
    /// The far level swaps the slats for one block that fills the same space. Three slats 0.13
    /// deep, 0.16 apart, span 2 * 0.16 + 0.13 = 0.45, the depth of the block, and both seats have
    /// their top at 0.47 (0.42 + 0.05 and 0.27 + 0.2). Keep these equal, or the seat will jump when
    /// the level changes.
    /// </summary>
    public static PropModel Bench() =>
        Prop("Bench")
            .Level(
                10f,
                sides: 4,
                bench =>
                    bench
                        .Row(3, (0f, 0f, 0.16f), slat =>
                            slat.Stand(Palette.Timber, (1.9f, 0.05f, 0.13f), (0f, 0.42f, 0.03f))
                        )
                        .Box(Palette.Timber, (1.9f, 0.14f, 0.04f), (0f, 0.63f, -0.25f), turn: (-12f, 0f, 0f))
                        .Box(Palette.Timber, (1.9f, 0.14f, 0.04f), (0f, 0.82f, -0.29f), turn: (-12f, 0f, 0f))
                        .Mirrored(end =>
                            end.Rod(Iron, (0.8f, 0f, -0.2f), (0.8f, 0.88f, -0.34f), 0.035f)
                                .Rod(Iron, (0.8f, 0f, 0.24f), (0.8f, 0.64f, 0.22f), 0.035f)
                                .Rod(Iron, (0.8f, 0.63f, 0.26f), (0.8f, 0.63f, -0.3f), 0.035f)
                        ),
                shadows: true
            )
            .Level(30f, sides: 4, bench =>
                bench
                    .Stand(Palette.Timber, (1.9f, 0.2f, 0.45f), (0f, 0.27f, 0.03f))
                    .Stand(Palette.Timber, (1.9f, 0.35f, 0.05f), (0f, 0.55f, -0.27f))
            )
            .Solid((1.9f, 0.9f, 0.6f));

    /// <summary>
    /// The block stands on the leg's top at 0.6 and ends at 0.6 + 0.72 = 1.32, the solid height.
    /// Its front face is at Z = 0.21, so the plates sit at 0.215 to stay clear of it and not
    /// flicker.
    /// </summary>
    public static PropModel MailBox() =>
        Prop("Mail box")
            .Level(18f, sides: 8, box =>
                box.Stand(Iron, (0.22f, 0.6f, 0.22f))
                    .Block(Palette.SignalYellow, (0.58f, 0.72f, 0.42f), on: (0f, 0.6f, 0f), bevel: 0.07f)
                    .Plate(Palette.Ink, 0.36f, 0.05f, (0f, 1.14f, 0.215f))
                    .Plate(Palette.Ivory, 0.22f, 0.16f, (0f, 0.9f, 0.215f))
            )
            .Solid((0.58f, 1.32f, 0.42f));

    /// <summary>
    /// The steel lid starts at 0.76, below the body's rim at 0.78, to leave no gap. The dark lathe
    /// then runs inwards and down from the lid's edge, from 0.96 to 0.88, which makes the opening
    /// look hollow.
    /// </summary>
    public static PropModel Bin() =>
        Prop("Bin")
            .Level(18f, sides: 7, bin =>
                bin.Lathe(Color.Hex(0x4C7868), (0.24f, 0f), (0.3f, 0.78f))
                    .Lathe(Palette.Steel, (0.33f, 0.76f), (0.31f, 0.9f), (0.19f, 0.96f))
                    .Lathe(Palette.Ink, (0.19f, 0.96f), (0f, 0.88f))
            )
            .Solid((0.6f, 0.95f, 0.6f));

    /// <summary>
    /// Both bags come from the same shape; the different turn, colour and scale keep them from
    /// looking like copies.
    /// </summary>
    public static PropModel GarbageBags() =>
        Prop("Garbage bags")
            .Level(14f, sides: 6, bags =>
                bags.At((-0.2f, 0f, 0f), bag => Bag(bag, Color.Hex(0x444A58)), turn: (0f, 0f, 8f))
                    .At(
                        (0.3f, 0f, 0.15f),
                        bag => Bag(bag, Color.Hex(0x4C6458)),
                        turn: (12f, 40f, -14f),
                        scale: (0.8f, 0.8f, 0.8f)
                    )
            )
            .Solid((1f, 0.7f, 0.7f));

    /// <summary>
    /// The tinted parts are painted in white shades so that the chosen tint supplies the colour.
    /// The body widens upwards, to 1.8 * 1.14 = 2.05 at the top, so its front leans out: at the
    /// plate's height of 0.8 it has reached about Z = 0.54, and the plate at 0.57 clears it. Each
    /// lid spans X 0.02 to 1.02, which leaves a slit of 0.04 between the mirrored pair.
    /// </summary>
    public static PropModel Dumpster() =>
        Prop("Dumpster")
            .Tinted(0x4C8468, 0x4870A0, 0xA85848, 0x78848C)
            .Level(
                28f,
                sides: 4,
                skip =>
                    skip.Tinted(body =>
                            body.Stand(Color.White, (1.8f, 1.05f, 1f), (0f, 0.16f, 0f), taper: 1.14f)
                                .Box(Color.White.Brightened(0.8f), (2.2f, 0.12f, 0.5f), (0f, 0.85f, 0f))
                        )
                        .Mirrored(side =>
                            side.Box(Iron, (1f, 0.07f, 1.2f), (0.52f, 1.27f, 0f), turn: (6f, 0f, 0f))
                                .Stand(Palette.Ink, (0.1f, 0.16f, 0.85f), (0.7f, 0f, 0f))
                        )
                        .Plate(Palette.Ivory, 0.5f, 0.26f, (0f, 0.8f, 0.57f)),
                shadows: true
            )
            .Solid((2.1f, 1.3f, 1.15f));

    /// <summary>
    /// A galvanised post-and-rail fence: broad, pale rails that read from across a field, where rows of thin dark bars
    /// would break up into a scribble. Near by, a post stands at the middle of each length.
    /// </summary>
    public static PropModel Fence() =>
        Prop("Fence")
            .Level(10f, sides: 4, fence =>
                Rails(fence, bevel: 0.012f).Box(Palette.Steel, (0.07f, 1.3f, 0.07f), (0f, 0.65f, 0f))
            )
            .Level(32f, sides: 4, fence => Rails(fence, bevel: 0f))
            .Solid((4f, 1.3f, 0.2f), pool: 5);

    private static PropModel Prop(string name) => new(name, PropMaterials.Plain);

    /// <summary>
    /// The tube starts at height 1, inside the base, where the base is still about 0.13 in radius
    /// against the tube's 0.11, so the joint is hidden.
    /// </summary>
    private static MeshBuilder CurvedPost(MeshBuilder post) =>
        post.Lathe(Iron, sides: 6, crease: 70f, (0.19f, 0f), (0.16f, 0.9f), (0.1f, 1.1f))
            .Tube(
                Iron,
                [
                    (new(0f, 1f, 0f), 0.11f),
                    (new(0f, 6.5f, 0f), 0.08f),
                    (new(0f, 7.25f, 0.4f), 0.07f),
                    (new(0f, 7.5f, 1.6f), 0.06f),
                ]
            );

    /// <summary>
    /// Fixes three sides whatever the level asks for. The arm starts at 7.05, just below the post's
    /// top at 7.1, so that the two overlap.
    /// </summary>
    private static MeshBuilder StraightPost(MeshBuilder post) =>
        post.Rod(Iron, default, (0f, 7.1f, 0f), 0.14f, sides: 3, taper: 0.7f)
            .Rod(Iron, (0f, 7.05f, 0f), (0f, 7.55f, 2.2f), 0.09f, sides: 3);

    /// <summary>
    /// The housing stands 0.12 above Lamp, and the lens hangs from the same point by being turned
    /// upside down. Being 0.12 high, the lens ends exactly at Lamp, where the cone of light begins.
    /// </summary>
    private static MeshBuilder Lantern(MeshBuilder post) =>
        post.Stand(Iron, (0.44f, 0.16f, 1f), Lamp + Vector3.Up * 0.12f, taper: 0.6f)
            .Glowing(6f, bulb =>
                bulb.At(
                    Lamp + Vector3.Up * 0.12f,
                    lens => lens.Stand(Palette.Lamplight, (0.4f, 0.12f, 0.9f), taper: 0.6f),
                    turn: (180f, 0f, 0f)
                )
            );

    /// <summary>
    /// The shaft runs from height 1.2, with radius 2.6, up to the lamp, where the taper leaves
    /// about 0.21. Its lower end gets alpha 0 and its upper end 1, so the light fades towards the
    /// ground; the limit of 4 only has to lie between the two ends. It goes in a sub-mesh of its
    /// own, apart from the solid parts.
    /// </summary>
    private static void Cone(MeshBuilder post) =>
        post.InSubMesh(1)
            .Painted(
                (color, at, _) => color.WithAlpha(at.Y > 4f ? 1f : 0f),
                shaft => shaft.Rod(Color.White, Lamp with { Y = 1.2f }, Lamp, 2.6f, post.Sides, taper: 0.08f)
            );

    /// <summary>
    /// The profile swells to 0.36, pinches to 0.04 at the neck and flares again as a tied top. It
    /// starts slightly below the ground so that a tilted bag shows less of a gap beneath it.
    /// </summary>
    private static void Bag(MeshBuilder bag, Color color) =>
        bag.Lathe(color, sides: 6, crease: 180f, (0.26f, -0.04f), (0.36f, 0.28f), (0.04f, 0.62f), (0.11f, 0.74f));

    /// <summary>The posts at both ends and three rails between them, their edges rounded by a bevel near by.</summary>
    private static MeshBuilder Rails(MeshBuilder fence, float bevel) =>
        fence
            .Box(Palette.Steel, (4f, 0.09f, 0.05f), (0f, 1.2f, 0f), bevel: bevel)
            .Box(Palette.Steel, (4f, 0.09f, 0.05f), (0f, 0.72f, 0f), bevel: bevel)
            .Box(Palette.Steel, (4f, 0.09f, 0.05f), (0f, 0.24f, 0f), bevel: bevel)
            .Mirrored(end => end.Box(Palette.Concrete, (0.1f, 1.42f, 0.1f), (1.95f, 0.71f, 0f), bevel: bevel));
}
