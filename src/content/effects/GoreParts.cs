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

    public static Material Meat => field ??= new Material("lit").Set("_Gloss", 0.6f);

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

    /// <summary>What is left at the hips once the legs are gone.</summary>
    public static Mesh Stump =>
        field ??= new MeshBuilder("Stump")
            .Ellipsoid(GoreEffects.Blood, (0.17f, 0.07f, 0.12f), at: (0f, -0.06f, 0f))
            .Mirrored(side =>
                side.Sphere(GoreEffects.DarkBlood, 0.05f, at: (0.08f, -0.1f, 0.02f))
                    .Cylinder(Bone, 0.022f, 0.07f, at: (0.08f, -0.14f, 0f))
            )
            .Build();

    /// <summary>
    /// In place of a head: the neck cut flat across, red with a dark middle, its torn edge splayed out in flaps, and the
    /// top of the spine standing out of it with a white knob.
    /// </summary>
    public static Mesh HeadGore =>
        field ??= new MeshBuilder("Head Gore")
            .Cylinder(GoreEffects.Blood, 0.058f, 0.05f, at: (0f, 0.025f, 0f))
            .Cylinder(GoreEffects.DarkBlood, 0.04f, 0.012f, at: (0f, 0.052f, 0f))
            .Around(6, flap =>
                flap.At(
                    (0.052f, 0.042f, 0f),
                    torn => torn.Cone(GoreEffects.Blood, 0.028f, 0.032f),
                    turn: (0f, 0f, -60f)
                )
            )
            .Cylinder(Bone, 0.014f, 0.05f, at: (0f, 0.075f, 0f))
            .Sphere(Bone, 0.021f, at: (0f, 0.102f, 0f))
            .Build();

    /// <summary>A torn-open back: red, with a few white ribs.</summary>
    public static Mesh SpineGore =>
        field ??= new MeshBuilder("Spine Gore")
            .Ellipsoid(GoreEffects.Blood, (0.12f, 0.15f, 0.06f), at: (0f, 0f, -0.06f))
            .Ellipsoid(GoreEffects.DarkBlood, (0.08f, 0.11f, 0.04f), at: (0f, 0.02f, -0.1f))
            .Row(4, (0f, 0.055f, 0f), rib =>
                rib.Mirrored(side =>
                    side.Capsule(Bone, 0.011f, 0.11f, at: (0.055f, -0.08f, -0.11f), turn: (0f, 0f, 70f))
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
            .Cylinder(GoreEffects.Blood, 0.034f, 0.012f, at: (0f, 0.108f, 0f))
            .Cylinder(Bone, 0.01f, 0.03f, at: (0f, 0.12f, 0f))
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
            .Cylinder(GoreEffects.Blood, 0.084f, 0.022f, at: Hip)
            .Cylinder(Bone, 0.02f, 0.06f, at: Hip + new Vector3(0f, 0.03f, 0f))
            .Sphere(Bone, 0.03f, at: Hip + new Vector3(0f, 0.065f, 0f))
            .Build();
}
