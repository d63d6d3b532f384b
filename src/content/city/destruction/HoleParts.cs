using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The pieces of a hole through a building: the tunnel that holds its rooms, the rim of broken concrete round each
/// opening, and the burst of wall that flies in or out as it opens, with its dust and its crash.
/// </summary>
public static class HoleParts
{
    /// <summary>Metres: the holes that the facade and room shaders cut reach from 2.5 to 3.6 m out.</summary>
    private const float RimInside = 2.3f;
    private const float RimOutside = 3.7f;
    private const float RimDepth = 0.3f;
    private const int RimSides = 30;

    /// <summary>Metres: the wall that bursts is a jagged disc about as wide as the hole.</summary>
    private const float BurstRadius = 2.6f;

    private static readonly Color Plaster = Color.Hex(0xCFC8BC);
    private static readonly Color Smudged = Color.Lerp(Plaster, Color.Hex(0x2E2C2A), 0.3f);
    private static readonly Color Rust = Color.Hex(0x6B4A36);

    /// <summary>Flying outwards from the face that was hit, into a one-cell room, and into a two-cell room.</summary>
    public static FractureCellVATAsset[] Bursts { get; } =
    [
        FractureAssets.Unbaked("Wall burst, outside"),
        FractureAssets.Unbaked("Wall burst, small room"),
        FractureAssets.Unbaked("Wall burst, large room"),
    ];

    public static Template Hole => field ??= new Template(BuildHole);

    /// <summary>
    /// A rim that takes the facade of the building it is broken into, and the plaster of a wall between two rooms
    /// when it lies deeper in the building than its outer walls.
    /// </summary>
    public static SceneObject WallCover()
    {
        var cover = new SceneObject("Wall hole cover");
        var renderer = cover.Add(new MeshRenderer { Mesh = FacadeRim, Material = RimLook });
        cover.Add(
            new WallBurstLook
            {
                Renderer = renderer,
                Inside = RoomTemplates.Material,
                InsideMesh = PlasterRim,
            }
        );
        return cover;
    }

    /// <summary>The facade of the building round a hole, on a rim that stands still.</summary>
    public static Material RimLook =>
        field ??= new Material("facade") { Name = "Facade, hole rim" }.Set("_Looks", FacadeLooks.Table);

    public static SceneObject Burst(int kind)
    {
        var fall = Bursts[kind];
        var burst = new SceneObject(fall.Name);
        var renderer = burst.Add(new MeshRenderer { Mesh = fall.mesh, Material = WallLook });
        burst.Add(
            new FractureCellVATPlayer
            {
                asset = fall,
                meshFilter = renderer,
                targetRenderer = renderer,
                loop = false,
                autoDestroy = true,
                autoDestroyDelay = 0.6f,
                useFadeDistance = true,
                fadeStartNormalized = 0.6f,
            }
        );
        burst.Add(new WallBurstLook { Renderer = renderer, Inside = DebrisLooks.Fracture });
        burst.Add(
            new SoundSource
            {
                Sound = SoundShelf.Get(DestructionSounds.WallBreak),
                PlaysOnEnable = true,
                Spatial = 1f,
                NearDistance = 25f,
            }
        );
        return burst.Layered("Dust", Dust(kind == 2 ? 1.5f : 1f), at: (0f, 0f, 0.4f));
    }

    /// <summary>
    /// The facade of the building that was broken, on the pieces of its wall: <see cref="WallBurstLook"/> tells it
    /// which building that is.
    /// </summary>
    public static Material WallLook =>
        field ??= new Material("facade") { Name = "Facade, burst" }
            .Set("_Looks", FacadeLooks.Table)
            .SetKeyword("FRACTURED");

    /// <summary>
    /// Each burst, baked: a slab of wall in a score of pieces, big enough to read as the wall's own, blown in along Z
    /// and settling on the floor. The outside burst flies out of the building, so its facade faces along Z; the others
    /// fly into a room, and their facade faces back.
    /// </summary>
    public static FractureBake[] BakeBursts() =>
        [
            .. Enumerable
                .Range(0, Bursts.Length)
                .Select(kind =>
                {
                    var slab = new Bounds(Vector3.Zero, new Vector3(9f, 9f, 0.5f));
                    var random = new Rng(40 + kind);
                    var inside = kind == 2 ? 20 : 14;
                    var seeds = Enumerable
                        .Range(0, inside)
                        .Select(_ => new Vector3(random.InCircle() * BurstRadius, 0f))
                        .Concat(Enumerable.Range(0, 14).Select(ring => OnRing(ring, 14, BurstRadius + 1.6f)))
                        .ToArray();
                    var cut = FractureCutter.Cut(
                        Bursts[kind].Name,
                        Slab(slab.Size, facadeFacesForward: kind == 0),
                        slab,
                        seeds,
                        new FractureFinish(
                            Palette.Concrete,
                            new Vector4(0f, 0f, 0f, (float)FacadePart.Broken),
                            Roughness: 0.12f,
                            MarksFaces: false
                        ),
                        keep: seed => seed < inside
                    );
                    var motion = new BurstMotion(new Vector3(0f, 0f, -1.2f), Vector3.Forward, kind == 2 ? 13f : 10f)
                    {
                        Duration = 2f,
                        Ground = -RoomBuilder.Half,
                    };
                    return FractureBaker.Bake(cut, motion, seed: 70 + kind);
                }),
        ];

    /// <summary>
    /// A slab of wall round the middle of a cell of a storey above the street: its outer face is the facade, laid out
    /// as a wall's cell is, and every other face is broken concrete.
    /// </summary>
    private static Mesh Slab(Vector3 size, bool facadeFacesForward)
    {
        const float FaceOrigin = 12f;
        const float FaceWidth = 24f;
        const float FaceHeight = 200f;
        var mesh = new MeshBuilder("Wall");
        var half = size / 2f;
        var outward = facadeFacesForward ? Vector3.Forward : Vector3.Back;
        foreach (
            var facing in (ReadOnlySpan<Vector3>)
                [Vector3.Forward, Vector3.Back, Vector3.Left, Vector3.Right, Vector3.Up, Vector3.Down]
        )
        {
            var isFacade = facing == outward;
            mesh.WithExtra(
                isFacade
                    ? new Vector4(0f, FaceWidth, FaceHeight, (float)FacadePart.Wall)
                    : new Vector4(0f, 0f, 0f, (float)FacadePart.Broken)
            );
            var (across, up) =
                MathF.Abs(facing.Y) > 0.5f
                    ? (Vector3.Right, Vector3.Forward)
                    : (Vector3.Cross(Vector3.Up, facing), Vector3.Up);
            var centre = facing * Vector3.Dot(half, Vector3.Abs(facing));
            var (width, height) = (Vector3.Dot(half, Vector3.Abs(across)), Vector3.Dot(half, Vector3.Abs(up)));
            Vector3[] corners =
            [
                centre - across * width - up * height,
                centre - across * width + up * height,
                centre + across * width + up * height,
                centre + across * width - up * height,
            ];
            if (Vector3.Dot(Outlines.NormalOf(corners), facing) < 0f)
            {
                Array.Reverse(corners);
            }

            var first = mesh.VertexCount;
            foreach (var corner in corners)
            {
                var alongWall = Vector3.Dot(corner, facadeFacesForward ? Vector3.Left : Vector3.Right);
                mesh.Vertex(corner, facing, Plaster, new Vector2(FaceOrigin + alongWall, FaceOrigin + corner.Y));
            }

            mesh.Join(first, first + 1, first + 2);
            mesh.Join(first, first + 2, first + 3);
        }

        return mesh.WithExtra(Vector4.Zero).Build();
    }

    private static Vector3 OnRing(int index, int count, float radius)
    {
        var (sine, cosine) = MathF.SinCos(MathF.Tau * index / count);
        return new Vector3(cosine * radius, sine * radius, 0f);
    }

    /// <summary>Fills the bursts in, on the main thread, once they are baked.</summary>
    public static void Install(FractureBake[] bakes)
    {
        for (var kind = 0; kind < bakes.Length; kind++)
        {
            FractureAssets.Fill(Bursts[kind], bakes[kind], WallLook);
        }
    }

    private static SceneObject BuildHole()
    {
        var hole = new SceneObject("Building hole") { Layer = GameLayers.IgnoredByRays };
        var shell = new SceneObject("Shell", hole) { Layer = GameLayers.IgnoredByRays };
        shell.Add(new MeshRenderer { Mesh = Shell, Material = DebrisLooks.Darkness });
        hole.Add(
            new BuildingHole
            {
                RoomBounds = shell,
                Trigger = hole.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(7.2f, 7.2f, 8f) }),
            }
        );
        return hole;
    }

    /// <summary>
    /// A box 2 m long, open at both ends along Z, that hides the building round the tunnel; a little narrower than 2 m
    /// across, so that, scaled to the tunnel's cells, its sides stay inside a building whose wall runs along a cell's
    /// edge, as at a corner, rather than lying in that wall's plane and breaking through it in black streaks.
    /// </summary>
    private static Mesh Shell => field ??= BuildShell();

    /// <summary>The share of the cell's half width that the shell spans across.</summary>
    private const float ShellInset = 0.96f;

    private static Mesh BuildShell()
    {
        var mesh = new MeshBuilder("Tunnel shell");
        var inset = new Vector3(ShellInset, ShellInset, 1f);
        foreach (var facing in (ReadOnlySpan<Vector3>)[Vector3.Left, Vector3.Right, Vector3.Down, Vector3.Up])
        {
            var across = new Vector3(facing.Y, -facing.X, 0f);
            Quad(
                mesh,
                Palette.Ink,
                Vector2.Zero,
                facing,
                (facing - across - Vector3.Forward) * inset,
                (facing + across - Vector3.Forward) * inset,
                (facing + across + Vector3.Forward) * inset,
                (facing - across + Vector3.Forward) * inset
            );
        }

        return mesh.Build();
    }

    /// <summary>
    /// A jagged ring of broken wall in the plane of the wall, seen from both sides, with bent bars sticking into the
    /// opening. In the facade's look its faces in the wall's planes are the wall's own blocks, darkening into the
    /// opening, and its inner edge broken concrete; in plaster, it carries the rooms' baked light.
    /// </summary>
    private static Mesh FacadeRim => field ??= BuildRim(inFacade: true);

    private static Mesh PlasterRim => field ??= BuildRim(inFacade: false);

    private static Mesh BuildRim(bool inFacade)
    {
        var mesh = new MeshBuilder(inFacade ? "Wall hole rim" : "Wall hole rim, plaster") { Sides = 6 };
        var random = new Rng(11);
        var inner = new Vector3[RimSides];
        var outer = new Vector3[RimSides];
        for (var side = 0; side < RimSides; side++)
        {
            var angle = MathF.Tau * side / RimSides;
            var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            inner[side] = direction * (RimInside + random.Range(-0.15f, 0.55f));
            outer[side] = direction * RimOutside;
        }

        // Broken brick leaves a ragged outline: every other corner bites in or juts out well past its neighbours.
        for (var side = 0; side < RimSides; side++)
        {
            outer[side] *= side % 2 == 0 ? random.Range(0.82f, 1.22f) : random.Range(0.9f, 1.08f);
        }

        var rim = new RimFaces(mesh, inFacade);
        foreach (var face in (float[])[-1f, 1f])
        {
            for (var side = 0; side < RimSides; side++)
            {
                var next = (side + 1) % RimSides;
                var depth = new Vector3(0f, 0f, face * RimDepth);
                var jut = new Vector3(0f, 0f, face * random.Range(0f, 0.1f));
                var (lip, lipNext) = (
                    Vector3.Lerp(inner[side], outer[side], 0.35f),
                    Vector3.Lerp(inner[next], outer[next], 0.35f)
                );
                var facing = face < 0f ? Vector3.Back : Vector3.Forward;
                rim.Quad(
                    inFacade ? LipInFacade : Plaster * 0.78f,
                    isBroken: false,
                    facing,
                    inner[side] + depth + jut,
                    inner[next] + depth + jut,
                    lipNext + depth,
                    lip + depth
                );
                rim.Fade(facing, lip + depth, lipNext + depth, outer[next] + depth * 0.2f, outer[side] + depth * 0.2f);
            }
        }

        for (var side = 0; side < RimSides; side++)
        {
            var next = (side + 1) % RimSides;
            var inward = -Vector3.Normalize(inner[side] + inner[next]);
            var front = new Vector3(0f, 0f, -RimDepth);
            var back = new Vector3(0f, 0f, RimDepth);
            var tone = random.Range(0.75f, 1.05f);
            rim.Quad(
                Palette.Concrete * tone,
                isBroken: true,
                inward,
                inner[side] + front,
                inner[side] + back,
                inner[next] + back,
                inner[next] + front
            );
            if (side % 4 == 0)
            {
                var root = inner[side] * 1.05f;
                mesh.Tube(
                    Rust,
                    0.025f,
                    root,
                    root
                        + inward * random.Range(0.4f, 0.9f)
                        + new Vector3(0f, random.Range(-0.3f, 0.1f), random.Range(-0.3f, 0.3f))
                );
            }
        }

        return mesh.WithExtra(Vector4.Zero).Build();
    }

    /// <summary>
    /// The light of the rooms on a rim in plaster (see room.glsl): by day, opened at both ends, and of the lamps at night;
    /// its broken edge lies deeper in the wall's own shade.
    /// </summary>
    private static readonly Vector4 PlasterInRoomLight = new(0.8f, 0.85f, 0.35f, 0f);
    private static readonly Vector4 BrokenInRoomLight = new(0.5f, 0.55f, 0.2f, 0f);

    /// <summary>Times the wall's colour, where the bitten wall turns in towards the opening.</summary>
    private static readonly Color LipInFacade = Color.Hex(0x8C8378);

    /// <summary>
    /// Lays the faces of a rim for one of its two looks: in the facade's, texture coordinates in metres and the part of
    /// the wall in the second set; in plaster, the rooms' baked light there.
    /// </summary>
    private readonly struct RimFaces(MeshBuilder mesh, bool inFacade)
    {
        public void Quad(Color color, bool isBroken, Vector3 facing, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            Vector3[] corners = Vector3.Dot(Outlines.NormalOf([a, b, c, d]), facing) < 0f ? [d, c, b, a] : [a, b, c, d];
            Color[] tones = [color, color, color, color];
            Lay(corners, tones, facing, isBroken);
        }

        /// <summary>
        /// A band of broken wall that goes from the lip, smudged with soot, to the wall's own plane at the outside,
        /// where it meets the facade in the facade's own colour, so that the hole reads as a bite out of the wall and
        /// not as a ring drawn round it; the facade's own soot carries the smudge on from there.
        /// </summary>
        public void Fade(Vector3 facing, Vector3 lip, Vector3 lipNext, Vector3 edgeNext, Vector3 edge)
        {
            Vector3[] corners = [lip, lipNext, edgeNext, edge];
            var (inside, outside) = inFacade ? (Color.Hex(0xB0A89E), Color.White) : (Smudged, Plaster);
            Color[] tones = [inside, inside, outside, outside];
            if (Vector3.Dot(Outlines.NormalOf(corners), facing) < 0f)
            {
                Array.Reverse(corners);
                Array.Reverse(tones);
            }

            Lay(corners, tones, facing, isBroken: false);
        }

        private void Lay(Vector3[] corners, Color[] tones, Vector3 facing, bool isBroken)
        {
            mesh.WithExtra(
                inFacade ? new Vector4(0f, 0f, 0f, (float)(isBroken ? FacadePart.Broken : FacadePart.Bitten))
                : isBroken ? BrokenInRoomLight
                : PlasterInRoomLight
            );

            var first = mesh.VertexCount;
            for (var corner = 0; corner < 4; corner++)
            {
                var at = corners[corner];
                var uv = new Vector2(at.X + at.Z, at.Y);
                mesh.Vertex(at, facing, tones[corner], uv);
            }

            mesh.Join(first, first + 1, first + 2);
            mesh.Join(first, first + 2, first + 3);
        }
    }

    private static void Quad(
        MeshBuilder mesh,
        Color color,
        Vector2 mark,
        Vector3 facing,
        Vector3 a,
        Vector3 b,
        Vector3 c,
        Vector3 d
    )
    {
        Vector3[] corners = Vector3.Dot(Outlines.NormalOf([a, b, c, d]), facing) < 0f ? [d, c, b, a] : [a, b, c, d];
        var first = mesh.VertexCount;
        foreach (var corner in corners)
        {
            mesh.Vertex(corner, facing, color, mark);
        }

        mesh.Join(first, first + 1, first + 2);
        mesh.Join(first, first + 2, first + 3);
    }

    private static ParticleEmitter Dust(float size) =>
        new()
        {
            Material = EffectLooks.Puff,
            Space = ParticleSpace.World,
            Bursts = [new Burst(Maths.RoundToInt(6 * size))],
            Duration = 2f,
            Lifetime = (1f, 1.6f),
            Speed = (2f * size, 5f * size),
            Drag = 1.8f,
            Size = (1.6f * size, 3f * size),
            Color = Color.Hex(0xC8C0B3),
            Turbulence = 0.6f,
            HasRandomRotation = true,
            Spin = (-30f, 30f),
            SizeOverLife = EffectLooks.Billowing,
            ColorOverLife = EffectLooks.FadingInAndOut,
            Shape = EmitterShape.Cone(angle: 40f, radius: 2f),
        };
}
