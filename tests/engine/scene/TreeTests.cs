/*
 * Checks the scene tree: poses under reparenting, exact positions, paths and sibling order, and
 * what searches return. The headless host is there for the length of a test but is not stepped, so
 * each change has to show at once.
 */
namespace Brightmoor.Engine.Tests;

public sealed class TreeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ReparentingKeepsTheWorldOrTheLocalPose()
    {
        var parent = new SceneObject("parent")
        {
            Position = new(10f, 0f, 0f),
            Euler = new(0f, 90f, 0f),
            LocalScale = new(2f),
        };
        var child = new SceneObject("child") { Position = new(10f, 0f, -4f) };

        // The child is (0, 0, -4) away from its parent. The turn of 90 degrees lays the parent's X
        // axis along world -Z, and its scale of 2 halves the distance, which gives (2, 0, 0).
        child.SetParent(parent);
        Near.Equal(new(2f, 0f, 0f), child.LocalPosition);
        Near.Equal(Vector3.Forward, child.Forward);
        Near.Equal(Vector3.One, child.WorldScale);

        parent.Position = Vector3.Zero;
        Near.Equal(new(0f, 0f, -4f), child.Position);

        // Here the local numbers are kept instead, so (2, 0, 0) becomes the world position.
        child.SetParent(null, keepWorldPose: false);
        Near.Equal(new(2f, 0f, 0f), child.Position);
        Assert.Throws<ArgumentException>(() => parent.SetParent(new SceneObject("inner", parent)));
    }

    [Fact]
    public void APositionComesBackBitForBit()
    {
        var random = new Rng(3);
        var prop = new SceneObject("prop", new SceneObject("holder"));
        for (var trial = 0; trial < 200; trial++)
        {
            var position = random.InSphere() * 2000f;
            prop.SetPose(position, random.Rotation());
            // Compared exactly and not through Near, so the slightest rounding on the way in or
            // out would fail.
            Assert.Equal(position, prop.Position);
            Assert.Equal(position, Matrix4x4.FromPose(position, random.Rotation(), new Vector3(1.3f)).Translation);
        }
    }

    [Fact]
    public void ChildrenAreFoundByPathAndCanBeReordered()
    {
        var root = new SceneObject("root");
        _ = new SceneObject("arm", root);
        // This arm is the second of that name and the first one is empty, so the path search must
        // go on to the next sibling.
        var hand = new SceneObject("hand", new SceneObject("arm", root));
        var second = new SceneObject("second root") { SiblingIndex = 0 };

        Assert.Same(hand, root.FindChild("arm/hand"));
        // A name by itself is looked for among the direct children only, and hand lies one level
        // deeper.
        Assert.Null(root.FindChild("hand"));
        Assert.Equal("root/arm/hand", hand.Path);
        Assert.Equal([second, root], Scenes.Roots);
    }

    [Fact]
    public void FindingKeepsCreationOrderAndLeavesOutTemplatesAndTheDestroyed()
    {
        var probes = "abcd".Select(name => Probe.Under(null, name.ToString(), [])).ToList();
        // The template's original has the same tag and a Probe, so a search that looked into
        // templates would return it.
        _ = new Template(() =>
            new SceneObject("original") { Tag = "Tree" }
                .Add<Probe>()
                .Owner
        ).Root;
        // Tagged from last to first, so that a list kept in order of tagging would give d, b, a
        // instead of the order of creation.
        foreach (var probe in Enumerable.Reverse(probes))
        {
            probe.Owner.Tag = "Tree";
        }

        probes[0].Owner.SetActive(false);
        probes[2].Owner.DestroyNow();

        Assert.Equal([probes[1], probes[3]], Find.All<Probe>());
        Assert.Equal([probes[0], probes[1], probes[3]], Find.All<Component>(includeInactive: true));
        Assert.Equal(["a", "b", "d"], Find.AllTagged("Tree", includeInactive: true).Select(tree => tree.Name));
        // The first probe is inactive and this search does not ask for such objects, so it gives
        // b.
        Assert.Equal("b", Find.Tagged("Tree")!.Name);
    }
}
