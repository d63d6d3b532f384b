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

    /// <summary>The colour of the dust that lies on every face turned to the sky; faces turned away keep their own.</summary>
    private static readonly Color Dust = Color.Hex(0xD8CDB8);

    private static readonly Color Crushed = Color.Hex(0xA69A87);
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
        float Bevel = 0f,
        bool Windows = false
    );

    private static readonly Pieces Near = new(12, 5, 12, 6, 5, Bars: 10, Lumps: 46, Bevel: 0.12f, Windows: true);
    private static readonly Pieces Middle = new(8, 3, 7, 3, 3);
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
        // The spill round the foot, then the mound's own rings from its foot up to the crown.
        var grid = new Vector3[rings + 2][];
        for (var ring = 0; ring < grid.Length; ring++)
        {
            var share = Math.Max(ring - 1, 0) / (float)rings;
            var isCrown = ring == grid.Length - 1;
            grid[ring] = new Vector3[sectors];
            for (var sector = 0; sector < sectors; sector++)
            {
                var angle = (sector + random.Range(-0.3f, 0.3f) * (isCrown ? 0f : 1f)) * MathF.Tau / sectors;
                var distance = Reach * (ring == 0 ? Apron : 1f - share) * random.Range(0.82f, 1.12f);
                var lump = ring == 0 ? -0.15f : random.Range(-0.7f, 0.9f) * (1f - share * 0.6f);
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
                var shade = random.Range(0.8f, 1.1f);
                mound.Face(Crushed * shade, a, d, c);
                mound.Face(Crushed * (shade * random.Range(0.94f, 1.04f)), a, c, b);
            }
        }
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

    /// <summary>Reinforcing bars torn out of the slabs, bent where they broke.</summary>
    private static void Bars(MeshBuilder heap, int count)
    {
        var random = new Rng(17);
        for (var bar = 0; bar < count; bar++)
        {
            var root = random.InCircle() * (Reach * 0.75f);
            var foot = root.AtHeight(HeightAt(root.Length()) - 0.2f);
            var bend =
                foot + new Vector3(random.Range(-0.8f, 0.8f), random.Range(0.8f, 1.8f), random.Range(-0.8f, 0.8f));
            var tip =
                bend + new Vector3(random.Range(-1.2f, 1.2f), random.Range(-0.8f, 0.4f), random.Range(-1.2f, 1.2f));
            heap.Tube(Rust, 0.07f, foot, bend, tip);
        }
    }

    /// <summary>Lumps of wall and floor, strewn over the flanks and spilled out round the foot of the mound.</summary>
    private static void Lumps(MeshBuilder heap, int count)
    {
        var random = new Rng(53);
        for (var lump = 0; lump < count; lump++)
        {
            var place = random.OnCircle() * (Reach * Apron * MathF.Sqrt(random.Range(0.1f, 1f)));
            var size = random.Range(0.6f, 1.8f);
            var color = random.Value() < 0.3f ? random.Pick(Walls) : Slab * random.Range(0.85f, 1f);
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
        return Color.Lerp(color, Dust, 0.55f * facingUp * facingUp);
    }
}
