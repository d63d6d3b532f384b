using System.Collections.Concurrent;
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The bits that fly when a body comes apart, drawn as a cartoon would: bold red, a white knob of bone, no detail.
/// The parts' template holds a right hand, a left hand, a right leg and a left leg, in that order, all hidden.
/// </summary>
public static class GoreParts
{
    private static readonly Color Skin = Color.Hex(0xD9A27E);
    private static readonly Color Nail = Color.Hex(0xEBC3AE);
    private static readonly Color Bone = Color.Hex(0xF2EAD8);
    private static readonly Color Trouser = Color.Hex(0x3A3F4C);
    private static readonly Color Shoe = Color.Hex(0x3A2A20);
    private static readonly Color Sole = Color.Hex(0x1F1814);

    /// <summary>Metres across each block of a censor patch.</summary>
    private const float CensorBlock = 0.035f;

    /// <summary>The dull, bloodless tones that a censor patch is blocked out in.</summary>
    private static readonly Color[] CensorTones =
    [
        Color.Hex(0xB8AAA0),
        Color.Hex(0x9C8F87),
        Color.Hex(0xCBBFB5),
        Color.Hex(0x857A74),
        Color.Hex(0xA9A4A2),
    ];

    /// <summary>Soft and matt, not a polished coin: its highlight is broad and faint.</summary>
    public static Material Meat => field ??= new Material("lit").Set("_Gloss", 0.06f);

    private static Material CensorFinish => field ??= new Material("lit") { Name = "Censor" }.Set("_Gloss", 0.05f);

    /// <summary>
    /// A mosaic over a piece of gore that stays while the blood option hides it: a rounded lump of blocks in dull tones
    /// that takes in the whole piece, so that nothing red shows round it.
    /// </summary>
    public static SceneObject Censor(SceneObject gore, Mesh over)
    {
        var patch = new SceneObject("Censor", gore) { Layer = gore.Layer };
        patch.Add(new MeshRenderer { Mesh = CensorOver(over), Material = CensorFinish });
        patch.Add<MossaicBlur>();
        return patch;
    }

    private static readonly ConcurrentDictionary<Mesh, Mesh> Censors = [];

    private static Mesh CensorOver(Mesh gore) => Censors.GetOrAdd(gore, static gore =>
        {
            var bounds = gore.Bounds.Padded(CensorBlock);
            var (across, up, along) = (Blocks(bounds.Size.X), Blocks(bounds.Size.Y), Blocks(bounds.Size.Z));
            var corner = bounds.Center - new Vector3(across - 1, up - 1, along - 1) * (CensorBlock / 2f);
            var mesh = new MeshBuilder($"{gore.Name} censor");
            for (var x = 0; x < across; x++)
            {
                for (var y = 0; y < up; y++)
                {
                    for (var z = 0; z < along; z++)
                    {
                        // Only the blocks on the outside are seen.
                        if (
                            !IsIn(x, y, z)
                            || IsIn(x - 1, y, z)
                                && IsIn(x + 1, y, z)
                                && IsIn(x, y - 1, z)
                                && IsIn(x, y + 1, z)
                                && IsIn(x, y, z - 1)
                                && IsIn(x, y, z + 1)
                        )
                        {
                            continue;
                        }

                        var tone = CensorTones[(int)(Noise.Cell(x * 31 + z, y, seed: 5) * CensorTones.Length)];
                        mesh.Box(tone, Vector3.One * CensorBlock, At(x, y, z));
                    }
                }
            }

            return mesh.Build();

            Vector3 At(int x, int y, int z) => corner + new Vector3(x, y, z) * CensorBlock;

            // A rounded box: the corner blocks go, and the lump still covers every corner of the piece.
            bool IsIn(int x, int y, int z)
            {
                if (x < 0 || y < 0 || z < 0 || x >= across || y >= up || z >= along)
                {
                    return false;
                }

                var inside = (At(x, y, z) - bounds.Center) / bounds.HalfSize;
                return MathF.Pow(inside.X, 4f) + MathF.Pow(inside.Y, 4f) + MathF.Pow(inside.Z, 4f) <= 1.6f;
            }
        });

    private static int Blocks(float size) => Maths.CeilingToInt(size / CensorBlock) + 1;

    /// <summary>The four parts, each hidden until the gore asks for it.</summary>
    public static SceneObject Parts()
    {
        var root = new SceneObject("Gore Parts");
        foreach (
            var (name, mesh) in (ReadOnlySpan<(string, Mesh)>)
                [("Hand_R", Hand(1f)), ("Hand_L", Hand(-1f)), ("Leg_R", Leg(1f)), ("Leg_L", Leg(-1f))]
        )
        {
            var part = new SceneObject(name, root);
            part.Add(new MeshRenderer { Mesh = mesh, Material = Meat });
            part.SetActive(false);
        }

        return root;
    }

    /// <summary>The layers of a cut, from the outside in: the rolled edge of the skin, a thin band of fat, then the meat.</summary>
    private static readonly Color CutSkin = Color.Hex(0xC98A78);

    private static readonly Color Fat = Color.Hex(0xE2C58E);

    /// <summary>The meat darkens towards its rim and pales in the grain across its middle.</summary>
    private static readonly Color MeatDeep = Color.Hex(0x480910);

    private static readonly Color MeatMiddle = Color.Hex(0x7E1620);

    private static readonly Color MeatGrain = Color.Hex(0xA8474E);

    /// <summary>
    /// The face of a bone cut across, a shade warmer than its rim: a filled off-white disc, as a cartoon draws one, not a
    /// hollow ring round a red hole, which reads as an eye.
    /// </summary>
    private static readonly Color Marrow = Color.Hex(0xE2CFB0);

    /// <summary>How far into a cut's radius its meat reaches; fat and skin lie outside it.</summary>
    private const float MeatReach = 0.84f;

    /// <summary>Something cut across inside a wound: a bone with its marrow, or the hollow of a windpipe.</summary>
    private readonly record struct CutThrough(float X, float Z, float Radius, Color Ring, Color Core);

    private static CutThrough BoneAt(float x, float z, float radius) => new(x, z, radius, Bone, Marrow);

    /// <summary>
    /// A soft cut, as a cartoon shows one: what was cut through (cloth or skin) torn in uneven tongues that hang past the
    /// cut, the rolled edge of the skin inside them, a band of fat, and a face of matt meat sunk back behind the torn edge,
    /// rising a little to its middle and darkening to its rim, with the bones cut across and set into it. It faces down the
    /// axis that it is cut across, its wall running up into the body, and is squashed across its depth by a share.
    /// </summary>
    /// <param name="reach">How far the wall runs up into the body, in metres, to meet a body that ends short of the cut.</param>
    private static void Cut(
        MeshBuilder mesh,
        float radius,
        float depth,
        Color wall,
        CutThrough[] through,
        int seed = 0,
        float reach = 0f
    ) => mesh.At(default, cut => cut.Append(CutMesh(radius, wall, through, seed, reach)), scale: (1f, 1f, depth));

    private static Mesh CutMesh(float radius, Color wall, CutThrough[] through, int seed, float reach)
    {
        var r = radius;
        var mesh = new MeshBuilder("Cut") { Sides = 36 };
        mesh.Warped(point => Ragged(point, r, seed), cut => CutShapes(cut, r, wall, through, seed, reach));
        return mesh.Build();
    }

    /// <summary>
    /// Pulls the outer part of a cut in round its rim, by uneven amounts, so that its outline is a torn ring and never a
    /// circle; the bones in its middle stay where they are.
    /// </summary>
    private static Vector3 Ragged(Vector3 point, float r, int seed)
    {
        var across = new Vector2(point.X, point.Z).Length();
        var tear = Noise.Layered(Turn(point, TearsRound), 0.6f * seed + 0.3f, layers: 2, period: TearsRound) - 0.5f;
        // Torn back inwards only, so that the rim hugs the body's outline and never flares out past it.
        var share = 1f - 0.2f * (tear + 0.5f) * Maths.InverseLerp(0.45f * r, 0.9f * r, across);
        return new Vector3(point.X * share, point.Y, point.Z * share);
    }

    /// <summary>How many tongues of torn skin a cut's edge has, about.</summary>
    private const int TearsRound = 9;

    /// <summary>Where a point lies round a cut, from 0 to a number of periods, so that noise over it closes without a seam.</summary>
    private static float Turn(Vector3 point, int periods) =>
        (MathF.Atan2(point.Z, point.X) / MathF.Tau + 0.5f) * periods;

    private static void CutShapes(MeshBuilder mesh, float r, Color wall, CutThrough[] through, int seed, float reach)
    {
        var top = MathF.Max(0.12f * r, reach);
        // The torn edge hangs down in tongues of its own lengths; above the wall's foot, hidden in the body, nothing moves.
        mesh.Warped(
            point => point + Vector3.Down * (r * Tongue(point) * Maths.InverseLerp(-0.01f * r, -0.12f * r, point.Y)),
            edge =>
                edge.Lathe(Fat, (r * 0.87f, 0.05f * r), (r * 0.9f, 0.035f * r), (r * 0.92f, 0f))
                    .Lathe(
                        CutSkin,
                        (r * 0.92f, 0f),
                        (r * 0.95f, -0.08f * r),
                        (r * 0.98f, -0.135f * r),
                        (r * 1.0f, -0.12f * r)
                    )
                    .Lathe(wall, (r * 1.0f, -0.12f * r), (r * 0.995f, -0.03f * r), (r * 0.98f, top))
        );
        mesh.Painted(
            (_, point, _) => MeatAt(point, r),
            meat =>
                meat.Warped(
                    point => point + Vector3.Down * (0.08f * r * Lumps(point)),
                    face =>
                    {
                        Span<(float, float)> profile = stackalloc (float, float)[7];
                        for (var step = 0; step < profile.Length; step++)
                        {
                            var across = MeatReach * r * step / (profile.Length - 1);
                            profile[step] = (across, MeatHeight(across, r));
                        }

                        profile[^1] = (r * 0.87f, 0.05f * r);
                        face.Lathe(MeatMiddle, face.Sides, 180f, profile);
                    }
                )
        );
        // The meat is not one smooth face but a few soft lobes, one for each muscle cut across, with creases between.
        mesh.Painted(
            (_, point, normal) => Color.Lerp(MeatAt(point, r), MeatDeep, 0.15f + 0.7f * (1f - MathF.Abs(normal.Y))),
            lobes =>
            {
                for (var lobe = 0; lobe < 8; lobe++)
                {
                    var (sine, cosine) = MathF.SinCos(lobe * 2.4f + seed * 0.7f);
                    var spread = (0.15f + 0.5f * Noise.Cell(lobe, seed, seed: 11)) * MeatReach * r;
                    var (x, z) = (cosine * spread, sine * spread);
                    var size = (0.16f + 0.1f * Noise.Cell(lobe, seed, seed: 12)) * r;
                    if (through.Any(cross => float.Hypot(cross.X - x, cross.Z - z) < cross.Radius + size * 0.5f))
                    {
                        continue;
                    }

                    var height = MeatHeight(float.Hypot(x, z), r);
                    lobes.Ellipsoid(
                        MeatMiddle,
                        (size, 0.07f * r, size * 0.8f),
                        at: (x, height + 0.03f * r, z),
                        turn: (0f, lobe * 67f, 0f)
                    );
                }
            }
        );
        foreach (var cross in through)
        {
            var end = MeatHeight(MathF.Sqrt(cross.X * cross.X + cross.Z * cross.Z), r) - 0.04f * r;
            var b = cross.Radius;
            mesh.At((cross.X, 0f, cross.Z), bone =>
                bone.Lathe(cross.Core, 12, 180f, (0f, end + 0.3f * b), (b * 0.64f, end + 0.15f * b))
                    .Lathe(
                        cross.Ring,
                        12,
                        70f,
                        (b * 0.64f, end + 0.15f * b),
                        (b * 0.8f, end),
                        (b, end + 0.15f * b),
                        (b, MathF.Min(0.1f * r, top))
                    )
            );
        }

        // Most tongues are short, a few hang well past the rest.
        float Tongue(Vector3 point)
        {
            var length = Noise.Layered(Turn(point, TearsRound), 1.7f + 3.3f * seed, layers: 2, period: TearsRound);
            return 0.03f + 0.26f * MathF.Pow(Maths.InverseLerp(0.3f, 0.75f, length), 1.5f);
        }

        float Lumps(Vector3 point) =>
            (Noise.Smooth(point.X / r * 3.5f + seed, point.Z / r * 3.5f) - 0.5f)
            * Maths.InverseLerp(0.87f * r, 0.55f * r, new Vector2(point.X, point.Z).Length());
    }

    /// <summary>
    /// Where the meat's face stands at a distance from the middle: sunk back into the body behind the torn edge at its
    /// rim, and rising a little towards its middle, short of the edge's foot.
    /// </summary>
    private static float MeatHeight(float across, float radius)
    {
        var share = Maths.Saturate(across / (MeatReach * radius));
        return radius * (0.05f - 0.08f * (1f - share * share));
    }

    /// <summary>Deep red at the meat's rim, a middle red inside, and paler streaks of grain across it.</summary>
    private static Color MeatAt(Vector3 point, float radius)
    {
        var across = new Vector2(point.X, point.Z).Length() / (MeatReach * radius);
        var tone = Color.Lerp(MeatMiddle, MeatDeep, Maths.InverseLerp(0.6f, 1.1f, across));
        var grain = Noise.Smooth(point.X / radius * 1.5f, point.Z / radius * 6f);
        return Color.Lerp(
            tone,
            MeatGrain,
            Maths.InverseLerp(0.5f, 0.75f, grain) * 0.8f * Maths.Saturate(1.1f - across)
        );
    }

    /// <summary>What is left at the hips once the legs are gone: a broad soft cut with the two thigh bones set in it.</summary>
    public static Mesh Stump =>
        field ??= new MeshBuilder("Stump")
            // Below the crotch, which the gone legs' bones draw down into, and walled up to the hips.
            .At((0f, -0.115f, 0f), hips => Cut(
                    hips,
                    0.155f,
                    depth: 0.72f,
                    Trouser,
                    // The two thigh bones set unevenly, one larger and further forward, so that they never stare out as a pair.
                    [BoneAt(0.066f, 0.03f, 0.021f), BoneAt(-0.05f, -0.02f, 0.015f)],
                    seed: 1,
                    reach: 0.07f
                ))
            .Build();

    /// <summary>
    /// In place of a head: the neck cut across and torn at its edge, the windpipe's hollow at the front, the top of the
    /// spine at the back, and blood running down the skin from the cut.
    /// </summary>
    public static Mesh HeadGore =>
        field ??= new MeshBuilder("Head Gore")
            // Closed underneath, so that a neck flung loose is never seen hollow from below.
            .Lathe(GoreEffects.DarkBlood, (0f, -0.02f), (0.07f, -0.02f))
            .Lathe(Skin, (0.07f, -0.02f), (0.062f, 0f), (0.057f, 0.025f), (0.057f, 0.035f))
            .At(
                (0f, 0.035f, 0f),
                neck =>
                    Cut(
                        neck,
                        0.057f,
                        depth: 1f,
                        Skin,
                        [
                            BoneAt(0f, 0.02f, 0.017f),
                            new CutThrough(0f, -0.028f, 0.01f, Color.Hex(0xD99A94), Color.Hex(0x4A0A10)),
                        ],
                        seed: 2
                    ),
                turn: (180f, 0f, 0f)
            )
            // Runs of blood of their own lengths down the skin, one long, the others short.
            .At(default, drip => Drip(drip, 1f), turn: (0f, 25f, 0f))
            .At(default, drip => Drip(drip, 0.45f), turn: (0f, 140f, 0f))
            .At(default, drip => Drip(drip, 0.7f), turn: (0f, 250f, 0f))
            .Build();

    /// <summary>A run of blood from the cut's rim down the neck's skin, a share of the longest run's length, ending in a bead.</summary>
    private static void Drip(MeshBuilder mesh, float length)
    {
        var end = 0.046f - 0.032f * length;
        mesh.Tube(
                GoreEffects.Blood,
                [
                    (new Vector3(0f, 0.046f, 0.0562f), 0.006f),
                    (new Vector3(0f, 0.046f - 0.016f * length, 0.0575f), 0.0035f),
                    (new Vector3(0f, end + 0.002f, 0.0577f), 0.003f),
                ]
            )
            .Sphere(GoreEffects.Blood, 0.0032f + 0.001f * length, at: (0f, end, 0.0575f));
    }

    /// <summary>
    /// What is left at the waist once the chest has burst away, facing up: the trunk torn across in a broad cut, wider
    /// than it is deep, with the spine's knuckle cut across towards the back and its cord in the middle of it.
    /// </summary>
    public static Mesh SpineGore =>
        field ??= new MeshBuilder("Spine Gore")
            .At(
                default,
                waist => Cut(waist, 0.135f, depth: 0.74f, CutSkin, [BoneAt(0f, 0.062f, 0.024f)], seed: 3),
                turn: (180f, 0f, 0f)
            )
            .Build();

    /// <summary>A hand cut off at the wrist: a soft palm, four tapering fingers of their own lengths curled a little, a thumb.</summary>
    private static Mesh Hand(float side) =>
        new MeshBuilder($"Hand {side}")
            .Ellipsoid(Skin, (0.044f, 0.056f, 0.021f))
            .Ellipsoid(Skin, (0.036f, 0.03f, 0.018f), at: (0f, -0.035f, -0.002f))
            .At(default, hand => Finger(hand, -0.029f * side, 0.04f), turn: (0f, 0f, -6f * side))
            .At(default, hand => Finger(hand, -0.0095f * side, 0.052f))
            .At(default, hand => Finger(hand, 0.0095f * side, 0.049f))
            .At(default, hand => Finger(hand, 0.028f * side, 0.043f), turn: (0f, 0f, 6f * side))
            .Tube(
                Skin,
                [
                    (new Vector3(0.026f * side, 0.005f, 0.01f), 0.012f),
                    (new Vector3(0.05f * side, -0.025f, 0.018f), 0.0105f),
                    (new Vector3(0.058f * side, -0.05f, 0.012f), 0.009f),
                ]
            )
            .Sphere(Skin, 0.009f, at: (0.058f * side, -0.05f, 0.012f))
            .Cylinder(Skin, 0.032f, 0.04f, at: (0f, 0.075f, 0f))
            .At(
                (0f, 0.1f, 0f),
                wrist =>
                    Cut(
                        wrist,
                        0.036f,
                        1f,
                        Skin,
                        [BoneAt(0.012f, 0.002f, 0.008f), BoneAt(-0.013f, -0.003f, 0.007f)],
                        seed: 4
                    ),
                turn: (180f, 0f, 0f)
            )
            .Build();

    /// <summary>
    /// A finger from the knuckles down, in three joints that each bend a little further towards the palm, thinning to a
    /// round tip with a paler nail on its back, and a knuckle standing on the back of the hand.
    /// </summary>
    private static void Finger(MeshBuilder mesh, float across, float length)
    {
        var middle = new Vector3(across, -0.05f - length * 0.42f, -0.003f);
        var end = new Vector3(across, -0.05f - length * 0.75f, -0.011f);
        var tip = new Vector3(across, -0.05f - length * 0.95f, -0.024f);
        mesh.Tube(
                Skin,
                [(new Vector3(across, -0.045f, 0f), 0.0098f), (middle, 0.0092f), (end, 0.0082f), (tip, 0.0072f)]
            )
            .Sphere(Skin, 0.0072f, at: tip)
            .Sphere(Skin, 0.0085f, at: (across, -0.047f, 0.0045f))
            .Ellipsoid(
                Nail,
                (0.0052f, 0.0062f, 0.0022f),
                at: tip + new Vector3(0f, 0.003f, 0.0058f),
                turn: (-30f, 0f, 0f)
            );
    }

    /// <summary>Where a severed leg's knee and its cut lie, above its sole: the knee a little bent, as a limp leg's is.</summary>
    private static readonly Vector3 Knee = new(0f, 0.47f, 0.06f);

    private static readonly Vector3 Hip = new(0f, 0.86f, -0.02f);

    /// <summary>A whole leg, cut off at the hip: a shoe, the shin, a rounded knee and the thigh, tapering to the foot.</summary>
    private static Mesh Leg(float side) =>
        new MeshBuilder($"Leg {side}")
            // A rounded sole, wider at the ball of the foot than at the heel, with a block of heel under it.
            .Ellipsoid(Sole, (0.05f, 0.014f, 0.14f), at: (0f, 0.016f, 0.075f))
            .Box(Sole, (0.07f, 0.02f, 0.07f), at: (0f, 0.01f, -0.015f), bevel: 0.01f)
            .Ellipsoid(Shoe, (0.049f, 0.044f, 0.125f), at: (0f, 0.045f, 0.095f))
            .Ellipsoid(Shoe, (0.047f, 0.052f, 0.065f), at: (0f, 0.058f, -0.005f))
            .Ellipsoid(Shoe, (0.05f, 0.035f, 0.06f), at: (0f, 0.085f, 0.01f))
            .Sphere(Trouser, 0.05f, at: (0f, 0.12f, 0f))
            .Rod(Trouser, (0f, 0.12f, 0f), Knee, 0.05f, sides: 10, taper: 1.2f)
            .Sphere(Trouser, 0.062f, at: Knee)
            .Rod(Trouser, Knee, Hip, 0.062f, sides: 10, taper: 1.3f)
            .At(
                Hip,
                thigh => Cut(thigh, 0.084f, 1f, Trouser, [BoneAt(0f, 0.01f, 0.022f)], seed: 5),
                turn: (180f, 0f, 0f)
            )
            .Build();
}
