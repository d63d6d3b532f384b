/*
 * Builds the models of rooftop props from plain boxes, lathed rings and rods, all in metres with
 * the foot at height 0. Each model has a helper that draws its main body at every level of detail,
 * so the outline holds when the level changes; the near level adds small parts to that body. The
 * helpers return the builder they were given, so calls can be chained on them. A change to a
 * helper therefore shows at all distances, and may call for a change to the collider box, which is
 * sized separately.
 */
namespace Brightmoor.Content;

/// <summary>What stands on the roofs.</summary>
internal static class RoofClutter
{
    private static readonly Color Zinc = Color.Hex(0xB4BCC2);
    private static readonly Color Staves = Color.Hex(0xA07C5C);

    /// <summary>
    /// The slats stand at 0.86, just clear of the casing's face at 0.85, so that the two surfaces
    /// don't flicker through each other. Far off, each round fan becomes one flat square laid 0.06
    /// above the casing's top at 1.5.
    /// </summary>
    public static PropModel Vent() =>
        Prop("Vent")
            .Tinted(0xC4CACE, 0xA8B2BA, 0xD4D0C4, 0x9CACA8)
            .Level(
                16f,
                sides: 8,
                unit =>
                    Casing(unit)
                        .Stand(Palette.Slate, (2.6f, 0.25f, 1.5f))
                        .Row(3, (0f, 0.28f, 0f), slat =>
                            slat.Around(2, side => side.Plate(Palette.Slate, 2.3f, 0.12f, (0f, 0.85f, 0.86f)))
                        )
                        .Mirrored(side =>
                            side.At((0.7f, 1.5f, 0f), fan =>
                                fan.Lathe(Zinc, (0.58f, 0f), (0.54f, 0.18f), (0.49f, 0.18f), (0.5f, 0f), (0.58f, 0f))
                                    .Lathe(Palette.Ink, (0.54f, 0.18f), (0f, 0.08f))
                            )
                        )
                        .Stand(Zinc, (0.8f, 0.9f, 0.8f), (1.8f, 0f, 0f)),
                shadows: true
            )
            .Level(75f, sides: 4, unit =>
                Casing(unit)
                    .Mirrored(side => side.Panel(Palette.Slate, 0.95f, 0.95f, (0.7f, 1.56f, 0f), turn: (90f, 0f, 0f)))
            )
            .Solid((2.8f, 1.6f, 1.7f));

    /// <summary>
    /// The near roof is a slab from 2.9 to 3.1; the far one is only a flat face at 3.1 with the
    /// same outline, so the height doesn't jump between levels, and the collider ends there too.
    /// The kerb stands 0.03 out from the walls on each side to stay visible.
    /// </summary>
    public static PropModel Stairhead() =>
        Prop("Stairhead")
            .Tinted(0xD0C8B8, 0xB08068, 0xB4B8BC, 0xDCD4C4)
            .Level(
                25f,
                sides: 4,
                hut =>
                    Hut(hut)
                        .Block(Palette.Slate, (3.7f, 0.2f, 4.5f), on: (0f, 2.9f, 0f))
                        .Glowing(5f, lamp =>
                            lamp.Block(Palette.Lamplight, (0.3f, 0.14f, 0.14f), on: (-0.5f, 2.4f, 2.15f))
                        )
                        .Stand(Palette.Concrete.Brightened(0.75f), (3.46f, 0.3f, 4.26f))
                        .Mirrored(side =>
                            side.Rod(Palette.Slate, (1.77f, 0f, -1.8f), (1.77f, 2.9f, -1.8f), 0.06f)
                                .Row(4, (0f, 0.18f, 0f), slat =>
                                    slat.Panel(Palette.Slate, 1.3f, 0.11f, (1.72f, 2f, 0.5f), turn: (0f, -90f, 0f))
                                )
                        )
                        .Stand(Zinc, (0.8f, 1.1f, 0.25f), (0.5f, 0.8f, -2.2f))
                        .Rod(Zinc, (1f, 3f, -1.2f), (1f, 3.9f, -1.2f), 0.14f),
                shadows: true
            )
            .Level(100f, sides: 4, hut => Hut(hut).Floor(Palette.Slate, Outlines.Rectangle(3.7f, 4.5f), height: 3.1f))
            .Solid((3.4f, 3.1f, 4.2f));

    /// <summary>
    /// Each of the four turns draws one leg and a brace that climbs from its foot to the top of a
    /// neighbouring leg. Far off, legs and platform give way to a single three-sided column that
    /// reaches the barrel's underside at 2.4. The collider starts at the roof, so the space between
    /// the legs is solid as well.
    /// </summary>
    public static PropModel WaterTank() =>
        Prop("Water tank")
            .Level(
                25f,
                sides: 10,
                tank =>
                    Barrel(tank)
                        .Lathe(Palette.Slate, (0f, 2.2f), (1.75f, 2.2f), (1.75f, 2.45f))
                        .Row(2, (0f, 1.2f, 0f), hoop => hoop.Lathe(Palette.Slate, (1.74f, 3.8f), (1.74f, 3.9f)))
                        .Around(4, side =>
                            side.Rod(Palette.Slate, (1.3f, 0f, 1.3f), (1.1f, 2.3f, 1.1f), 0.1f, sides: 3)
                                .Rod(Palette.Slate, (1.3f, 0.1f, 1.3f), (-1.1f, 2.2f, 1.1f), 0.05f, sides: 3)
                        ),
                shadows: true
            )
            .Level(100f, sides: 6, tank => Barrel(tank).Rod(Palette.Slate, default, (0f, 2.4f, 0f), 1.1f, sides: 3))
            .Solid((3.2f, 6f, 3.2f));

    /// <summary>
    /// The bars end at 1.12, a little above the glass ridge at 1.1, so they lie on the panes. In
    /// the far level the frame is one flat face at 0.33, just under the lower edge of the glass at
    /// 0.35.
    /// </summary>
    public static PropModel Skylight() =>
        Prop("Skylight")
            .Level(18f, sides: 4, light =>
                Glazing(light)
                    .Stand(Palette.Ivory, (2.8f, 0.35f, 4.2f))
                    .Row(4, (0f, 0f, 1.3f), bar =>
                        bar.Mirrored(side =>
                            side.Rod(Palette.Ivory, (1.3f, 0.35f, 0f), (0f, 1.12f, 0f), 0.06f, sides: 3)
                        )
                    )
            )
            .Level(65f, sides: 4, light => Glazing(light).Floor(Palette.Ivory, Outlines.Rectangle(2.9f, 4.3f), 0.33f))
            .Solid((2.8f, 1f, 4.2f));

    // A mast of its true girth, or a stay, is about a pixel wide long before the mast is out of reach, and breaks into
    // dashes: so the stays go first, and the mast is drawn stouter as it goes farther off.
    public static PropModel Antenna() =>
        Prop("Antenna")
            .Level(
                8f,
                sides: 8,
                mast =>
                    Fittings(Mast(mast))
                        .Around(3, stay => stay.Rod(Palette.Steel, (0f, 0f, 1.3f), (0f, 4.5f, 0f), 0.05f, sides: 3)),
                shadows: true
            )
            .Level(30f, sides: 6, mast => Fittings(Mast(mast, girth: 1.6f)))
            .Level(90f, sides: 3, mast => Mast(mast, girth: 3f))
            .Solid((0.6f, 10f, 0.6f));

    /// <summary>
    /// The name also labels the meshes and any palette. No level here asks for a keyword, so they
    /// all share the one Plain material.
    /// </summary>
    private static PropModel Prop(string name) => new(name, PropMaterials.Plain);

    /// <summary>
    /// The casing has no underside and hangs 0.2 above the roof; in the near level a plinth 0.25
    /// high fills the gap.
    /// </summary>
    private static MeshBuilder Casing(MeshBuilder unit) =>
        unit.Tinted(casing => casing.Stand(Color.White, (2.8f, 1.3f, 1.7f), (0f, 0.2f, 0f)));

    /// <summary>
    /// The door is drawn after Tinted has cleared its marks, so it keeps its own colour whatever
    /// the walls take. It stands 0.04 in front of the wall at 2.1.
    /// </summary>
    private static MeshBuilder Hut(MeshBuilder hut) =>
        hut.Tinted(walls => walls.Stand(Color.White, (3.4f, 2.9f, 4.2f)))
            .Plate(Color.Hex(0x4C7078), 1.1f, 2.2f, (-0.5f, 1.1f, 2.14f));

    /// <summary>
    /// The side count comes from the level being built, 10 near and 6 far in the water tank, so a
    /// caller must set Sides first. The roof starts 0.05 below the top of the staves and overhangs
    /// them, which leaves no gap at the eaves.
    /// </summary>
    internal static MeshBuilder Barrel(MeshBuilder tank) =>
        tank.Lathe(Staves, tank.Sides, crease: 70f, (1.7f, 2.4f), (1.65f, 5.3f))
            .Lathe(Color.Hex(0x74706C), tank.Sides, crease: 70f, (1.85f, 5.25f), (0f, 6.4f));

    /// <summary>
    /// Only one slope and one gable are given; the half turn of Around supplies the others. The
    /// order of the corners decides which way a face looks, so keep it when moving them.
    /// </summary>
    private static MeshBuilder Glazing(MeshBuilder light) =>
        light.Glowing(0.25f, glass =>
            glass.Around(2, half =>
                half.Face(
                        Palette.Glass,
                        new(0f, 1.1f, -2f),
                        new(0f, 1.1f, 2f),
                        new(1.3f, 0.35f, 2f),
                        new(1.3f, 0.35f, -2f)
                    )
                    .Face(Palette.Glass, new(1.3f, 0.35f, 2f), new(0f, 1.1f, 2f), new(-1.3f, 0.35f, 2f))
            )
        );

    /// <summary>
    /// The dish's profile runs out to its rim and back to the axis, which gives it both a back and
    /// a hollow front. The turn of 72 degrees tips it nearly upright.
    /// </summary>
    private static MeshBuilder Fittings(MeshBuilder mast) =>
        mast.Around(3, aerial => aerial.Stand(Palette.Ivory, (0.3f, 1.5f, 0.14f), (0f, 5.4f, 0.35f)))
            .At(
                (0f, 3.4f, 0.25f),
                dish => dish.Lathe(Palette.Ivory, (0f, 0f), (0.7f, 0.28f), (0f, 0.12f)),
                turn: (72f, 0f, 0f)
            );

    /// <summary>
    /// The lower rod narrows from 0.2 to 0.12, the radius at which the red one starts, and girth
    /// scales both, so they meet at any girth. The beacon isn't scaled: at a girth of 3 the tip's
    /// radius is 0.216, still just inside the cone's 0.22.
    /// </summary>
    private static MeshBuilder Mast(MeshBuilder mast, float girth = 1f) =>
        mast.Rod(Zinc, default, (0f, 7.5f, 0f), 0.2f * girth, sides: 3, taper: 0.6f)
            .Rod(Palette.SignalRed, (0f, 7.5f, 0f), (0f, 10f, 0f), 0.12f * girth, sides: 3, taper: 0.6f)
            .Glowing(6f, beacon => beacon.Cone(Palette.SignalRed, 0.22f, 0.4f, on: (0f, 9.9f, 0f)));
}
