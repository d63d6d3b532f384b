/*
 * Drives WaterManager in a HeadlessHost by letting boxes fall into a sea and counting the splash
 * objects that appear. The constructor registers a holder with two splash templates, then builds
 * the sea, whose trigger box has its top at y = -2. Each template tags its object with its own
 * name, so a test can tell which one was spawned. Spawned splashes are read from the shared parent
 * that PrefabExtensions keeps.
 */
namespace Brightmoor.Game.Tests;

public sealed class WaterTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly WaterManager water;

    public WaterTests()
    {
        var effects = new PrefabHolder();
        effects.Add("Splash", () => SplashNamed("Small"), () => SplashNamed("Big"));
        Resources.Register(AssetManager.PathOf(typeof(PrefabHolder), "Effects"), () => effects);
        var sea = new SceneObject("Sea") { Position = Vector3.Down * 2f };
        // The box reaches 50 either way from a centre 50 below the sea object, so its top is level
        // with the object itself. That is why splashes are expected at y = -2.
        sea.Add(
            new BoxCollider
            {
                Center = Vector3.Down * 50f,
                Size = new Vector3(100f),
                IsTrigger = true,
            }
        );
        water = sea.Add(
            new WaterManager { WaterSplash = new("Effects", "Splash", 0), WaterSplashBig = new("Effects", "Splash", 1) }
        );
    }

    private static IReadOnlyList<SceneObject> Splashes => PrefabExtensions.Parent.Children;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(Tags.BigSplash, "Big", 0.3f, 2f)]
    [InlineData(Tags.Bridge, "Big", 0.6f, 5f)]
    [InlineData(Tags.Props, "Small", 1f, 5f)]
    public void WhatFallsInSplashesOnTheSurfaceAndIsSlowed(string tag, string name, float scale, float damping)
    {
        // Water stays quiet until WarmUpTime has passed, so the crate is dropped a little after
        // it. Its underside starts at y = -0.5 and has 1.5 to fall.
        host.Run(water.WarmUpTime + 0.1f);
        var crate = Drop(tag);
        host.Run(1f);
        var splash = Assert.Single(Splashes);
        Assert.Equal((name, -2f, damping), (splash.Tag, splash.Position.Y, crate.LinearDamping));
        Assert.Equal(scale, splash.LocalScale.X, 0.01f);
        host.Run(3f);
        Assert.Empty(Splashes);
    }

    [Fact]
    public void NothingSplashesDuringTheWarmUpOrACutsceneAndBoatsNeverDo()
    {
        host.Step();
        WaterManager.CreateWaterSplash(Vector3.Zero, big: false);
        Assert.Empty(Splashes);
        host.Run(water.WarmUpTime);
        Drop(Tags.Boat);
        host.Run(1f);
        // The warm-up is over by now, so only the cutscene can hold back this splash. The
        // assertion after it also covers the boat.
        VeskState.Instance.cutsceneMode = true;
        WaterManager.CreateWaterSplash(Vector3.Zero, big: true);
        Assert.Empty(Splashes);
    }

    [Fact]
    public void ARagdollSplashesOnceAndIsTakenAway()
    {
        host.Run(water.WarmUpTime + 0.1f);
        var ragdoll = new SceneObject("Ragdoll").Add<NPCRagdoll>();
        Drop(Tags.Ragdoll, ragdoll.Owner);
        // Both crates hang under one ragdoll, 5 apart so that they don't touch. Two bodies enter
        // the water, yet one splash may appear.
        Drop(Tags.Ragdoll, ragdoll.Owner, east: 5f);
        host.Run(1f);
        Assert.Single(Splashes);
        host.Run(4f);
        Assert.True(ragdoll == null);
    }

    private static Template SplashNamed(string name) => new(() => new SceneObject(name) { Tag = name });

    private static PhysicsBody Drop(string tag, SceneObject? parent = null, float east = 0f)
    {
        var crate = new SceneObject("Crate", parent) { Tag = tag, Position = Vector3.Right * east };
        crate.Add(new BoxCollider { Size = new Vector3(2f, 1f, 3f) });
        return crate.Add<PhysicsBody>();
    }
}
