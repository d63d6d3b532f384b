using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// "Ragdoll_Ped", the limp body that takes a dead pedestrian's pose and skin: eleven bodies on the bones of a
/// townsperson of typical height, joined with limits, each telling the ragdoll of its impacts. The gore of a blown
/// head and chest lies hidden on the neck and the hips.
/// </summary>
internal sealed class RagdollTemplate : IContentModule
{
    private const float Density = 1f;

    /// <summary>From the spine's joint, the middle of the chest's capsule, its half depth, and its width end to end.</summary>
    private static readonly Vector3 ChestMiddle = new(0f, 0.28f, 0.0f);
    private const float ChestDepth = 0.13f;
    private const float ChestWidth = 0.44f;

    /// <summary>How far above the spine's joint the waist's wound lies, over the skin that the burst chest draws into it.</summary>
    private static readonly Vector3 WaistWoundRise = new(0f, 0.005f, 0f);

    /// <summary>In degrees about the figure's right, from straight: a forearm folds forward, a shin back.</summary>
    private static readonly (float Min, float Max) Elbow = (-140f, 0f);

    private static readonly (float Min, float Max) Knee = (0f, 140f);

    /// <summary>
    /// A limb's body: on which bone, its capsule from the joint along the bone's way, and how it turns on its parent. A
    /// ball joint's bone leans at most <c>Swing</c> degrees from the middle of its reach, which lies towards
    /// <c>Lean</c>, and twists 25 degrees either way; an elbow or a knee is a hinge that bends one way only.
    /// </summary>
    private static readonly (string Bone, string? Parent, float Radius, Vector3 Reach, float Mass, Turn Turn)[] Limbs =
    [
        ("Hips", null, 0.14f, new(0f, 0.16f, 0f), 12f, default),
        ("Spine", "Hips", 0.15f, new(0f, 0.42f, 0f), 14f, Turn.Ball(25f)),
        // The chin drops onto the chest further than the head tips back.
        ("Head", "Spine", 0.1f, new(0f, 0.24f, 0.02f), 4.5f, Turn.Ball(30f, lean: new(0f, 1f, 0.26f))),
        // A leg swings far forward and little back; an arm swings out, forward and overhead, hardly behind the back.
        ("LeftUpLeg", "Hips", 0.08f, new(0f, -0.42f, 0f), 7f, Turn.Ball(65f, lean: new(-0.1f, -0.7f, 0.6f))),
        ("LeftLeg", "LeftUpLeg", 0.06f, new(0f, -0.46f, 0.03f), 4f, Turn.Hinge(Knee)),
        ("RightUpLeg", "Hips", 0.08f, new(0f, -0.42f, 0f), 7f, Turn.Ball(65f, lean: new(0.1f, -0.7f, 0.6f))),
        ("RightLeg", "RightUpLeg", 0.06f, new(0f, -0.46f, 0.03f), 4f, Turn.Hinge(Knee)),
        ("LeftArm", "Spine", 0.052f, new(0f, -0.28f, 0f), 2.5f, Turn.Ball(105f, lean: new(-0.65f, -0.6f, 0.48f))),
        ("LeftForeArm", "LeftArm", 0.045f, new(0f, -0.36f, 0f), 2f, Turn.Hinge(Elbow)),
        ("RightArm", "Spine", 0.052f, new(0f, -0.28f, 0f), 2.5f, Turn.Ball(105f, lean: new(0.65f, -0.6f, 0.48f))),
        ("RightForeArm", "RightArm", 0.045f, new(0f, -0.36f, 0f), 2f, Turn.Hinge(Elbow)),
    ];

    /// <summary>The proportions whose bones the ragdoll has; a taller or shorter body keeps its own skin on them.</summary>
    public static Physique Typical { get; } = new(PedestrianMoves.TypicalHeight);

    public void Install() =>
        Resources.Register(NPCUtils.RagdollTemplateName, () =>
            new Template(Build) { Name = NPCUtils.RagdollTemplateName }
        );

    public static SceneObject Build()
    {
        var skeleton = HumanRig.For(Typical);
        var root = new SceneObject(NPCUtils.RagdollTemplateName) { Layer = GameLayers.Ragdoll };
        var bones = skeleton.Build(root);
        root.Add(new Animator { Skeleton = skeleton });
        root.Add(
            new SoundSource
            {
                Spatial = 1f,
                NearDistance = 2f,
                FarDistance = 40f,
            }
        );
        new SceneObject("Skin", root) { Layer = GameLayers.Ragdoll }.Add(
            new SkinnedRenderer
            {
                Skin = PedestrianFigure.SkinOf(Townsfolk.All[0], Detail.Near),
                Material = PedestrianFigure.Material,
            }
        );

        var bodies = new Dictionary<string, PhysicsBody>();
        foreach (var (bone, parent, radius, reach, mass, turn) in Limbs)
        {
            var node = BoneNamed(bone);
            bodies[bone] = Limb(
                node,
                parent == null ? null : bodies[parent],
                radius,
                reach * Typical.Scale,
                mass,
                turn
            );
        }

        Chest(BoneNamed("Spine"));
        root.Add(
            new NPCRagdoll
            {
                Head = bodies["Head"],
                Hips = bodies["Hips"],
                Spine = bodies["Spine"],
                LeftLeg = bodies["LeftUpLeg"],
                RightLeg = bodies["RightUpLeg"],
                LeftArm = bodies["LeftArm"],
                RightArm = bodies["RightArm"],
                FallTorque = new Vector3(1.2f, 0f, 0.6f),
                FreezeVFX = new("Effects", "Ice", 0),
                HeadExplodeMesh = Gore(BoneNamed("Neck"), "Head Gore", GoreParts.HeadGore, at: new(0f, 0.04f, 0f)),
                // The burst chest goes with the spine's bone, so its wound caps the waist on the hips.
                SpineExplodeMesh = Gore(
                    BoneNamed("Hips"),
                    "Spine Gore",
                    GoreParts.SpineGore,
                    at: BoneNamed("Spine").LocalPosition + WaistWoundRise
                ),
                ImpactSFX = new AudioSelectorArray("Ped", "Ragdoll Impact"),
            }
        );
        return root;

        SceneObject BoneNamed(string name) => bones[skeleton.IndexOf(HumanRig.Prefix + name)];
    }

    private static PhysicsBody Limb(
        SceneObject bone,
        PhysicsBody? parent,
        float radius,
        Vector3 reach,
        float mass,
        Turn turn
    )
    {
        bone.Tag = "Ragdoll";
        bone.Layer = GameLayers.Ragdoll;
        bone.Add(
            new CapsuleCollider
            {
                Center = reach / 2f,
                Radius = radius,
                Height = MathF.Max(reach.Length(), radius * 2.2f),
                Axis = Vector3.Normalize(reach),
            }
        );
        var body = bone.Add(
            new PhysicsBody
            {
                Mass = mass * Density,
                AngularDamping = 0.6f,
                MaxAngularSpeed = 40f,
                IsContinuous = mass < 3f,
            }
        );
        // A body bleeds where it lands, not where it touches itself or the parts torn from it.
        bone.Add(
            new PhysicsImpactSender { Mode = PhysicsImpactSender.ImpactMode.FullDetails, IgnoreTag = Tags.Ragdoll }
        );
        if (parent != null)
        {
            var along = Vector3.Normalize(reach);
            bone.Add(
                turn.Bend is { } bend
                    // The hinge's axis may lean only a little, so that the limb bends neither sideways nor backwards.
                    ? new PhysicsJoint
                    {
                        ConnectedBody = parent,
                        Axis = Vector3.Right,
                        SecondaryAxis = along,
                        SwingLimit = 8f,
                        TwistLimits = bend,
                        Friction = 0.4f,
                    }
                    : new PhysicsJoint
                    {
                        ConnectedBody = parent,
                        Axis = along,
                        SecondaryAxis = Vector3.Forward,
                        SwingAxis = turn.Lean ?? along,
                        SwingLimit = turn.Swing,
                        TwistLimits = (-25f, 25f),
                        Friction = 0.4f,
                    }
            );
        }

        return body;
    }

    /// <summary>
    /// The chest is broader than it is deep, and the spine's round capsule, which must not reach the arms that hang by
    /// its sides, is narrower than the ribs: a second capsule across the chest, between the shoulders, fills it out, so
    /// that a forearm or a hand that folds over it rests on the skin instead of sinking into it.
    /// </summary>
    private static void Chest(SceneObject spine)
    {
        var ribs = new SceneObject("Ribs", spine) { Tag = "Ragdoll", Layer = GameLayers.Ragdoll };
        ribs.Add(
            new CapsuleCollider
            {
                Center = ChestMiddle * Typical.Scale,
                Radius = ChestDepth * Typical.Scale,
                Height = ChestWidth * Typical.Scale,
                Axis = Vector3.Right,
            }
        );
    }

    private static SceneObject Gore(SceneObject bone, string name, Mesh mesh, Vector3 at)
    {
        var gore = new SceneObject(name, bone) { LocalPosition = at, Layer = GameLayers.Ragdoll };
        gore.Add(new MeshRenderer { Mesh = mesh, Material = GoreParts.Meat });
        GoreParts.Censor(gore, mesh);
        gore.SetActive(false);
        return gore;
    }

    /// <summary>How a limb turns on its parent: as a ball joint about a leaning middle, or as a hinge.</summary>
    private readonly record struct Turn(float Swing, Vector3? Lean, (float Min, float Max)? Bend)
    {
        public static Turn Ball(float swing, Vector3? lean = null) => new(swing, lean, null);

        public static Turn Hinge((float Min, float Max) bend) => new(0f, null, bend);
    }
}
