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
    private static readonly Color Bone = Color.Hex(0xF2EAD8);
    private static readonly Color Trouser = Color.Hex(0x3A3F4C);
    private static readonly Color Shoe = Color.Hex(0x3A2A20);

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

    /// <summary>Soft and moist, not a polished coin: its highlight is broad and low.</summary>
    public static Material Meat => field ??= new Material("lit").Set("_Gloss", 0.28f);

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

    /// <summary>The paler red of a cut face, inside its darker rim.</summary>
    private static readonly Color CutFace = Color.Hex(0xB02430);

    /// <summary>
    /// A soft cut, as a cartoon shows one: a short wall of flesh, a dark rolled rim, a face that bulges a little out of it
    /// in a paler red, and the ends of the bones standing out of the face. It stands on its rim, with its face down the
    /// axis that it is cut across, and is squashed across its depth by a share. Its wall is what was cut through: cloth,
    /// skin or flesh.
    /// </summary>
    private static void Cut(MeshBuilder mesh, float radius, float depth, Color wall, Action<MeshBuilder> bones) =>
        mesh.At(
            default,
            cut =>
            {
                cut.Lathe(wall, (radius * 1.02f, -0.3f * radius), (radius, 0f), (radius * 0.96f, 0.02f));
                cut.Torus(GoreEffects.DarkBlood, radius * 0.9f, radius * 0.28f, at: (0f, -0.32f * radius, 0f));
                cut.Lathe(
                    CutFace,
                    (0f, -0.53f * radius),
                    (radius * 0.4f, -0.5f * radius),
                    (radius * 0.7f, -0.42f * radius),
                    (radius * 0.86f, -0.3f * radius)
                );
                bones(cut);
            },
            scale: (1f, 1f, depth)
        );

    /// <summary>The end of a bone, out of a cut face: a short shaft and a rounded knuckle, two lobes wide.</summary>
    private static void BoneEnd(MeshBuilder mesh, float radius, Xyz at, float reach) =>
        mesh.At(at, bone =>
            bone.Cylinder(Bone, radius * 0.75f, reach, at: (0f, -reach / 2f, 0f))
                .Mirrored(lobe => lobe.Sphere(Bone, radius * 0.8f, at: (radius * 0.45f, -reach, 0f)))
        );

    /// <summary>What is left at the hips once the legs are gone: a broad soft cut with the two thigh bones in it.</summary>
    public static Mesh Stump =>
        field ??= new MeshBuilder("Stump")
            .At((0f, -0.04f, 0f), hips =>
                Cut(hips, 0.16f, depth: 0.72f, Trouser, bones =>
                    bones.Mirrored(side => BoneEnd(side, 0.026f, (0.075f, -0.07f, 0.01f), 0.045f))
                )
            )
            .Build();

    /// <summary>
    /// In place of a head: the neck cut across, soft, with a dark rim and a few torn flaps of flesh curling out from it,
    /// and the top of the spine standing out of the middle as a white knuckle of bone.
    /// </summary>
    public static Mesh HeadGore =>
        field ??= new MeshBuilder("Head Gore")
            .At(
                (0f, 0.05f, 0f),
                neck =>
                    Cut(neck, 0.058f, depth: 0.9f, Skin, bones =>
                        BoneEnd(bones, 0.018f, (0f, -0.028f, -0.01f), 0.045f)
                    ),
                turn: (180f, 0f, 0f)
            )
            .Lathe(Skin, (0.056f, 0f), (0.058f, 0.03f))
            .Around(5, flap =>
                flap.Ellipsoid(
                    GoreEffects.Blood,
                    (0.022f, 0.006f, 0.018f),
                    at: (0.062f, 0.068f, 0f),
                    turn: (0f, 0f, -35f)
                )
            )
            .Build();

    /// <summary>
    /// A torn-open back: a soft cut with a dark rim across the shoulder blades, the knuckles of the spine down its middle,
    /// and a few white ribs that curve out from them on each side.
    /// </summary>
    public static Mesh SpineGore =>
        field ??= new MeshBuilder("Spine Gore")
            .At(
                (0f, 0f, -0.07f),
                back => Cut(back, 0.12f, depth: 1.3f, GoreEffects.Blood, _ => { }),
                turn: (90f, 0f, 0f),
                scale: (1f, 0.5f, 1f)
            )
            .Row(5, (0f, 0.048f, 0f), knuckle =>
                knuckle
                    .Ellipsoid(Bone, (0.02f, 0.016f, 0.016f), at: (0f, 0f, -0.118f))
                    .Ellipsoid(Bone, (0.008f, 0.012f, 0.012f), at: (0f, -0.004f, -0.132f))
            )
            .Row(3, (0f, 0.06f, 0f), rib =>
                rib.Mirrored(side =>
                    side.Tube(
                            Bone,
                            0.009f,
                            (0.018f, -0.005f, -0.113f),
                            (0.05f, -0.014f, -0.116f),
                            (0.078f, -0.03f, -0.108f)
                        )
                        .Sphere(Bone, 0.01f, at: (0.078f, -0.03f, -0.108f))
                )
            )
            .Build();

    private static Mesh Hand(float side) =>
        new MeshBuilder($"Hand {side}")
            .Ellipsoid(Skin, (0.045f, 0.06f, 0.022f))
            .Row(4, (0.022f * side, 0f, 0f), finger =>
                finger.Capsule(Skin, 0.009f, 0.05f, at: (-0.033f * side, -0.075f, 0f))
            )
            .Capsule(Skin, 0.01f, 0.04f, at: (0.045f * side, -0.02f, 0.015f), turn: (0f, 0f, 40f * side))
            .Cylinder(Skin, 0.032f, 0.05f, at: (0f, 0.08f, 0f))
            .At(
                (0f, 0.1f, 0f),
                wrist =>
                    Cut(wrist, 0.036f, 1f, GoreEffects.Blood, bone => BoneEnd(bone, 0.011f, (0f, -0.016f, 0f), 0.02f)),
                turn: (180f, 0f, 0f)
            )
            .Build();

    /// <summary>Where a severed leg's knee and its cut lie, above its sole: the knee a little bent, as a limp leg's is.</summary>
    private static readonly Vector3 Knee = new(0f, 0.47f, 0.06f);

    private static readonly Vector3 Hip = new(0f, 0.86f, -0.02f);

    /// <summary>A whole leg, cut off at the hip: a shoe, the shin, a rounded knee and the thigh, tapering to the foot.</summary>
    private static Mesh Leg(float side) =>
        new MeshBuilder($"Leg {side}")
            .Box(Shoe, (0.1f, 0.085f, 0.27f), at: (0f, 0.042f, 0.07f), bevel: 0.025f)
            .Ellipsoid(Shoe, (0.05f, 0.035f, 0.06f), at: (0f, 0.085f, 0.01f))
            .Sphere(Trouser, 0.05f, at: (0f, 0.12f, 0f))
            .Rod(Trouser, (0f, 0.12f, 0f), Knee, 0.05f, sides: 10, taper: 1.2f)
            .Sphere(Trouser, 0.062f, at: Knee)
            .Rod(Trouser, Knee, Hip, 0.062f, sides: 10, taper: 1.3f)
            .At(
                Hip,
                thigh =>
                    Cut(thigh, 0.084f, 1f, GoreEffects.Blood, bone => BoneEnd(bone, 0.024f, (0f, -0.038f, 0f), 0.04f)),
                turn: (180f, 0f, 0f)
            )
            .Build();
}
