namespace Brightmoor.Content;

/// <summary>The railway's viaduct, and what a fallen building leaves.</summary>
internal static class HeavyProps
{
    private const float Length = CityMeasures.TrackLength;
    private const float LegOffset = 6.2f;
    private const float LegDepth = 16f;

    private static readonly Color Girder = Color.Hex(0x5C8480);
    private static readonly Color RubbleDust = Color.Hex(0xA9A093);

    public static PropModel Track() =>
        new PropModel("Track", PropMaterials.Plain)
            .Level(
                22f,
                sides: 4,
                track =>
                    Viaduct(track)
                        .Row(20, (0f, 0f, Length / 20f), sleeper =>
                            sleeper.Panel(Palette.Timber, 2.6f, 0.4f, (0f, -0.16f, 0f), turn: (90f, 0f, 0f))
                        )
                        .Mirrored(side =>
                            side.Stand(Palette.Steel, (0.12f, 0.18f, Length), (0.75f, -0.18f, 0f))
                                .Block(Girder.Brightened(1.15f), (0.35f, 0.3f, Length), on: (2.15f, -0.2f, 0f))
                                .Rod(Girder, (LegOffset, -4.8f, 0f), (3.4f, -2.2f, 0f), 0.25f)
                                .Stand(Palette.Concrete, (1.1f, 0.9f, 1.1f), (LegOffset, -CityMeasures.RailHeight, 0f))
                                .Row(10, (0f, 0f, Length / 10f), rib =>
                                    rib.Panel(
                                        Girder.Brightened(0.75f),
                                        0.2f,
                                        1.2f,
                                        (2.23f, -0.9f, 0f),
                                        turn: (0f, -90f, 0f)
                                    )
                                )
                        ),
                shadows: true
            )
            .Level(100f, sides: 4, track => Viaduct(track), shadows: true)
            .Solid((4.4f, 1.4f, Length), on: (0f, -1.6f, 0f), pool: 5)
            .Solid((0.7f, LegDepth - 1.6f, 0.7f), on: (LegOffset, -LegDepth, 0f))
            .Solid((0.7f, LegDepth - 1.6f, 0.7f), on: (-LegOffset, -LegDepth, 0f));

    /// <summary>A heap of slabs and bent bars about 24 m across, where a building fell. Its Z is up, as the collapse tips it over.</summary>
    public static PropModel Rubble() =>
        new PropModel("Rubble", PropMaterials.Plain)
            .Tinted(0xB8B0A4, 0xA89C90, 0xB09484)
            .Level(
                25f,
                sides: 9,
                heap => heap.At(default, upright => Bars(Slabs(Mound(upright), count: 20)), turn: (90f, 0f, 0f)),
                shadows: true
            )
            .Level(100f, sides: 6, heap =>
                heap.At(default, upright => Slabs(Mound(upright), count: 5), turn: (90f, 0f, 0f))
            );

    private static MeshBuilder Viaduct(MeshBuilder track) =>
        track
            .Block(Girder, (4.4f, 1.3f, Length), on: (0f, -1.6f, 0f))
            .Floor(Color.Hex(0x847C74), Outlines.Rectangle(3.9f, Length), height: -0.2f)
            .Block(Girder, (LegOffset * 2f + 1f, 0.9f, 0.8f), on: (0f, -2.4f, 0f))
            .Mirrored(side => side.Rod(Girder, (LegOffset, -LegDepth, 0f), (LegOffset, -2.3f, 0f), 0.42f));

    private static MeshBuilder Mound(MeshBuilder heap) =>
        heap.Tinted(dust =>
            dust.Lathe(Color.White, dust.Sides, crease: 0f, (12f, -0.1f), (8f, 1.2f), (4f, 3.4f), (0f, 4.4f))
        );

    /// <summary>
    /// Half under the dust of the fall, so that the slabs read as one heap from the air and not as bright confetti.
    /// </summary>
    private static Color Dusted(Color material) => Color.Lerp(material, RubbleDust, 0.55f);

    private static MeshBuilder Slabs(MeshBuilder heap, int count)
    {
        var rng = new Rng(9);
        for (var slab = 0; slab < count; slab++)
        {
            var place = rng.InCircle() * 9.5f;
            heap.Box(
                Dusted(rng.Pick([Palette.Concrete, Palette.Sandstone, Palette.Steel, Palette.Brick])),
                (rng.Range(2.5f, 6f), rng.Range(0.4f, 0.9f), rng.Range(2f, 4.5f)),
                place.AtHeight(4.4f - place.Length() * 0.4f),
                turn: (rng.Range(-35f, 35f), rng.Range(0f, 360f), rng.Range(-35f, 35f))
            );
        }

        return heap;
    }

    /// <summary>Reinforcing bars torn out of the slabs, bent where they broke.</summary>
    private static void Bars(MeshBuilder heap)
    {
        var rng = new Rng(17);
        for (var bar = 0; bar < 9; bar++)
        {
            var root = rng.InCircle() * 8f;
            var foot = root.AtHeight(4.2f - root.Length() * 0.4f);
            var bend = foot + new Vector3(rng.Range(-1f, 1f), rng.Range(0.8f, 2f), rng.Range(-1f, 1f));
            var tip = bend + new Vector3(rng.Range(-1.5f, 1.5f), rng.Range(-0.6f, 0.8f), rng.Range(-1.5f, 1.5f));
            heap.Tube(Color.Hex(0x6B4A36), 0.05f, foot, bend, tip);
        }
    }
}
