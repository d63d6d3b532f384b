/*
 * Builds the six things a person can carry as scene objects, and lists them for the game to hand
 * out. All pairs each id with the method that builds it and the place it takes in the hand.
 * Registry turns each row into a right-hand attachment whose template is given that method rather
 * than a finished object. Each builder lays out its shapes around the grip and passes them to
 * Prop, which makes the mesh and its renderer; Rifle then adds a muzzle. Moving a shape away from
 * the origin therefore moves it in the hand, without any change to All.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// What people carry, each a mesh on its root. A held prop's origin is where the hand closes on it, and its +Z points
/// along the fingers. The rifle's muzzle is its first child, since shots leave from there.
/// </summary>
public static class PedestrianProps
{
    /// <summary>
    /// Builders read these colours when they are called. All stores methods, not built objects, so
    /// filling that list makes no mesh.
    /// </summary>
    private static readonly Color Graphite = Color.Hex(0x23252B);
    private static readonly Color Screen = Color.Hex(0x2C4A6E);
    private static readonly Color CaseLeather = Color.Hex(0x5A3522);
    private static readonly Color Brass = Color.Hex(0xC9A24A);
    private static readonly Color Paper = Color.Hex(0xF2EBDD);
    private static readonly Color Sleeve = Color.Hex(0x9B6A3E);
    private static readonly Color Lid = Color.Hex(0xF4F2EE);
    private static readonly Color BrickRed = Color.Hex(0xA5462E);
    private static readonly Color AppleRed = Color.Hex(0xC7282A);
    private static readonly Color Stalk = Color.Hex(0x5A3B1F);
    private static readonly Color Leaf = Color.Hex(0x4E8A32);
    private static readonly Color Gunmetal = Color.Hex(0x30333A);
    private static readonly Color Polymer = Color.Hex(0x1B1C20);

    /// <summary>Each prop by its id, with where it sits in the right hand: metres and degrees in the hand's own frame.</summary>
    public static IReadOnlyList<(string Id, Func<SceneObject> Build, Xyz At, Xyz Turn)> All { get; } =
    [
        ("phone", Phone, (-0.03f, -0.07f, 0.02f), (0f, -90f, 0f)),
        ("briefcase", Briefcase, (-0.03f, -0.085f, 0.01f), (0f, 90f, 0f)),
        ("coffeecup", CoffeeCup, (-0.045f, -0.075f, 0.01f), (90f, 0f, 0f)),
        ("brick", Brick, (-0.05f, -0.08f, 0.02f), (0f, 0f, 90f)),
        ("apple", Apple, (-0.04f, -0.07f, 0.02f), default),
        // Not along the fingers: the aiming forearm lies across the body, and the barrel must point ahead of it.
        ("m4", Rifle, (-0.03f, -0.07f, 0.02f), (53f, 128f, 79f)),
    ];

    /// <summary>The registry that pedestrians take their props from.</summary>
    public static PropRegistry Registry() =>
        new()
        {
            Name = "Pedestrian Props",
            items =
            [
                .. All.Select(prop => new PropAttatchment
                {
                    Name = prop.Id,
                    PropPrefab = new Template(prop.Build) { Name = prop.Id },
                    AttachBone = HumanBone.RightHand,
                    PositionOffset = prop.At,
                    RotationOffset = prop.Turn,
                }),
            ],
        };

    /// <summary>
    /// The case is 0.009 thick, so its faces lie at z -0.0045 and 0.0045. The screen spans -0.0055
    /// to -0.0045 and rests on one face, and the small disc starts at 0.0045 on the other. A
    /// thicker case would swallow both unless they move outward too.
    /// </summary>
    public static SceneObject Phone() =>
        Prop(
            "Phone",
            new MeshBuilder("Phone")
                .Box(Graphite, (0.072f, 0.148f, 0.009f), bevel: 0.003f)
                .Box(Screen, (0.064f, 0.136f, 0.001f), at: (0f, 0f, -0.005f))
                .Cylinder(Graphite, 0.007f, 0.003f, at: (0.02f, 0.055f, 0.006f), turn: (90f, 0f, 0f))
        );

    /// <summary>
    /// The case hangs below the hand: its top is at -0.2 + 0.16 = -0.04, which is where both ends
    /// of the handle start. The handle's bar runs at y 0.01, just over the origin. The band and
    /// clasps are deeper than the case, 0.104 and 0.11 against 0.1, so they show on both faces.
    /// </summary>
    public static SceneObject Briefcase() =>
        Prop(
            "Briefcase",
            new MeshBuilder("Briefcase")
                .Box(CaseLeather, (0.44f, 0.32f, 0.1f), at: (0f, -0.2f, 0f), bevel: 0.015f)
                .Box(CaseLeather.Brightened(0.8f), (0.445f, 0.012f, 0.104f), at: (0f, -0.1f, 0f))
                .Mirrored(side => side.Box(Brass, (0.03f, 0.02f, 0.11f), at: (0.12f, -0.07f, 0f)))
                .Tube(
                    CaseLeather.Brightened(0.7f),
                    0.009f,
                    (-0.06f, -0.04f, 0f),
                    (-0.05f, 0.01f, 0f),
                    (0.05f, 0.01f, 0f),
                    (0.06f, -0.04f, 0f)
                )
        );

    /// <summary>
    /// Each profile point is a radius and a height, from the bottom up. The sleeve must stay wider
    /// than the paper behind it: at height -0.025 the paper is about 0.035 wide and the sleeve
    /// 0.036. The lid ends at radius 0, which closes the top.
    /// </summary>
    public static SceneObject CoffeeCup() =>
        Prop(
            "CoffeeCup",
            new MeshBuilder("Coffee cup")
                .Lathe(Paper, (0.032f, -0.06f), (0.041f, 0.05f), (0.043f, 0.055f))
                .Lathe(Sleeve, (0.036f, -0.025f), (0.04f, 0.025f))
                .Lathe(Lid, (0.045f, 0.055f), (0.044f, 0.068f), (0.03f, 0.074f), (0f, 0.075f))
        );

    /// <summary>
    /// The paler panel reaches y 0.0355 while the brick's top is at 0.0325, so 0.003 of it stands
    /// clear.
    /// </summary>
    public static SceneObject Brick() =>
        Prop(
            "Brick",
            new MeshBuilder("Brick")
                .Box(BrickRed, (0.215f, 0.065f, 0.102f), bevel: 0.008f)
                .Box(BrickRed.Brightened(0.8f), (0.1f, 0.005f, 0.05f), at: (0f, 0.033f, 0f))
        );

    /// <summary>
    /// The profile starts and ends at radius 0, so the skin closes on itself. Its last point drops
    /// from 0.036 to 0.03 to make the hollow, and the stalk's foot, near 0.029, is sunk just under
    /// that.
    /// </summary>
    public static SceneObject Apple() =>
        Prop(
            "Apple",
            new MeshBuilder("Apple")
                .Lathe(
                    AppleRed,
                    (0f, -0.036f),
                    (0.03f, -0.03f),
                    (0.042f, -0.005f),
                    (0.04f, 0.022f),
                    (0.018f, 0.036f),
                    (0f, 0.03f)
                )
                .Cylinder(Stalk, 0.003f, 0.022f, at: (0f, 0.04f, 0f), turn: (10f, 0f, 0f))
                .Ellipsoid(Leaf, (0.014f, 0.002f, 0.007f), at: (0.012f, 0.046f, 0f), turn: (0f, 0f, -20f))
        );

    /// <summary>A short carbine, held by its grip; the muzzle is the first child.</summary>
    public static SceneObject Rifle()
    {
        // Along z the stock runs from -0.29 to -0.07, the body from -0.09 to 0.25, the handguard
        // from 0.24 to 0.44 and the barrel from 0.44 to 0.64. Keep these meeting when one length
        // changes, or a gap opens.
        var rifle = Prop(
            "M4",
            new MeshBuilder("Rifle")
                .Box(Gunmetal, (0.05f, 0.07f, 0.34f), at: (0f, 0.04f, 0.08f), bevel: 0.008f)
                .Cylinder(Polymer, 0.022f, 0.2f, at: (0f, 0.045f, 0.34f), turn: (90f, 0f, 0f))
                .Cylinder(Gunmetal, 0.009f, 0.2f, at: (0f, 0.05f, 0.54f), turn: (90f, 0f, 0f))
                .Box(Polymer, (0.035f, 0.1f, 0.045f), at: (0f, -0.03f, 0f), turn: (-15f, 0f, 0f), bevel: 0.006f)
                .Box(Polymer, (0.032f, 0.12f, 0.05f), at: (0f, -0.03f, 0.13f), turn: (8f, 0f, 0f), bevel: 0.005f)
                .Box(Polymer, (0.04f, 0.08f, 0.22f), at: (0f, 0.03f, -0.18f), bevel: 0.01f)
                .Box(Gunmetal, (0.018f, 0.035f, 0.12f), at: (0f, 0.095f, 0.08f))
        );
        // Naming the rifle as parent is what attaches the muzzle, so the result needs no variable.
        // It sits on the barrel's axis at its tip, 0.54 + 0.1 = 0.64, and must move with the
        // barrel. Add any other child after it.
        new SceneObject("Muzzle", rifle) { LocalPosition = new Vector3(0f, 0.05f, 0.64f) };
        return rifle;
    }

    /// <summary>
    /// Each call builds a new object with a mesh of its own.
    /// </summary>
    private static SceneObject Prop(string name, MeshBuilder shapes)
    {
        var root = new SceneObject(name);
        // The props share one material, so their different colours have to come from the mesh.
        root.Add(new MeshRenderer { Mesh = shapes.Build(), Material = Staging.Glossy });
        return root;
    }
}
