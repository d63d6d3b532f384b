namespace Brightmoor.Content;

/// <summary>
/// What a fallen building leaves: a mound of crushed concrete several metres high, with floor slabs, pieces of facade
/// and steel beams jammed into it at every angle, bars torn out of the slabs and lumps spilled round its foot, all under
/// the pale dust of the fall. It is modelled upright and then turned, since the collapse lays it with its Z up.
/// </summary>
internal static class RubbleHeap
{
    /// <summary>Metres from the middle to the foot of the mound, and up to its crown.</summary>
    private const float Reach = 14f;

    private const float Crown = 12f;

    /// <summary>How far beyond the foot of the mound, as a share of its reach, the crushed concrete spills thinly.</summary>
    private const float Apron = 1.25f;

    /// <summary>And how far beyond that its dust lies on the ground, thinning into it, so that the heaps of a lot run together.</summary>
    private const float DustReach = 1.65f;

    /// <summary>How much of the light the spill round the mound's foot keeps, in the shade of the mound.</summary>
    private const float FootShade = 0.62f;

    /// <summary>The colour of the dust that lies on every face turned to the sky; faces turned away keep their own.</summary>
    private static readonly Color Dust = Color.Hex(0xD8CDB8);

    private static readonly Color Crushed = Color.Hex(0xA69A87);

    /// <summary>The crushed concrete is cooler where the frame's slabs fell and warmer where the walls' brick did.</summary>
    private static readonly Color CrushedConcrete = Color.Hex(0xA4A29C);
    private static readonly Color CrushedBrick = Color.Lerp(Palette.Brick, Color.Hex(0xA69A87), 0.4f);
    private static readonly Color Mortar = Color.Hex(0xD6CCBA);

    /// <summary>Broken panes: pale where they catch the sky, and the deeper tints of the city's glass where they don't.</summary>
    private static readonly Color[] Shards =
    [
        Color.Hex(0xB9DCEA),
        Palette.Glass,
        Color.Hex(0x5F8FA6),
        Color.Hex(0x8FB9B0),
    ];
    private static readonly Color Slab = Color.Hex(0xCAC2B4);
    private static readonly Color BrokenEdge = Color.Hex(0x8C857B);
    private static readonly Color Beam = Color.Hex(0x5E6670);
    private static readonly Color Rust = Color.Hex(0x7A4C36);
    private static readonly Color WindowGlass = Color.Hex(0x3F5366);

    /// <summary>The walls that the facade pieces come from: the city's stone, brick, concrete and cream render.</summary>
    private static readonly Color[] Walls =
    [
        Palette.Sandstone,
        Color.Lerp(Palette.Brick, Palette.Concrete, 0.3f),
        Palette.Concrete,
        Palette.Ivory,
    ];

    /// <summary>Which way is up once the heap is turned onto its back.</summary>
    private static readonly Vector3 Up = Vector3.Transform(Vector3.Up, Quaternion.FromEuler(90f, 0f, 0f));

    public static PropModel Model() =>
        new PropModel("Rubble", PropMaterials.Plain)
            .Tinted(0xFFFFFF, 0xF2ECE4, 0xE8EAEC)
            .Level(30f, sides: 8, heap => Build(heap, Near), shadows: true)
            .Level(100f, sides: 6, heap => Build(heap, Middle), shadows: true)
            .Level(220f, sides: 6, heap => Build(heap, Far));

    /// <summary>How much of the heap a level of detail has: a far one is the mound and a few of its largest pieces.</summary>
    private readonly record struct Pieces(
        int Sectors,
        int Rings,
        int Slabs,
        int Facades,
        int Beams,
        int Bars = 0,
        int Lumps = 0,
        int Gravel = 0,
        int Bricks = 0,
        int Panes = 0,
        float Bevel = 0f,
        bool Windows = false
    );

    private static readonly Pieces Near = new(
        12,
        5,
        12,
        6,
        5,
        Bars: 8,
        Lumps: 64,
        Gravel: 90,
        Bricks: 10,
        Panes: 26,
        Bevel: 0.12f,
        Windows: true
    );
    private static readonly Pieces Middle = new(8, 3, 7, 3, 3, Bars: 3, Lumps: 14, Bricks: 4, Panes: 10);
    private static readonly Pieces Far = new(6, 1, 1, 0, 1);

    private static void Build(MeshBuilder heap, Pieces pieces) =>
        heap.Painted(Dusted, dusted => dusted.At(default, upright => Upright(upright, pieces), turn: (90f, 0f, 0f)));

    /// <summary>The heap standing on its foot.</summary>
    private static void Upright(MeshBuilder heap, Pieces pieces)
    {
        heap.Tinted(mound => Mound(mound, pieces.Sectors, pieces.Rings));
        Slabs(heap, pieces.Slabs, pieces.Bevel);
        Facades(heap, pieces.Facades, pieces.Windows);
        Beams(heap, pieces.Beams);
        Bars(heap, pieces.Bars);
        Lumps(heap, pieces.Lumps);
        Gravel(heap, pieces.Gravel);
        Bricks(heap, pieces.Bricks);
        Panes(heap, pieces.Panes);
    }

    /// <summary>The height of the mound's surface at a distance from its middle, before its lumps.</summary>
    private static float HeightAt(float distance)
    {
        var share = Maths.Saturate(distance / Reach);
        return Crown * (1f - share * share) * (1f - 0.35f * share) + 0.3f;
    }

    /// <summary>
    /// Crushed concrete in rings of broken facets, each facet flat, so that the sun picks out every face of it. It is
    /// lumpier on its flanks than at its crown, where the slabs lie.
    /// </summary>
    private static void Mound(MeshBuilder mound, int sectors, int rings)
    {
        var random = new Rng(23);
        // The dust on the ground, the spill round the foot, then the mound's own rings from its foot up to the crown.
        var grid = new Vector3[rings + 3][];
        for (var ring = 0; ring < grid.Length; ring++)
        {
            var share = Math.Max(ring - 2, 0) / (float)rings;
            var isCrown = ring == grid.Length - 1;
            grid[ring] = new Vector3[sectors];
            for (var sector = 0; sector < sectors; sector++)
            {
                var angle = (sector + random.Range(-0.3f, 0.3f) * (isCrown ? 0f : 1f)) * MathF.Tau / sectors;
                var reach = ring switch
                {
                    0 => DustReach,
                    1 => Apron,
                    _ => 1f - share,
                };
                // The dust lies in lobes, where the fall threw it furthest, and the heap's rings are lumpy.
                var distance = Reach * reach * (ring == 0 ? random.Range(0.7f, 1.2f) : random.Range(0.82f, 1.12f));
                // The dust and the spill stand a little proud of the ground, since the collapse sinks each heap by up to
                // a metre: where it is sunk least, its dust reaches furthest.
                var lump = ring switch
                {
                    0 => -0.2f,
                    1 => 0.55f - HeightAt(distance),
                    _ => random.Range(-0.7f, 0.9f) * (1f - share * 0.6f),
                };
                var height = isCrown ? Crown : HeightAt(distance) + lump;
                grid[ring][sector] = new Vector3(MathF.Cos(angle) * distance, height, MathF.Sin(angle) * distance);
            }
        }

        for (var ring = 0; ring < grid.Length - 1; ring++)
        {
            for (var sector = 0; sector < sectors; sector++)
            {
                var next = (sector + 1) % sectors;
                var (a, b) = (grid[ring][sector], grid[ring][next]);
                var (c, d) = (grid[ring + 1][next], grid[ring + 1][sector]);
                // Darker low on the flanks, where the lumps shade each other, than up on the crown, and darkest in the
                // spill at the foot, where the mound shuts out most of the sky: it seats the heap on the ground.
                var shade = random.Range(0.8f, 1.1f) * (ring < 2 ? 1f : 0.86f + 0.14f * ring / (grid.Length - 1f));
                shade *= ring switch
                {
                    1 => FootShade,
                    2 => (1f + FootShade) / 2f,
                    _ => 1f,
                };
                var crushed = ring == 0 ? Dust : CrushedIn(sector / 2, ring / 2, random);
                mound.Face(crushed * shade, a, d, c);
                mound.Face(crushed * (shade * random.Range(0.94f, 1.04f)), a, c, b);
            }
        }
    }

    /// <summary>
    /// Which of the building's materials a patch of the mound is crushed from: mostly concrete, with drifts of brick and
    /// of the mixed grey between them, the same for the facets of one patch.
    /// </summary>
    private static Color CrushedIn(int around, int up, Rng random)
    {
        var kind = Noise.Cell(around, up, seed: 61);
        var crushed =
            kind < 0.35f ? CrushedBrick
            : kind < 0.65f ? CrushedConcrete
            : Crushed;
        return Color.Lerp(crushed, Crushed, random.Range(0f, 0.25f));
    }

    /// <summary>Floor slabs, broken to their reinforcement, stacked and jammed into the mound at every angle.</summary>
    private static void Slabs(MeshBuilder heap, int count, float bevel)
    {
        var random = new Rng(9);
        for (var slab = 0; slab < count; slab++)
        {
            var place = random.InCircle() * (Reach * 0.7f);
            var tilt = random.Range(12f, 58f) * (random.Value() < 0.5f ? -1f : 1f);
            var size = new Vector3(random.Range(4f, 8f), random.Range(0.45f, 0.7f), random.Range(3f, 5.5f));
            var sunk = random.Range(0.3f, 0.9f);
            heap.At(
                place.AtHeight(HeightAt(place.Length()) - sunk),
                lying =>
                {
                    var outline = Broken(Outlines.Rectangle(size.X, size.Z), random);
                    lying.Prism(Slab * random.Range(0.92f, 1.05f), outline, -size.Y / 2f, size.Y / 2f, bevel);
                    lying.Box(BrokenEdge, (0.3f, size.Y * 1.02f, size.Z * 0.5f), (size.X * 0.42f, 0f, 0f));
                },
                turn: (random.Range(-30f, 30f), random.Range(0f, 360f), tilt)
            );
        }
    }

    /// <summary>An outline with its corners broken off, each by its own amount, so that no slab is a clean rectangle.</summary>
    private static Vector2[] Broken(Vector2[] outline, Rng random)
    {
        var broken = new List<Vector2>(outline.Length * 2);
        for (var index = 0; index < outline.Length; index++)
        {
            var corner = outline[index];
            var before = outline[(index + outline.Length - 1) % outline.Length];
            var after = outline[(index + 1) % outline.Length];
            broken.Add(Vector2.Lerp(corner, before, random.Range(0.08f, 0.35f)));
            broken.Add(Vector2.Lerp(corner, after, random.Range(0.08f, 0.35f)));
        }

        return [.. broken];
    }

    /// <summary>Pieces of outer wall that came down whole, their windows still in them, leaning on the heap.</summary>
    private static void Facades(MeshBuilder heap, int count, bool windows)
    {
        var random = new Rng(31);
        for (var piece = 0; piece < count; piece++)
        {
            var place = random.OnCircle() * random.Range(Reach * 0.35f, Reach * 0.75f);
            var wall = random.Pick(Walls);
            var (width, height) = (random.Range(6f, 8f), random.Range(4f, 5.5f));
            var facing = MathF.Atan2(place.X, place.Y) * Maths.RadiansToDegrees + random.Range(-40f, 40f);
            heap.At(
                place.AtHeight(HeightAt(place.Length()) + 0.4f),
                panel =>
                {
                    panel.Box(wall, (width, height, 0.4f));
                    if (!windows)
                    {
                        return;
                    }

                    for (var column = 0; column < 3; column++)
                    {
                        var x = (column - 1) * width / 3f;
                        panel.Box(WindowGlass, (width / 3f - 0.9f, height * 0.5f, 0.1f), (x, height * 0.05f, -0.2f));
                    }
                },
                turn: (random.Range(-55f, -25f), facing, random.Range(-20f, 20f))
            );
        }
    }

    /// <summary>Steel beams of the frame, thrust out of the heap, some rusted where the fire proofing came off.</summary>
    private static void Beams(MeshBuilder heap, int count)
    {
        var random = new Rng(41);
        for (var beam = 0; beam < count; beam++)
        {
            var root = random.InCircle() * (Reach * 0.6f);
            var foot = root.AtHeight(HeightAt(root.Length()) - 1.5f);
            var outward = root.LengthSquared() > 0.01f ? Vector2.Normalize(root) : Vector2.UnitX;
            var reach = random.Range(5f, 8f);
            var rise = random.Range(0.1f, 0.45f);
            var tip = foot + (outward * (reach * (1f - rise * 0.6f))).AtHeight(reach * rise);
            heap.Beam(random.Value() < 0.25f ? Rust : Beam, foot, tip, random.Range(0.45f, 0.6f));
        }
    }

    /// <summary>
    /// Reinforcing bars torn out of the slabs in bunches of three or four side by side, as they lay in the concrete,
    /// each bent its own way where it broke.
    /// </summary>
    private static void Bars(MeshBuilder heap, int count)
    {
        var random = new Rng(17);
        for (var bunch = 0; bunch < count; bunch++)
        {
            var root = random.InCircle() * (Reach * 0.75f);
            var across = random.OnCircle().AtHeight(0f) * 0.22f;
            var lean = new Vector3(random.Range(-0.8f, 0.8f), random.Range(0.9f, 1.8f), random.Range(-0.8f, 0.8f));
            var bars = random.Range(3, 5);
            for (var bar = 0; bar < bars; bar++)
            {
                var foot = root.AtHeight(HeightAt(root.Length()) - 0.2f) + across * (bar - (bars - 1) / 2f);
                var bend = foot + lean * random.Range(0.8f, 1.15f);
                var tip =
                    bend + new Vector3(random.Range(-1.1f, 1.1f), random.Range(-0.8f, 0.3f), random.Range(-1.1f, 1.1f));
                heap.Tube(random.Value() < 0.5f ? Rust : Rust * 0.75f, 0.05f, foot, bend, tip);
            }
        }
    }

    /// <summary>Small stuff, broken brick and concrete, lying on the flanks of the mound in among the larger pieces.</summary>
    private static void Gravel(MeshBuilder heap, int count)
    {
        var random = new Rng(97);
        for (var stone = 0; stone < count; stone++)
        {
            var place = random.InCircle() * (Reach * 0.95f);
            var size = random.Range(0.18f, 0.5f);
            var color =
                random.Value() < 0.4f ? CrushedBrick * random.Range(0.9f, 1.15f) : Slab * random.Range(0.8f, 1f);
            heap.Box(
                color,
                (size * random.Range(0.8f, 1.5f), size * random.Range(0.5f, 0.9f), size),
                place.AtHeight(HeightAt(place.Length()) + size * 0.1f),
                turn: (random.Range(-40f, 40f), random.Range(0f, 360f), random.Range(-40f, 40f))
            );
        }
    }

    /// <summary>Pieces of brick wall that held together as they fell, their courses picked out by the mortar between them.</summary>
    private static void Bricks(MeshBuilder heap, int count)
    {
        const float Course = 0.3f;
        var random = new Rng(71);
        for (var piece = 0; piece < count; piece++)
        {
            var place = random.OnCircle() * random.Range(Reach * 0.2f, Reach * 0.95f);
            var (width, height) = (random.Range(1.4f, 2.8f), random.Range(0.9f, 1.6f));
            var brick = Palette.Brick * random.Range(0.85f, 1.05f);
            heap.At(
                place.AtHeight(HeightAt(place.Length()) + 0.1f),
                wall =>
                {
                    wall.Box(brick, (width, height, 0.36f));
                    for (var course = Course; course < height - 0.1f; course += Course)
                    {
                        wall.Box(Mortar, (width + 0.02f, 0.035f, 0.38f), (0f, course - height / 2f, 0f));
                    }
                },
                turn: (random.Range(-70f, -20f), random.Range(0f, 360f), random.Range(-25f, 25f))
            );
        }
    }

    /// <summary>
    /// Broken panes of the windows, strewn over the heap at all angles, so that here one catches the sky and there
    /// another shows the glass's own tint; each is a thin splinter, drawn on both sides.
    /// </summary>
    private static void Panes(MeshBuilder heap, int count)
    {
        var random = new Rng(83);
        for (var pane = 0; pane < count; pane++)
        {
            var place = random.InCircle() * (Reach * 1.05f);
            var size = random.Range(0.5f, 1.3f);
            var color = random.Pick(Shards);
            var corners = new Vector3[3];
            for (var corner = 0; corner < 3; corner++)
            {
                var angle = (corner + random.Range(-0.25f, 0.25f)) * MathF.Tau / 3f;
                corners[corner] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * size * random.Range(0.5f, 1f);
            }

            heap.At(
                place.AtHeight(MathF.Max(HeightAt(place.Length()), 0f) + 0.12f),
                splinter =>
                {
                    splinter.Face(color, corners[0], corners[1], corners[2]);
                    splinter.Face(color, corners[2], corners[1], corners[0]);
                },
                turn: (random.Range(-35f, 35f), random.Range(0f, 360f), random.Range(-35f, 35f))
            );
        }
    }

    /// <summary>Lumps of wall and floor, strewn over the flanks and spilled out round the foot of the mound.</summary>
    private static void Lumps(MeshBuilder heap, int count)
    {
        var random = new Rng(53);
        for (var lump = 0; lump < count; lump++)
        {
            var place = random.OnCircle() * (Reach * DustReach * MathF.Sqrt(random.Range(0.05f, 0.8f)));
            var size = random.Range(0.35f, 1.6f);
            var color = random.Value() switch
            {
                < 0.25f => random.Pick(Walls),
                < 0.45f => Palette.Brick * random.Range(0.8f, 1f),
                _ => Slab * random.Range(0.85f, 1f),
            };
            heap.Box(
                color,
                (size * random.Range(0.8f, 1.6f), size * random.Range(0.5f, 0.9f), size),
                place.AtHeight(Math.Max(HeightAt(place.Length()), 0f) + size * 0.2f),
                turn: (random.Range(-40f, 40f), random.Range(0f, 360f), random.Range(-40f, 40f))
            );
        }
    }

    /// <summary>Faces turned to the sky are greyed by the settled dust, the more the flatter they lie.</summary>
    private static Color Dusted(Color color, Vector3 position, Vector3 normal)
    {
        var facingUp = Maths.Saturate(Vector3.Dot(normal, Up));
        var flat = facingUp * facingUp;
        return Color.Lerp(color, Dust, 0.5f * flat * flat);
    }
}
