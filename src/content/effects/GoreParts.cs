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

    public static Material Meat => field ??= new Material("lit").Set("_Gloss", 0.6f);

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

    /// <summary>In place of a head: a lump of red with the top of the spine.</summary>
    public static Mesh HeadGore =>
        field ??= new MeshBuilder("Head Gore")
            .Sphere(GoreEffects.Blood, 0.07f, at: (0f, 0.04f, 0f))
            .Sphere(GoreEffects.DarkBlood, 0.045f, at: (0.04f, 0.07f, 0.02f))
            .Sphere(GoreEffects.Blood, 0.04f, at: (-0.04f, 0.08f, -0.02f))
            .Cylinder(Bone, 0.018f, 0.09f, at: (0f, 0.09f, 0f))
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
