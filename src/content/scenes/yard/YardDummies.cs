/*
 * Puts targets for the hero's blows and beams into the yard, with two things that react to him in
 * other ways and one townsperson. Build is the way in, and it places everything under the yard
 * object it is given. A straw figure is made in layers: Dummy shows the shared mesh and adds the
 * combat and laser targets, Flashing may hook on to the combat target, and Solid comes last with
 * the layer and the capsule. The shy dummy, the leaf pile and the onlooker skip that chain and
 * assemble their own components.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The straw figures of the practice yard, for fists and beams.</summary>
public static class YardDummies
{
    public const string Standing = "Standing Dummy";
    public const string Floating = "Floating Dummy";
    public const string Sheltered = "Sheltered Dummy";

    /// <summary>Its colliders are on its children.</summary>
    public const string Giant = "Giant Dummy";

    public const string Shy = "Shy Dummy";
    public const string Leaves = "Leaf Pile";

    /// <summary>A townsperson whose grin is pinned, to show a face held by a <see cref="ShapekeyOverride"/>.</summary>
    public const string Onlooker = "Grinning Onlooker";

    /// <summary>The radius of the plate that it stands on.</summary>
    public const float BaseRadius = 0.4f;

    /// <summary>
    /// The head's top is at 1.72 + 0.17 = 1.89, so a capsule this tall, centred at 0.95, covers the
    /// figure from ground to crown. Change it together with the mesh.
    /// </summary>
    private const float Height = 1.9f;

    /// <summary>
    /// How far from its middle a dash stops: his fists then meet its chest and his front foot stays off its base. Any
    /// nearer, and his lunge carries him into it.
    /// </summary>
    private const float PunchingDistance = 1.4f;
    private const float Stamina = 10_000f;

    /// <summary>
    /// Built at first use and then kept, so one mesh serves every figure here. Its origin is at the
    /// foot and its front faces −Z, where the chest disc and the fists are.
    /// </summary>
    private static Mesh Figure =>
        field ??= new MeshBuilder("Dummy")
            .Lathe(Palette.Slate, (BaseRadius, 0f), (0.38f, 0.08f), (0.08f, 0.14f))
            .Cylinder(Palette.Timber, radius: 0.05f, length: 0.8f, at: (0f, 0.5f, 0f))
            .Lathe(Palette.Sand, (0f, 0.75f), (0.2f, 0.8f), (0.22f, 1.05f), (0.3f, 1.38f), (0.22f, 1.52f), (0f, 1.57f))
            .Torus(Palette.SignalRed, radius: 0.215f, thickness: 0.03f, at: (0f, 1f, 0f))
            .Sphere(Palette.Sand, radius: 0.17f, at: (0f, 1.72f, 0f))
            .Cylinder(Palette.Ivory, radius: 0.16f, length: 0.06f, at: (0f, 1.3f, -0.27f), turn: (90f, 0f, 0f))
            .Cylinder(Palette.SignalRed, radius: 0.08f, length: 0.08f, at: (0f, 1.3f, -0.27f), turn: (90f, 0f, 0f))
            .Mirrored(side =>
                side.Tube(Palette.Timber, 0.04f, (0.2f, 1.42f, 0f), (0.5f, 1.25f, -0.05f), (0.42f, 1.45f, -0.3f))
                    .Sphere(Palette.SignalRed, radius: 0.1f, at: (0.42f, 1.47f, -0.33f))
            )
            .Build();

    internal static void Build(SceneObject yard)
    {
        // Dummy has to be innermost, because Flashing requires the target that it adds; Solid
        // returns nothing and so goes outermost.
        Solid(Flashing(Dummy(yard, Standing, (16f, 0f, 16f))));
        Solid(Flashing(Dummy(yard, Floating, (30f, 12f, 40f))));
        Solid(Dummy(yard, Sheltered, (44f, 0f, 16f)));
        // Spans X 41 to 47 at Z 13 and is 3 high, so it hides the dummy, 3 m behind it, from
        // anyone straight in front.
        YardGrounds.Building(yard, "Screen", Palette.Brick, new(44f, 0f, 13f), new(6f, 3f, 0.5f));

        var giant = Dummy(yard, Giant, (30f, 0f, -20f));
        giant.LocalScale = new Vector3(2.5f);
        giant.Require<VeskCombatTarget>().IncludeChildColliders = true;
        giant.Require<VeskCombatTarget>().SnapClosestPoint = true;
        giant.Require<VeskLaserTarget>().IncludeChildColliders = true;
        // The capsule and the enemy layer go on this child, not on the giant, which is why both
        // targets above must include child colliders. Under the scale of 2.5 the capsule is 4.75
        // tall.
        Solid(new SceneObject("Trunk", giant));
        LeafPile(yard);
        ShyDummy(yard);
        GrinningOnlooker(yard);
    }

    /// <summary>Flashes red at every blow, so that a punch that lands shows.</summary>
    private static SceneObject Flashing(SceneObject dummy)
    {
        var target = dummy.Require<VeskCombatTarget>();
        target.OnHit.Add(target, static target => target.TestHit());
        return dummy;
    }

    private static void GrinningOnlooker(SceneObject yard)
    {
        // Needs at least seven entries in that list, and reordering them changes who stands here.
        var person = Outfits.Build(Townsfolk.All[6]);
        person.Name = Onlooker;
        person.SetParent(yard, keepWorldPose: false);
        // A heading of 200° points along (−0.34, −0.94), which from (8, 22) leads straight back to
        // the hero's start. YardFurniture.KeepClear holds a rectangle round this spot, so move
        // both together.
        person.SetPose(new Vector3(8f, 0f, 22f), Quaternion.FromEuler(0f, 200f, 0f));

        // Its clips would otherwise hand the grin back to the animation in every frame.
        person.Require<ShapeKeyAnimatorMediator>().shapeKeys = [];
        // The override goes on the object that carries the face, somewhere below the person; an
        // outfit without a face would throw here.
        var face = person.GetBelow<PedestrianFace>()!.Owner;
        face.Add(
            new ShapekeyOverride
            {
                Overrides = [new((int)FaceShape.Grin, BlendShape.FullWeight)],
                _applyEveryFrame = true,
            }
        );
    }

    /// <summary>It shuffles away from a hero who comes too close.</summary>
    private static void ShyDummy(SceneObject yard)
    {
        var dummy = Figure.Show((-16f, 0f, -40f), parent: yard);
        var middle = Vector3.Up * Height / 2f;
        (dummy.Name, dummy.Layer) = (Shy, GameLayers.Enemy);
        // Both capsules are attached before the component that refers to them, as its initializer
        // runs first. The trigger is 0.55 m wider all round than the mover's body, so the hero
        // overlaps it before he touches the body.
        dummy.Add(
            new MoverOverlapFix
            {
                motor = dummy.Add(
                    new Mover
                    {
                        Radius = 0.35f,
                        Height = Height,
                        Center = middle,
                    }
                ),
                capsuleCollider = dummy.Add(
                    new CapsuleCollider
                    {
                        Radius = 0.9f,
                        Height = Height,
                        Center = middle,
                        IsTrigger = true,
                    }
                ),
                collisionMask = LayerMask.Of(GameLayers.Player),
                speed = 2f,
            }
        );
    }

    private static void LeafPile(SceneObject yard)
    {
        var pile = new MeshBuilder(Leaves)
            .Ellipsoid(Palette.Copper, (1.6f, 0.7f, 1.6f))
            .Build()
            .Show((16f, 0f, -20f), parent: yard);
        pile.Add(new SphereCollider { Radius = 1.2f });
        // Silent until something starts it, then loops. At 70 a second, each living 1.5 seconds,
        // about 105 leaves are in the air at once. The dome's radius matches the collider's.
        var leaves = new ParticleEmitter
        {
            Material = Staging.Matt,
            Look = ParticleLook.Mesh,
            Mesh = EffectLooks.Chip,
            PlaysOnEnable = false,
            Loops = true,
            Rate = 70f,
            Shape = EmitterShape.Dome(1.2f).Upward(),
            Speed = (4f, 9f),
            Lifetime = 1.5f,
            Drag = 1.5f,
            Turbulence = 8f,
            Size = 0.2f,
            HasRandomRotation = true,
            Spin = 300f,
            Color = Palette.Copper,
            OtherColor = Palette.SignalYellow,
            SizeOverLife = EffectLooks.Shrinking,
        };
        pile.Add(new BlowParticles { particle = pile.Add(leaves) });
    }

    /// <summary>
    /// The result has no collider and no enemy layer until Solid is applied to it or, as for the
    /// giant, to a child.
    /// </summary>
    private static SceneObject Dummy(SceneObject yard, string name, Xyz at)
    {
        var dummy = Figure.Show(at, parent: yard);
        dummy.Name = name;
        dummy.Add(
            new VeskCombatTarget
            {
                Health = Stamina,
                SnapRadiusOffset = new Vector2(PunchingDistance, HeroTemplate.HipHeight),
            }
        );
        dummy.Add(new VeskLaserTarget { SyncWithVeskCombat = true, VeskCombatHitSFX = false });
        return dummy;
    }

    private static void Solid(SceneObject part)
    {
        part.Layer = GameLayers.Enemy;
        part.Add(
            new CapsuleCollider
            {
                Radius = 0.35f,
                Height = Height,
                Center = Vector3.Up * Height / 2f,
            }
        );
    }
}
