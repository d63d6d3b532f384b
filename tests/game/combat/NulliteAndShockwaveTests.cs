/*
 * Covers the nullite fields that weaken with distance, the screen shockwaves and the ground search
 * for flying enemies. For the fields, a test makes the manager with its hero first, then the
 * stones, steps the host and calls the distance check by hand. The result is read from the static
 * isInside flag and from the shared VeskState. The shockwave tests work on the manager's list of
 * active waves and on the slots it fills for a camera.
 */
namespace Brightmoor.Game.Tests;

public sealed class NulliteAndShockwaveTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>The manager, made first as in the game, with the hero at a place.</summary>
    private static NulliteManager Field(Vector3 hero) =>
        new SceneObject("Nullite").Add(new NulliteManager { player = new SceneObject("Hero") { Position = hero } });

    /// <summary>
    /// The combat target's 60 health lets a single hit of 100 destroy the stone. The target and the
    /// prop destruction are on the object before the stone component joins them.
    /// </summary>
    private static NulliteStone Stone(Vector3 at, float radius)
    {
        var stone = new SceneObject("Stone") { Position = at };
        stone.Add(new VeskCombatTarget { Health = 60f });
        stone.Add(new PropDestruction { AutoRegisterLaserTarget = false });
        return stone.Add(new NulliteStone { radius = radius });
    }

    /// <summary>
    /// The influence is 1 - distance / radius: 2.5 m from a stone of radius 5 gives 0.5. The rim
    /// itself still counts as inside although its influence is 0, which is why the flag and the
    /// number are checked apart.
    /// </summary>
    [Theory]
    [InlineData(5f, true, 0f)]
    [InlineData(5.01f, false, 0f)]
    [InlineData(2.5f, true, 0.5f)]
    [InlineData(0f, true, 1f)]
    public void TheHeroIsInsideUpToTheRimAndFeelsMoreTowardsTheHeart(float away, bool inside, float influence)
    {
        var manager = Field(new Vector3(away, 0f, 0f));
        Stone(Vector3.Zero, 5f);
        host.Step();
        manager.ProcessDistanceCheck();
        Assert.Equal(inside, NulliteManager.isInside);
        Assert.Equal(influence, VeskState.Instance.NulliteStateInfluence, 0.001f);
    }

    [Fact]
    public void OfTwoFieldsTheStrongerCountsNotTheirSum()
    {
        var manager = Field(new Vector3(2.5f, 0f, 0f));
        Stone(Vector3.Zero, 5f);
        // The hero is 7.5 m from this stone, which gives 1 - 7.5/10 = 0.25. The first gives 0.5,
        // so a sum would read 0.75.
        Stone(new Vector3(10f, 0f, 0f), 10f);
        host.Step();
        manager.ProcessDistanceCheck();
        Assert.Equal(2, manager.currentStones.Count);
        Assert.Equal(0.5f, VeskState.Instance.NulliteStateInfluence, 0.001f);
    }

    [Fact]
    public void AStoneWithNoRadiusGivesAllOfItsInfluenceOnItsVeryPlace()
    {
        var manager = Field(Vector3.Zero);
        // Distance and radius are both zero here, and a plain 0/0 would be NaN, so this case needs
        // its own answer of 1.
        Stone(Vector3.Zero, 0f);
        host.Step();
        manager.ProcessDistanceCheck();
        Assert.True(NulliteManager.isInside);
        Assert.Equal(1f, VeskState.Instance.NulliteStateInfluence);
    }

    [Fact]
    public void AStoneKilledTwiceSaysSoOnceAndIsGoneFromTheField()
    {
        var manager = Field(Vector3.Zero);
        var stone = Stone(Vector3.Zero, 5f);
        host.Step();
        var told = 0;
        stone.OnStoneDestroyed += _ => told++;
        var target = stone.Owner.Require<VeskCombatTarget>();
        target.TakeDamage(100f, sfx: false);
        // The hit of 100 has already killed the stone; this direct call is the second death, which
        // must not be told again.
        stone.OnDead();
        host.Run(0.3f);

        Assert.Equal(1, told);
        Assert.True(stone == null);
        Assert.Empty(manager.allStones);
        Assert.False(NulliteManager.isInside);
    }

    /// <summary>
    /// One pulse lasts a second at speed 1: it rises to 1.5 at the middle and is back at 1 at the
    /// end, with 1.25 a quarter of the way in.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 1.25f)]
    public void TheCrystalsGlowPulsesBetweenOneAndOneAndAHalf(float time, float alpha) =>
        Assert.Equal(alpha, NulliteManager.NightAlphaAt(time, speed: 1f), 0.001f);

    [Fact]
    public void FifteenWavesAtOnceAndNoMore()
    {
        var waves = new SceneObject("Camera").Add<ScreenShockwaveManager>();
        for (var wave = 0; wave < 16; wave++)
        {
            // The first wave is so fast that it is over after one step, while the others last. The
            // sixteenth call finds the list full.
            waves.SpawnShockwave(Vector3.Zero, speed: wave == 0 ? 100f : 1f);
        }

        Assert.Equal(15, waves.activeShockwaves.Count);
        host.Step();
        // Falling to 14 shows that the sixteenth wave was refused: had it pushed out the first
        // one, 15 slow waves would remain.
        Assert.Equal(14, waves.activeShockwaves.Count);
        waves.SpawnShockwave(Vector3.Zero, 1f);
        Assert.Equal(15, waves.activeShockwaves.Count);
    }

    /// <summary>
    /// The numbers fit a straight fall to zero over 50 m, so 25 gives 0.5 and 60 stays at 0. At 1 m
    /// that alone would be 0.98, and the fade near the lens halves it to 0.49.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.49f)]
    [InlineData(25f, 0.5f)]
    [InlineData(60f, 0f)]
    public void AWaveFadesNearTheLensAndFarAway(float depth, float intensity) =>
        Assert.Equal(intensity, new ScreenShockwaveManager().IntensityAt(depth), 0.001f);

    [Fact]
    public void OnlyWavesInFrontOfTheCameraFillSlots()
    {
        var camera = new SceneObject("Camera").Add(new Camera());
        var waves = camera.Owner.Add<ScreenShockwaveManager>();
        waves.SpawnShockwave(new Vector3(0f, 0f, -10f), 1f);
        Assert.Equal(0, waves.FillSlots(camera));
        waves.SpawnShockwave(new Vector3(0f, 0f, 25f), 1f);
        Assert.Equal(1, waves.FillSlots(camera));
        // The wave behind the camera was spawned first but takes up no slot, so the visible one
        // lands in slot 0 with the intensity for a depth of 25.
        Assert.Equal(0.5f, waves.SlotIntensities[0], 0.001f);
    }

    [Fact]
    public void FarFromAnyNavigationMeshAFlyerFindsNoGround()
    {
        var ground = new NavMesh([NavPolygon.Level(Rect.Centered(Vector2.Zero, new Vector2(20f)), 0f)]);
        new SceneObject("Ground").Add(new NavSurface { Mesh = ground });
        host.Step();
        // Zero is the answer for nothing found: the mesh ends 10 m from the origin, and the point
        // is 900 m away with a search of 200.
        Assert.Equal(Vector3.Zero, EnemyManager.FlyingEnemySample(new Vector3(0f, 0f, 900f), 200f));
        Near.Equal(new Vector3(3f, 0f, 4f), EnemyManager.FlyingEnemySample(new Vector3(3f, 30f, 4f), 200f), 0.01f);
    }
}
