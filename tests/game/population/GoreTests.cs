/*
 * Checks what GoreManager spawns for splashes, pools, severed pieces and car fires, and when it is
 * gone again. The constructor registers the layer data, lays a ground for pools to land on and
 * creates the manager with named effect templates. Effects made through the static methods appear
 * as children of the manager's owner, so most tests compare the names in Made after running the
 * host. The car fire is the exception, as it hangs under the car.
 */
namespace Brightmoor.Game.Tests;

public sealed class GoreTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GoreManager gore;

    public GoreTests()
    {
        var masks = new LayerDatabase { Name = LayerDatabase.ResourceName };
        masks.entries.Add(new("Ground", LayerMask.Of(GameLayers.Ground)));
        // Registering has to come before Initialize, so that the Ground mask is there to be
        // loaded.
        Resources.Register(LayerDatabase.ResourceName, () => masks);
        LayerDatabase.Initialize();
        var ground = new SceneObject("Ground") { Layer = GameLayers.Ground };
        // The box is one unit high and centred half a unit down, which puts its top at height 0.
        ground.Add(new BoxCollider { Center = Vector3.Down * 0.5f, Size = new Vector3(40f, 1f, 40f) });
        gore = new SceneObject("Gore").Add(
            new GoreManager
            {
                BloodSplash = [Effect("Splash 0"), Effect("Splash 1"), Effect("Splash 2")],
                BloodPoolPrefab = [Effect("Pool")],
                BloodSmallPoolPrefab = [Effect("Small pool")],
                DirectionalPoolPrefab = Effect("Smear"),
                GorePrefab = new Template(Pieces),
                GoreParticlePrefab = Effect("Gore splash"),
                BloodTrail = new Template(() => new SceneObject("Trail").Add<BloodTrailParticleEmitter>().Owner),
            }
        );
        host.Step();
    }

    /// <summary>
    /// A lazy query, so each use sees the children of that moment.
    /// </summary>
    private IEnumerable<string> Made => gore.Owner.Children.Select(child => child.Name);

    public void Dispose()
    {
        // GORE is static and outlives the test, so it is switched back on for the tests that
        // follow.
        GoreManager.GORE = true;
        host.Dispose();
    }

    [Fact]
    public void WithGoreOffOnlyAStoppedSplashIsMade()
    {
        GoreManager.GORE = false;
        // The splash object is still made and returned with gore off, but its emitter is stopped.
        // Pools, pieces and the trail are left out altogether.
        var splash = GoreManager.CreateBloodSplash(Vector3.Up, 2, bloodDrops: true);
        GoreManager.CreateGore(Vector3.Up, null, true, true, true, true);
        GoreManager.CreateBloodPool(Vector3.Zero, Vector3.Up, 0f);
        Assert.True(GoreManager.CreateBloodTrail(gore.Owner) == null);
        host.Run(1f);
        Assert.Equal(["Splash 2"], Made);
        Assert.False(splash!.Get<ParticleEmitter>()!.IsEmitting);
    }

    [Fact]
    public void ASplashWithDropsLeavesPoolsOnTheGroundAndAllOfItGoes()
    {
        // The splash starts one unit above the ground, and within a second its drops have left one
        // large pool and two to four small pools or smears.
        GoreManager.CreateBloodSplash(Vector3.Up, 2, bloodDrops: true);
        host.Run(1f);
        Assert.Contains("Pool", Made);
        Assert.InRange(Made.Count(name => name is "Small pool" or "Smear"), 2, 4);
        host.Run(7f);
        Assert.Empty(Made);
    }

    [Fact]
    public void TheSmallestSplashStartsNoPools()
    {
        // Size 0 leaves no pools even though drops are asked for.
        GoreManager.CreateBloodSplash(Vector3.Up, 0, bloodDrops: true);
        host.Run(1f);
        Assert.Equal(["Splash 0"], Made);
    }

    [Fact]
    public void BloodOnTheLensKeepsToTheCornersAndClearOfTheButtons()
    {
        // Positions run around a centre of 0.5. The quarter with X above and Y below it is kept
        // free, and the other three must all turn up. The 0.2 distance holds on both axes, so 0.3,
        // 0.8 passes but 0.4, 0.8 would not.
        var corners = Enumerable.Range(0, 400).Select(_ => GoreManager.ScreenBloodCorner()).ToList();
        Assert.All(corners, corner => Assert.False(corner.X > 0.5f && corner.Y < 0.5f, $"{corner}"));
        Assert.All(corners, corner =>
            Assert.True(MathF.Abs(corner.X - 0.5f) >= 0.2f && MathF.Abs(corner.Y - 0.5f) >= 0.2f)
        );
        Assert.Equal(3, corners.Select(corner => (corner.X > 0.5f, corner.Y > 0.5f)).Distinct().Count());
    }

    [Fact]
    public void OnlyTheAskedPiecesFly()
    {
        GoreManager.CreateGore(Vector3.Up, null, hand_r: true, hand_l: false, leg_r: false, leg_l: true);
        var pieces = gore.Owner.Children.Single(child => child.Name == "Pieces");
        // The order follows Pieces: right hand, left hand, right leg, left leg. They are built
        // switched off, so only those asked for come on.
        Assert.Equal([true, false, false, true], pieces.Children.Select(piece => piece.IsSwitchedOn));
    }

    [Fact]
    public void ACarsFireFillsTheLowerHalfOfItsBoxAndGrowsWithIt()
    {
        var fires = new PrefabHolder { Name = "PrefabHolder[Fire Test]" };
        fires.Add("Fire", () => new Template(Fire));
        // The holder's category and the key Fire must match the PrefabSelector below, or no fire
        // is found.
        Resources.Register(AssetManager.PathOf(typeof(PrefabHolder), "Fire Test"), () => fires);
        // The car is moved and turned so that the fire's zero local offset and rotation prove it
        // follows the car rather than the world.
        var car = new SceneObject("Car")
        {
            Position = new Vector3(5f, 0f, 2f),
            Rotation = Quaternion.FromEuler(0f, 30f, 0f),
        };
        var box = car.Add(new BoxCollider { Center = new Vector3(0f, 0.8f, 0.2f), Size = new Vector3(2f, 1.6f, 4.5f) });
        // Until BurntFire is chosen, the call returns null.
        Assert.True(GoreManager.CarBodyFire(box, 2f) == null);

        gore.BurntFire = new PrefabSelector("Fire Test", "Fire", 0);
        var fire = GoreManager.CarBodyFire(box, 2f)!;
        Assert.True(fire.Owner.Parent == car);
        Assert.Equal(
            (Vector3.Zero, Quaternion.Identity, Vector3.One),
            (fire.Owner.LocalPosition, fire.Owner.LocalRotation, fire.Owner.LocalScale)
        );
        // The box spans heights 0 to 1.6, so its lower half is 0.8 high and centred at 0.4, while
        // width and length stay whole. The scale of 2 goes into the particle size, 0.5–1.5
        // becoming 1–3, and not into the object's scale, which stays at one.
        Assert.All(fire.Owner.GetAllBelow<ParticleEmitter>(), layer =>
        {
            Assert.Equal(EmitterShapeKind.Box, layer.Shape.Kind);
            Assert.Equal(new Vector3(2f, 0.8f, 4.5f), layer.Shape.Size);
            Assert.Equal(new Vector3(0f, 0.4f, 0.2f), layer.Shape.Offset);
            Assert.Equal(new FloatRange(1f, 3f), layer.Size);
        });
    }

    /// <summary>
    /// Two emitters on two levels, so the fitting has to reach child layers such as the smoke.
    /// </summary>
    private static SceneObject Fire()
    {
        var fire = new SceneObject("Fire");
        fire.Add(new ParticleEmitter { Size = new FloatRange(0.5f, 1.5f) });
        new SceneObject("Smoke", fire).Add(new ParticleEmitter { Size = new FloatRange(0.5f, 1.5f) });
        return fire;
    }

    private static Template Effect(string name) =>
        new(() => new SceneObject(name).Add(new ParticleEmitter { Rate = 10f, Loops = true }).Owner);

    private static SceneObject Pieces()
    {
        var pieces = new SceneObject("Pieces");
        foreach (var name in (string[])["Right hand", "Left hand", "Right leg", "Left leg"])
        {
            new SceneObject(name, pieces).SetActive(false);
        }

        return pieces;
    }
}
