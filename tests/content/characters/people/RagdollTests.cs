/*
 * Drops, blasts and throws the ragdoll in a headless physics scene and checks how it settles,
 * where its blood lands, which wounds show and how they are censored. Most tests follow one path:
 * build the ground and the gore service, build the ragdoll and activate it, apply a force or tear
 * a part off, run the host, then measure. The ragdoll is activated explicitly after building, and
 * where a test needs its parts in place, one step is run before anything is done to it.
 */
using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class RagdollTests
{
    [Fact]
    public void TheRagdollFallsInAHeapAndSettlesWithItsLimbsOn()
    {
        using var host = new HeadlessHost();
        // The box is 1 m thick and centred half a metre down, so its top lies at y = 0 and the
        // height checks read as height above ground.
        new SceneObject("Ground") { Position = Vector3.Down * 0.5f }.Add(
            new BoxCollider { Size = new Vector3(40f, 1f, 40f) }
        );
        var ragdoll = RagdollTemplate.Build();
        ragdoll.SetActive(true);
        ragdoll.Require<NPCRagdoll>().Spine!.Push(new Vector3(0f, 2f, -5f), PushKind.VelocityChange);
        var bodies = ragdoll.GetAllBelow<PhysicsBody>();
        // Measured before the fall, as the length that the settled body is compared with.
        var span = Distance(ragdoll, "Head", "LeftLeg");

        host.Run(4f);

        Assert.Equal(11, bodies.Count);
        Assert.All(bodies, body => Assert.True(body.Position.IsAllFinite));
        // The small allowance below zero lets a body sink slightly into the ground, while 0.6 m
        // rules out one left standing.
        Assert.All(bodies, body => Assert.InRange(body.Position.Y, -0.05f, 0.6f));
        Assert.All(bodies, body => Assert.InRange(body.Velocity.Length(), 0f, 0.5f));
        // A heap may fold to 60% of the starting span, but stretching beyond 110% would mean that
        // the joints had come apart.
        Assert.InRange(Distance(ragdoll, "Head", "LeftLeg"), span * 0.6f, span * 1.1f);
        Assert.All(ragdoll.GetAllBelow<Collider>(), collider => Assert.Equal("Ragdoll", collider.Owner.Tag));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void TheChestsShapesFillItsSkinSoThatAFoldedArmRestsOnItRatherThanSinkingIn(int person)
    {
        using var host = new HeadlessHost();
        var ragdoll = RagdollTemplate.Build();
        ragdoll.SetActive(true);
        host.Step();
        var renderer = ragdoll.GetBelow<SkinnedRenderer>()!;
        // The person's own skin replaces the template's, and must be bound to this ragdoll's bones
        // before it is baked.
        renderer.Skin = PedestrianFigure.SkinOf(Townsfolk.All[person], Detail.Near);
        renderer.BindTo(ragdoll);
        var skeleton = renderer.Skin.Skeleton;
        // Metres above the spine's joint: the ribs, below the shoulders and the collar.
        const float Ribs = 0.36f;
        var trunk = new[] { HumanBone.Spine, HumanBone.Chest, HumanBone.UpperChest }
            .Select(skeleton.IndexOf)
            .ToHashSet();
        var spine = ragdoll.Require<NPCRagdoll>().Spine!;
        // Forearms hang below the spine too but belong to other bodies, so comparing the body
        // keeps only the chest's own shapes.
        var shapes = spine.Owner.GetAllBelow<Collider>().Where(shape => shape.Body == spine).ToList();

        var posed = renderer.Bake();
        var weights = renderer.Skin.Mesh.BoneWeights.ToArray();
        // Keeps vertices held mainly by a trunk bone and lying between 0.05 and 0.36 m above the
        // spine's joint, then takes each one's distance to the nearest chest shape. The vertex
        // index pairs a position with its weights, so that filter must come first, before any
        // vertex is dropped. Sorted ascending, the last gap is the worst.
        var gaps = posed
            .Positions.ToArray()
            .Where((_, vertex) => weights[vertex].Weights.X > 0.5f && trunk.Contains(weights[vertex].Bone0))
            .Where(point => spine.Owner.PointToLocal(point).Y is > 0.05f and < Ribs)
            .Select(point => shapes.Min(shape => Vector3.Distance(shape.ClosestPoint(point), point)))
            .Order()
            .ToArray();

        // Clothes may stand a little off the shapes, but no more.
        Assert.NotEmpty(gaps);
        Assert.True(gaps[^1] < 0.02f, $"the ribs' skin lies {gaps[^1]:0.000} m outside the chest's shapes");

        // And yet the forearms hanging by the sides stay clear of them, or the ragdoll would burst apart as it is made.
        var forearms = ragdoll
            .GetAllBelow<Collider>()
            .Where(shape => shape.Owner.Name.EndsWith("ForeArm", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(2, forearms.Count);
        // Each forearm is tested against each chest shape, since a single overlap is enough to
        // push the bodies apart.
        Assert.All(forearms, arm => Assert.All(shapes, chest => Assert.False(chest.Penetrates(arm, out _, out _))));
    }

    [Fact]
    public void ABackBlownOpenLeavesItsBloodOnTheGroundAndNoneInTheAir()
    {
        using var host = new HeadlessHost();
        new SceneObject("Ground") { Position = Vector3.Down * 0.5f, Layer = GameLayers.Ground }.Add(
            new BoxCollider { Size = new Vector3(40f, 1f, 40f) }
        );
        var gore = GoreService.Build(new SceneObject("People"));
        var ragdoll = RagdollTemplate.Build();
        ragdoll.SetActive(true);
        host.Step();

        // As a punch does: the back bursts, and the body is thrown away from the fist through the parts torn from it.
        var body = ragdoll.Require<NPCRagdoll>();
        // One metre behind the spine, well inside the radius of 3 m given to the tear.
        var fist = body.Spine!.Position + Vector3.Back;
        // Tearing comes first, so the explosion force then acts on a body that has already lost
        // its parts.
        NPCUtils.RagdollLetLose(body.Spine, fist, radius: 3f, force: 20f);
        body.AddExplosionForce(20f, fist, 10f, 0.35f, 500f);
        host.Run(1.5f);

        var pools = gore.Owner.Children.Where(child => child.Name.Contains("Pool", StringComparison.Ordinal)).ToList();
        // Needed because the height check below would pass with no pools at all.
        Assert.NotEmpty(pools);
        Assert.All(pools, pool => Assert.InRange(pool.Position.Y, -0.05f, 0.2f));
    }

    [Fact]
    public void ChestBurstFromBelowLeavesNoLegsStanding()
    {
        using var host = new HeadlessHost();
        new SceneObject("Ground") { Position = Vector3.Down * 0.5f, Layer = GameLayers.Ground }.Add(
            new BoxCollider { Size = new Vector3(40f, 1f, 40f) }
        );
        GoreService.Build(new SceneObject("People"));
        var ragdoll = RagdollTemplate.Build();
        ragdoll.SetActive(true);
        host.Step();

        // As a shot to the chest does it: the blast comes from where the person stood.
        var body = ragdoll.Require<NPCRagdoll>();
        NPCUtils.RagdollLetLose(body.Spine!, ragdoll.Position, radius: 2f, force: 200f);
        host.Run(3f);

        // The spine is gone after the burst, so the hips are what is left to measure; above 0.4 m
        // they would still be standing on the legs.
        Assert.True(body.Spine == null);
        Assert.InRange(body.Hips!.Position.Y, -0.05f, 0.4f);
    }

    /// <summary>
    /// A cut limb goes with its bone, scaled to nothing, so the wound that it leaves must hang on what stays: the neck's
    /// on the neck, and the burst chest's on the hips, capping the waist.
    /// </summary>
    [Theory]
    [InlineData("Head", "Neck")]
    [InlineData("Spine", "Hips")]
    public void TheWoundThatACutLeavesShowsOnWhatStays(string cut, string stays)
    {
        using var host = new HeadlessHost();
        GoreService.Build(new SceneObject("People"));
        var ragdoll = RagdollTemplate.Build();
        ragdoll.SetActive(true);
        host.Step();
        var body = ragdoll.Require<NPCRagdoll>();
        // Part and wound are fetched before the blast, because a burst spine can no longer be read
        // from the ragdoll afterwards.
        var (part, wound) = cut == "Head" ? (body.Head!, body.HeadExplodeMesh!) : (body.Spine!, body.SpineExplodeMesh!);
        var bone = ragdoll.FindDescendant(HumanRig.Prefix + stays)!;

        NPCUtils.RagdollLetLose(part, ragdoll.Position, radius: 2f, force: 200f);
        // A single step shows the wound before the body has had time to fall far from where it was
        // cut.
        host.Step();

        Assert.True(wound.IsActive);
        var shown = wound.Require<MeshRenderer>().Bounds;
        // A wound hung on the cut bone would shrink to nothing along with it, so its width proves
        // that it hangs elsewhere, and the distance below that it sits on the bone that stays.
        Assert.True(shown.Size.X > 0.08f, $"the wound is {shown.Size.X:0.000} m across");
        Assert.True(Vector3.Distance(shown.Center, bone.Position) < 0.2f, $"the wound lies away from the {stays}");
    }

    [Fact]
    public void ABodyThrownIntoSomebodyStandingLeavesItsBloodOnTheGroundAndNoneOnThem()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        new SceneObject("Ground") { Position = Vector3.Down * 0.5f, Layer = GameLayers.Ground }.Add(
            new BoxCollider { Size = new Vector3(40f, 1f, 40f) }
        );
        // The capsule reaches from the ground to 1.8 m and stands 1.2 m ahead, in the path of the
        // throw.
        new SceneObject("Passer-by") { Position = Vector3.Forward * 1.2f, Layer = GameLayers.NPC }.Add(
            new CapsuleCollider
            {
                Center = Vector3.Up * 0.9f,
                Radius = 0.3f,
                Height = 1.8f,
            }
        );
        var gore = GoreService.Build(new SceneObject("People"));
        var ragdoll = RagdollTemplate.Build();
        ragdoll.SetActive(true);
        host.Step();

        // Giving each body the same change of velocity throws the ragdoll as a whole, without
        // pulling at its joints.
        foreach (var body in ragdoll.GetAllBelow<PhysicsBody>())
        {
            body.Push(new Vector3(0f, 1f, 16f), PushKind.VelocityChange);
        }

        host.Run(1f);
        // And then thrown high, as a blast would, so that it lands hard and bleeds where it lands.
        foreach (var body in ragdoll.GetAllBelow<PhysicsBody>())
        {
            body.Push(new Vector3(0f, 13f, -2f), PushKind.VelocityChange);
        }

        host.Run(3f);

        var pools = gore.Owner.Children.Where(child => child.Name.Contains("Pool", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(pools);
        // Blood on the standing figure would mostly lie above 0.2 m, so this height is what
        // separates it from blood on the ground.
        Assert.All(pools, pool => Assert.InRange(pool.Position.Y, -0.05f, 0.2f));
    }

    [Fact]
    public void WhileBloodIsHiddenEveryPieceLeftOnABodyIsBlockedOutWhole()
    {
        using var host = new HeadlessHost();
        var gore = GoreService.Build(new SceneObject("People"));
        var ragdoll = RagdollTemplate.Build().Require<NPCRagdoll>();
        ragdoll.Owner.SetActive(true);
        // The first two pieces are already part of the ragdoll; the other two are templates, and
        // are copied onto the hips and head.
        SceneObject[] pieces =
        [
            ragdoll.HeadExplodeMesh!,
            ragdoll.SpineExplodeMesh!,
            gore.LegsGoneMeat!.Instantiate(ragdoll.Hips!.Owner),
            gore.HeadGore!.Instantiate(ragdoll.Head!.Owner),
        ];
        // The switch is shared by all patches, so it is put back in the finally block even when a
        // check fails, or later tests would inherit it.
        var wasShown = MossaicBlur.GlobalEnabled;
        try
        {
            MossaicBlur.EnableAll();
            foreach (var piece in pieces)
            {
                piece.SetActive(true);
                // Exactly one patch per piece: none would leave the wound bare.
                var patch = Assert.Single(piece.GetAllBelow<MossaicBlur>());
                Assert.True(patch.Renderer!.Enabled, piece.Name);
                var (wound, censor) = (piece.Require<MeshRenderer>().Bounds, patch.Renderer.Bounds);
                // With both extreme corners of the wound's box inside the patch's box, the whole
                // of it is covered.
                Assert.True(
                    censor.Contains(wound.Min) && censor.Contains(wound.Max),
                    $"{piece.Name} shows round its patch"
                );
            }

            MossaicBlur.DisableAll();
            Assert.All(pieces, piece => Assert.False(piece.GetBelow<MossaicBlur>()!.Renderer!.Enabled));
        }
        finally
        {
            MossaicBlur.SetAllEnabled(wasShown);
        }
    }

    /// <summary>
    /// Measures between two bones given by their names without the rig's prefix; a name that is not
    /// found fails the test here.
    /// </summary>
    private static float Distance(SceneObject ragdoll, string from, string to) =>
        Vector3.Distance(
            ragdoll.FindDescendant(HumanRig.Prefix + from)!.Position,
            ragdoll.FindDescendant(HumanRig.Prefix + to)!.Position
        );
}
