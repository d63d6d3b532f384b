namespace Brightmoor.Content;

/// <summary>A stack of crates, a rag doll on a flight of steps, a fast box aimed at a thin wall, and a ball that falls through a gate.</summary>
public sealed class PhysicsYard : IContentModule
{
    public const string SceneName = "PhysicsYard";
    public const float WallX = 9f;

    private const int StackRows = 5;
    private const float CrateSize = 0.7f;

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        Solids.Yard(width: 60f);
        Staging
            .Camera(from: (-1.5f, 4.5f, -14f), lookingAt: (1.8f, 1.2f, 0f), fieldOfView: 46f)
            .Owner.Add<FlyingCamera>();
        StackCrates();
        Solids.Stairs(foot: new Vector3(0f, 0f, -1f), steps: 9, rise: 0.3f, run: 0.33f, width: 3f);
        RagDoll(feet: new Vector3(0f, 2.72f, 1.75f));
        Solids.Box("Wall", Palette.Brick, (0.1f, 3f, 3f), at: (WallX, 1.5f, -3f));
        Solids
            .Box("Shot", Palette.SignalRed, (0.3f, 0.3f, 0.3f), at: (-12f, 1.5f, -3f))
            .Add(new PhysicsBody { IsContinuous = true })
            .Owner.Add(new Thrown { Velocity = Vector3.Right * 100f });
        Solids.Gate("Gate", (1.6f, 0.8f, 1.6f), at: (5f, 2.5f, 1f));
        new MeshBuilder("Ball")
            .Sphere(Palette.Cobalt, 0.4f)
            .Build()
            .Show(at: (5f, 5f, 1f))
            .Add(new SphereCollider { Radius = 0.4f })
            .Owner.Add<PhysicsBody>()
            .Owner.Add<TouchDiary>();
    }

    private static void StackCrates()
    {
        var stack = new SceneObject("Stack");
        for (var row = 0; row < StackRows; row++)
        {
            for (var column = row; column < StackRows; column++)
            {
                var place = new Vector3(
                    -7.5f + (column - row / 2f) * (CrateSize + 0.05f),
                    (row + 0.5f) * (CrateSize + 0.04f),
                    1f
                );
                Solids
                    .Crate(row % 2 == 0 ? Palette.Copper : Palette.Sandstone, CrateSize, place)
                    .Add<PhysicsBody>()
                    .Owner.SetParent(stack);
            }
        }
    }

    /// <summary>A rag doll in a jumper and trousers, with bare forearms, shoes and a cap of hair.</summary>
    private static void RagDoll(Vector3 feet)
    {
        var (jumper, trousers, skin) = (Palette.Teal, Palette.Slate, Color.Hex(0xE8B48F));
        var doll = new SceneObject("Doll") { Position = feet };
        var hips = Limb(doll, null, top: new(0f, 1.2f, 0f), length: 0.36f, radius: 0.16f, trousers);
        var chest = Limb(doll, hips, top: new(0f, 1.58f, 0f), length: 0.42f, radius: 0.18f, jumper, 25f, hangs: false);
        Limb(doll, chest, top: new(0f, 1.86f, 0f), length: 0.28f, radius: 0.12f, skin, 35f, hangs: false, Head);
        foreach (var side in (float[])[-1f, 1f])
        {
            Limb(
                doll,
                Limb(doll, chest, top: new(0.27f * side, 1.52f, 0f), length: 0.32f, radius: 0.06f, jumper, 80f),
                top: new(0.27f * side, 1.2f, 0f),
                length: 0.34f,
                radius: 0.05f,
                skin,
                swing: 60f
            );
            Limb(
                doll,
                Limb(doll, hips, top: new(0.1f * side, 0.9f, 0f), length: 0.45f, radius: 0.08f, trousers, 60f),
                top: new(0.1f * side, 0.45f, 0f),
                length: 0.45f,
                radius: 0.065f,
                trousers,
                swing: 60f,
                extras: shin => shin.Ellipsoid(Palette.Ink, (0.07f, 0.06f, 0.13f), at: (0f, -0.27f, 0.05f))
            );
        }

        chest.Owner.Add(new Thrown { Velocity = Vector3.Back * 9f });

        static void Head(MeshBuilder head) =>
            head.Ellipsoid(Palette.Timber.Brightened(0.6f), (0.128f, 0.11f, 0.13f), at: (0f, 0.1f, -0.015f))
                .Mirrored(side => side.Sphere(Palette.Ink, radius: 0.016f, at: (0.045f, 0.02f, 0.112f)));
    }

    /// <param name="hangs">Whether it is joined at its top, like a leg, or at its bottom, like a head.</param>
    private static PhysicsBody Limb(
        SceneObject doll,
        PhysicsBody? joinedTo,
        Vector3 top,
        float length,
        float radius,
        Color color,
        float swing = 0f,
        bool hangs = true,
        Action<MeshBuilder>? extras = null
    )
    {
        var mesh = new MeshBuilder("Limb").Capsule(color, radius, length + radius);
        extras?.Invoke(mesh);
        var limb = mesh.Build().Show(top + Vector3.Down * length / 2f, parent: doll);
        limb.Add(new CapsuleCollider { Radius = radius, Height = length });
        var body = limb.Add(new PhysicsBody { Mass = radius * 60f, AngularDamping = 0.5f });
        if (joinedTo != null)
        {
            var anchor = Vector3.Up * length / (hangs ? 2f : -2f);
            limb.Add(
                new PhysicsJoint
                {
                    ConnectedBody = joinedTo,
                    Anchor = anchor,
                    Axis = Vector3.Up,
                    SecondaryAxis = Vector3.Forward,
                    SwingLimit = swing,
                    TwistLimits = (-20f, 20f),
                    Friction = 0.5f,
                }
            );
        }

        return body;
    }

    private sealed class Thrown : Component
    {
        public Vector3 Velocity { get; set; }

        protected override void OnStart() => Owner.Require<PhysicsBody>().Velocity = Velocity;
    }
}
