/*
 * Checks what instantiating a tree of scene objects duplicates, remaps or shares, and when the
 * callbacks of the copies run. Gadget holds references of several kinds for this: into the tree,
 * out of it, in collections, to an asset and in a wiring. Tests about timing step the headless
 * host and read the notes that Probe writes into a list common to original and copies.
 */
namespace Brightmoor.Engine.Tests;

public sealed class CopyingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ACopyRemapsItsOwnTreeSharesAssetsAndStartsWithFreshState()
    {
        var outsider = new SceneObject("outsider");
        var original = new SceneObject("gun") { Tag = "Props", Layer = 4 }.Add<Gadget>();
        var muzzle = new SceneObject("muzzle", original.Owner);
        var rule = new AimedRule { Target = muzzle };
        original.Power = 7f;
        // One target lies inside the copied tree and one outside, so the copy must point at its
        // own muzzle but at the same outsider.
        original.Targets = [muzzle, outsider];
        // The same rule goes in twice to show that identity is kept: the copy must hold one new
        // rule in both places, not two.
        original.Rules.AddRange([rule, rule]);
        original.Mounts["top"] = new Mount(muzzle, Curve.Constant(2f));
        original.Data = new GadgetData();
        // Add names its target apart from a static lambda, while Raised takes a plain delegate.
        // Only the first is carried over: raising the copy's Fired brings its Shots from 0 to 1
        // and leaves the original at 1.
        original.Fired.Add(original, static gadget => gadget.Fire());
        original.Fired.Raised += original.Fire;
        original.Fire();

        var copy = original.Owner.Instantiate().Require<Gadget>();

        var ownMuzzle = copy.Owner.Children[0];
        Assert.Equal(
            ("gun", "Props", 4, 7f, 0),
            (copy.Owner.Name, copy.Owner.Tag, copy.Owner.Layer, copy.Power, copy.Shots)
        );
        Assert.Equal([ownMuzzle, outsider], copy.Targets);
        Assert.Same(ownMuzzle, Assert.IsType<AimedRule>(copy.Rules[0]).Target);
        Assert.Same(copy.Rules[0], copy.Rules[1]);
        Assert.Same(ownMuzzle, copy.Mounts["top"].Point);
        Assert.Same(original.Data, copy.Data);

        // The curve sits inside a struct in a dictionary, and still has to be duplicated: emptying
        // the copy's must leave the original's at 2.
        copy.Mounts["top"].Recoil.Clear();
        copy.Fired.Raise();
        Assert.Equal(2f, original.Mounts["top"].Recoil.Evaluate(0f));
        Assert.Equal((1, 1), (original.Shots, copy.Shots));
    }

    [Fact]
    public void ATemplateIsBuiltOnceNeverRunsAndItsCopiesAreCreatedInPlace()
    {
        List<string> calls = [];
        var builds = 0;
        var template = new Template(() =>
        {
            builds++;
            return Probe.Under(null, "spark", calls).Owner.Add<Gadget>().Owner;
        });

        var placed = template.Instantiate(new Vector3(1f, 2f, 3f), Quaternion.Identity);
        template.Instantiate().SetActive(false);
        host.Step();

        Assert.Equal(1, builds);
        // CreatedAt is noted in OnCreate, so it would hold another position if the copy were moved
        // into place only after its creation.
        Assert.Equal(new Vector3(1f, 2f, 3f), placed.Require<Gadget>().CreatedAt);
        // Two creates belong to the two copies, and a third would mean that the template itself
        // ran. Only the placed copy starts, since the other is switched off before the step.
        Assert.Equal(2, calls.Count(call => call == "spark.create"));
        Assert.Single(calls, "spark.start");
    }

    [Fact]
    public void WhatIsTakenFromACopyMadeAsleepNeverRunsAndTheRestWakesWithIt()
    {
        List<string> calls = [];
        var original = Probe.Under(null, "wheel", calls);
        Probe.Under(original.Owner, "rim", calls);
        host.Step();
        // The originals write to the same list under the same names, so their creation notes must
        // go before the copy is made.
        calls.Clear();

        var copy = original.Owner.InstantiateAsleep(new Vector3(0f, 5f, 0f), Quaternion.Identity);
        host.Step();
        Assert.False(copy.IsActive);
        Assert.DoesNotContain("rim.create", calls);

        // Removed before it was ever created, so it leaves no note at all, not even of its
        // destruction.
        copy.Require<Probe>().DestroyNow();
        copy.SetActive(true);
        host.Step();

        // Names the wheel's notes too, so that they would show if they came. The step and frame
        // notes, which the originals go on writing, are filtered out.
        string[] lifecycle = ["wheel.create", "wheel.enable", "wheel.destroy", "rim.create", "rim.enable", "rim.start"];
        Assert.Equal(["rim.create", "rim.enable", "rim.start"], calls.Where(lifecycle.Contains));
        Assert.Equal(new Vector3(0f, 5f, 0f), copy.Position);
    }

    [Fact]
    public void ACopyCanGoInsideItsOriginal()
    {
        var original = new SceneObject("doll");
        // The copy becomes a child of the very object being copied. The count of two, the doll and
        // one copy, shows that the copy does not take in itself.
        original.Instantiate(original);
        Assert.Equal(2, original.SelfAndDescendants().Count);
    }

    private sealed class Gadget : Component
    {
        public float Power;
        public SceneObject[] Targets = [];

        public List<object> Rules { get; } = [];

        public Dictionary<string, Mount> Mounts { get; } = [];

        public GadgetData? Data { get; set; }

        public Wiring Fired { get; } = new();

        public int Shots { get; private set; }

        public Vector3 CreatedAt { get; private set; }

        public void Fire() => Shots++;

        protected override void OnCreate() => CreatedAt = Owner.Position;
    }

    private sealed class AimedRule
    {
        public SceneObject? Target { get; set; }
    }

    /// <summary>
    /// Being an asset, it is shared with the copy, where the plain AimedRule is duplicated.
    /// </summary>
    private sealed class GadgetData : Asset;

    private readonly record struct Mount(SceneObject Point, Curve Recoil);
}
