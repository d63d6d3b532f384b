/*
 * Checks the pooling of crowd walkers: a dropped pedestrian is put to sleep and handed out again
 * by the next spawn. Populate builds a city from one body template and one outfit template, Spawn
 * asks the city's spawner for a walker, and OnDestroyInstance drops it. The tests then compare the
 * woken walker with a fresh one, or check that a walker which must not be reused is destroyed. The
 * city has to be stepped once before its spawner is used, which Populate does.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game.Tests;

/// <summary>Walkers that the crowd drops sleep, and come back as new passers-by in the same outfit.</summary>
public sealed class CrowdReuseTests : IDisposable
{
    /// <summary>
    /// The person template carries these two values, and a woken walker must have them again
    /// whatever happened to it before.
    /// </summary>
    private const float TemplateSpeed = 1.6f;
    private const float TemplateHealth = 100f;

    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();
    private readonly KaloWaypoint path;
    private CityAliveManager city = null!;

    public CrowdReuseTests()
    {
        // Both the resource and the path exist before Populate creates the city, which runs its
        // first step there.
        Resources.Register(VeskResource.ResourceName, () => new VeskResource { Name = VeskResource.ResourceName });
        path = TrafficRig.Loop(KaloWaypoint.PathType.Pedestrian, Vector3.Zero, new(0f, 0f, 20f), new(20f, 0f, 20f));
    }

    /// <summary>A crowd of one outfit, whose palette is made afresh for each copy; none leaves the outfit without.</summary>
    private void Populate(Func<ApplyColorPalette?> palette)
    {
        // Every seventh walker is handed a cup, counted across the whole run: start the count again, so that none is.
        NPCUtils.ResetBehavior("CoffeeCup");
        var person = new Template(() =>
        {
            var root = new SceneObject("Pedestrian") { Layer = GameLayers.NPC };
            root.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
            root.Add(new NavAgent { Speed = TemplateSpeed });
            root.Add(new LODComponent { lodProfile = new LODProfile() });
            root.Add<SoundSource>();
            var target = root.Add(new VeskCombatTarget { Health = TemplateHealth });
            root.Add(new AIPedestrianController { TargetCombat = target });
            return root;
        });
        var outfit = new Template(() =>
        {
            // Layer 1, Hold, starts at weight 0, and that is the value a reused walker is checked
            // against.
            var graph = new MotionGraph("Walker").Ints("State", "RunMode", "LayerMode").Floats("Speed");
            graph.Layer("Base").State("Walk");
            graph.Layer("Hold", weight: 0f).State("Null");
            var model = new SceneObject("Male_Office");
            model.Add(new Animator { Graph = graph });
            // Called for each copy of the outfit, so walkers share no palette component; null
            // leaves the outfit without one.
            var tints = palette();
            if (tints != null)
            {
                model.Add(tints);
            }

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
        // Gives the city a step to start up before a test calls its spawner.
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
        Populate(() => new ApplyColorPalette { ColorPalette = Palette() });
        var first = Spawn(new Vector3(0f, 0f, 5f));
        var walker = first.Get<AIPedestrianController>()!;
        // Kept to prove later that waking reuses this very model instead of making another.
        var outfit = walker.Animator!.Owner;
        host.Step(3);
        // From here the walker is put out of its initial state in many ways: fear, a raised layer,
        // an animator value, locked rotation, lost health and a coarser level of detail. Whatever
        // the reset forgets then fails an assertion below. A new piece of walker state should be
        // changed here and checked there too.
        walker.FleeScare();
        walker.Animator.Layer(1).Weight = 1f;
        walker.Animator.SetInt("LayerMode", 2);
        walker.dontMoveRot = true;
        walker.TargetCombat!.Health = 30f;
        walker.lODComponent!.SetLOD(2);
        host.Step(3);

        // Dropping goes through the spawner's own callback, and the step after it lets the drop
        // take effect.
        city.PedestrianSpawner.OnDestroyInstance!(first);
        host.Step();
        // Asleep means inactive but not destroyed.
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
        // Exactly one outfit child, so waking has not dressed the walker a second time.
        Assert.Single(again.Children, child => child.Name == "Male_Office");
        Assert.Same(path, walker.waypoint);
        Assert.False(walker.MPB.IsEmpty);
        Assert.Equal(TemplateHealth, walker.TargetCombat.Health);
        // The level of detail starts over as ungraded instead of staying at 2, and only the finest
        // model is shown.
        Assert.Equal(LODComponent.Ungraded, walker.lODComponent.CurrentLOD);
        Assert.Equal([true, false, false], new[] { walker.LOD0, walker.LOD1, walker.LOD2 }.Select(IsShown));
        host.Step(3);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// ApplyType.None leaves the walker without tint colours. The same check runs before the sleep
    /// and after it, so waking may neither lose a tint nor add one.
    /// </summary>
    [Theory]
    [InlineData(ApplyColorPalette.ApplyType.Pedestrian, false)]
    [InlineData(ApplyColorPalette.ApplyType.None, true)]
    public void AWokenWalkerIsTintedOnlyAsANewOneWouldBe(ApplyColorPalette.ApplyType type, bool untinted)
    {
        Populate(() => new ApplyColorPalette { Type = type, ColorPalette = Palette() });
        var first = Spawn(new Vector3(0f, 0f, 5f));
        var walker = first.Get<AIPedestrianController>()!;
        Assert.Equal(!untinted, walker.MPB.Has(VeskShader.Pedestrian._ColorTL));

        city.PedestrianSpawner.OnDestroyInstance!(first);
        host.Step();
        Assert.Same(first, Spawn(new Vector3(20f, 0f, 15f)));
        Assert.Equal(!untinted, walker.MPB.Has(VeskShader.Pedestrian._ColorTL));
    }

    [Fact]
    public void AnOutfitWithoutAPaletteIsReportedEachTimeItIsPutOn()
    {
        Populate(() => null);
        var first = Spawn(new Vector3(0f, 0f, 5f));
        city.PedestrianSpawner.OnDestroyInstance!(first);
        host.Step();
        Assert.Same(first, Spawn(new Vector3(20f, 0f, 15f)));

        // One error comes from the first spawn and one from the wake, each ending in the outfit's
        // name.
        Assert.Equal(
            2,
            log.Errors.Count(error => error == AIPedestrianController.MissingPaletteMessage + "Male_Office")
        );
    }

    /// <summary>
    /// Three things rule out reuse: a manual spawn, a shield, and a listener on
    /// OnUnregisterDestroy.
    /// </summary>
    [Theory]
    [InlineData("manual")]
    [InlineData("shielded")]
    [InlineData("watched")]
    public void AWalkerThatSomethingHappenedToIsDestroyedAsBefore(string what)
    {
        Populate(() => new ApplyColorPalette { ColorPalette = Palette() });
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
            // An empty handler is enough, as its mere presence marks the walker as watched.
            walker.OnUnregisterDestroy += () => { };
        }

        city.PedestrianSpawner.OnDestroyInstance!(spawned);
        host.Step();
        Assert.True(spawned == null);
        // The next spawn must be a new object, so the destroyed one was not left in the pool.
        Assert.NotSame(spawned, Spawn(new Vector3(0f, 0f, 8f)));
    }

    private static bool IsShown(SceneObject? level) => level != null && level.IsActive;

    /// <summary>
    /// Calls the spawner's callback directly, so the test decides the position and does not wait
    /// for the city to spawn by itself.
    /// </summary>
    private SceneObject Spawn(Vector3 position) => city.PedestrianSpawner.OnSpawned!(position, Vector3.Forward, path)!;

    private static ColorHolder Palette()
    {
        var tints = new ColorHolder.Palette { Colors = [Color.White, Color.Black] };
        // The three palettes are one shared object, so whichever is picked gives the same colours.
        return new ColorHolder { palettes = [tints, tints, tints] };
    }
}
