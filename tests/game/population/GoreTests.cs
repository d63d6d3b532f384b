namespace Brightmoor.Game.Tests;

public sealed class GoreTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GoreManager gore;

    public GoreTests()
    {
        var masks = new LayerDatabase { Name = LayerDatabase.ResourceName };
        masks.entries.Add(new("Ground", LayerMask.Of(GameLayers.Ground)));
        Resources.Register(LayerDatabase.ResourceName, () => masks);
        LayerDatabase.Initialize();
        var ground = new SceneObject("Ground") { Layer = GameLayers.Ground };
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

    private IEnumerable<string> Made => gore.Owner.Children.Select(child => child.Name);

    public void Dispose()
    {
        GoreManager.GORE = true;
        host.Dispose();
    }

    [Fact]
    public void WithGoreOffOnlyAStoppedSplashIsMade()
    {
        GoreManager.GORE = false;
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
        GoreManager.CreateBloodSplash(Vector3.Up, 0, bloodDrops: true);
        host.Run(1f);
        Assert.Equal(["Splash 0"], Made);
    }

    [Fact]
    public void OnlyTheAskedPiecesFly()
    {
        GoreManager.CreateGore(Vector3.Up, null, hand_r: true, hand_l: false, leg_r: false, leg_l: true);
        var pieces = gore.Owner.Children.Single(child => child.Name == "Pieces");
        Assert.Equal([true, false, false, true], pieces.Children.Select(piece => piece.IsSwitchedOn));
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
