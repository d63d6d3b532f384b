using HALDENUtilities.LOD;

namespace Brightmoor.Game.Tests;

/// <summary>Walkers that the crowd drops sleep, and come back as new passers-by in the same outfit.</summary>
public sealed class CrowdReuseTests : IDisposable
{
    private const float TemplateSpeed = 1.6f;

    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();
    private readonly CityAliveManager city;
    private readonly KaloWaypoint path;

    public CrowdReuseTests()
    {
        Resources.Register(VeskResource.ResourceName, () => new VeskResource { Name = VeskResource.ResourceName });
        var person = new Template(() =>
        {
            var root = new SceneObject("Pedestrian") { Layer = GameLayers.NPC };
            root.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
            root.Add(new NavAgent { Speed = TemplateSpeed });
            root.Add<LODComponent>();
            root.Add<SoundSource>();
            root.Add<AIPedestrianController>();
            return root;
        });
        var outfit = new Template(() =>
        {
            var graph = new MotionGraph("Walker").Ints("State", "RunMode", "LayerMode").Floats("Speed");
            graph.Layer("Base").State("Walk");
            graph.Layer("Hold", weight: 0f).State("Null");
            var model = new SceneObject("Male_Office");
            model.Add(new Animator { Graph = graph });
            model.Add(new ApplyColorPalette { ColorPalette = Palette() });
            new SceneObject("Skeleton", model);
            foreach (var level in new[] { "LOD0", "LOD1", "LOD2" })
            {
                new SceneObject(level, model);
            }

            return model;
        });
        var zones = new SceneObject("Zones").Add(new AISpawnerZone { Presets = [outfit], PresetIndices = [0] });
        city = new SceneObject("City").Add(
            new CityAliveManager { Pedestrain_Controller = person, PedestrainZones = zones }
        );
        path = TrafficRig.Loop(KaloWaypoint.PathType.Pedestrian, Vector3.Zero, new(0f, 0f, 20f), new(20f, 0f, 20f));
        host.Step();
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void ADroppedWalkerSleepsAndWakesAsANewOneInItsOutfit()
    {
        var first = Spawn(new Vector3(0f, 0f, 5f));
        var walker = first.Get<AIPedestrianController>()!;
        var outfit = walker.Animator!.Owner;
        host.Step(3);
        walker.FleeScare();
        walker.Animator.Layer(1).Weight = 1f;
        walker.Animator.SetInt("LayerMode", 2);
        walker.dontMoveRot = true;
        host.Step(3);

        city.PedestrianSpawner.OnDestroyInstance!(first);
        host.Step();
        Assert.True(first != null);
        Assert.False(first.IsActive);

        var again = Spawn(new Vector3(20f, 0f, 15f));
        Assert.Same(first, again);
        Assert.True(again.IsActive);
        Near.Equal(new Vector3(20f, 0f, 15f), again.Position);
        Assert.Equal(
            (NPCUtils.PedestrianState.Locomotion, false, false, false),
            (walker.state, walker.isAlerted, walker.isReacting, walker.dontMoveRot)
        );
        Assert.Equal(TemplateSpeed, walker.Agent!.Speed);
        Assert.Equal((0f, 0), (walker.Animator.Layer(1).Weight, walker.Animator.GetInt("LayerMode")));
        Assert.Same(outfit, walker.Animator.Owner);
        Assert.Single(again.Children, child => child.Name == "Male_Office");
        Assert.Same(path, walker.waypoint);
        Assert.False(walker.MPB.IsEmpty);
        host.Step(3);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("manual")]
    [InlineData("shielded")]
    [InlineData("watched")]
    public void AWalkerThatSomethingHappenedToIsDestroyedAsBefore(string what)
    {
        var spawned =
            what == "manual"
                ? city.ManualSpawnPedestrian(new Vector3(0f, 0f, 5f), Quaternion.Identity, path, true, 0)!.Owner
                : Spawn(new Vector3(0f, 0f, 5f));
        var walker = spawned.Get<AIPedestrianController>()!;
        if (what == "shielded")
        {
            walker.SetShield(1);
        }
        else if (what == "watched")
        {
            walker.OnUnregisterDestroy += () => { };
        }

        city.PedestrianSpawner.OnDestroyInstance!(spawned);
        host.Step();
        Assert.True(spawned == null);
        Assert.NotSame(spawned, Spawn(new Vector3(0f, 0f, 8f)));
    }

    private SceneObject Spawn(Vector3 position) => city.PedestrianSpawner.OnSpawned!(position, Vector3.Forward, path)!;

    private static ColorHolder Palette()
    {
        var tints = new ColorHolder.Palette { Colors = [Color.White, Color.Black] };
        return new ColorHolder { palettes = [tints, tints, tints] };
    }
}
