using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class CollapseFractureTests
{
    [Fact]
    public void EveryVariationFallsIntoAHeapLowEnoughToSinkAway()
    {
        var heaps = new System.Collections.Concurrent.ConcurrentDictionary<string, float>();
        Parallel.ForEach(BuildingCatalogue.All, variation =>
        {
            var bake = CollapseFractures.Bake(variation);
            Assert.InRange(bake.CellCount, 150, 300);
            Assert.Equal(CollapseFractures.Duration, bake.Duration, 0.01f);
            heaps[variation.Name] = HeapAt(
                bake,
                CollapseFractures.Cut(variation).Cells,
                CollapseFractures.Duration - 2f
            );
        });

        Assert.All(heaps, heap => Assert.True(heap.Value < CollapseFractures.SinkDepth, $"{heap.Key}: {heap.Value} m"));
    }

    /// <summary>The dust of a fall is in world space and outlives nothing: it is gone 4 s after the last frame.</summary>
    [Fact]
    public void EveryFallsDustIsGoneFourSecondsAfterItsLastFrame()
    {
        using var host = new HeadlessHost();
        foreach (var variation in BuildingCatalogue.All)
        {
            var seconds = CollapseFractures.Duration;
            var fall = new SceneObject("Fall");
            CollapseDust.Add(fall, variation);
            var emitters = fall.GetAllBelow<ParticleEmitter>(includeInactive: true);
            Assert.NotEmpty(emitters);
            Assert.All(emitters, emitter =>
            {
                Assert.False(emitter.Loops, emitter.Owner.Name);
                Assert.Equal(ParticleSpace.World, emitter.Space);
                Assert.True(emitter.Duration > 0f, $"{variation.Name}: {emitter.Owner.Name} emits");
                Assert.InRange(
                    emitter.Delay + emitter.Duration + emitter.Lifetime.Max,
                    0f,
                    seconds + CollapseTemplates.AfterTheLastFrame
                );
            });
            fall.DestroyNow();
        }
    }

    /// <summary>
    /// A building that sinks whole, a second a storey, raises its dust at once and keeps it coming while it sinks, and
    /// every grain of it has settled before the dust's own object goes.
    /// </summary>
    [Fact]
    public void ASinkingBuildingsDustComesAtOnceLastsTheSinkAndSettlesBeforeItGoes()
    {
        using var host = new HeadlessHost();
        foreach (var variation in BuildingCatalogue.All)
        {
            var dust = CollapseDust.Sinking(variation).Instantiate(Vector3.Zero, Quaternion.Identity);
            var emitters = dust.GetAllBelow<ParticleEmitter>(includeInactive: true);
            var lasts = dust.Get<AutoDestroy>()!.DestroyTime;
            Assert.NotEmpty(emitters);
            Assert.All(emitters, emitter =>
            {
                Assert.False(emitter.Loops, emitter.Owner.Name);
                Assert.Equal(ParticleSpace.World, emitter.Space);
                Assert.InRange(emitter.Delay + emitter.Duration + emitter.Lifetime.Max, 0f, lasts);
            });
            Assert.True(emitters.Min(emitter => emitter.Delay) < 0.5f, $"{variation.Name}: the dust comes at once");
            Assert.True(
                emitters.Max(emitter => emitter.Delay + emitter.Duration) > 0.6f * variation.High,
                $"{variation.Name}: the dust lasts the sink of {variation.High} s"
            );
            dust.DestroyNow();
        }
    }

    /// <summary>
    /// A tall building's plume stands mostly round its faces, where the falling pieces can't hide it, and rises well up
    /// the tower rather than hanging at its foot.
    /// </summary>
    [Fact]
    public void ATallBuildingsPlumeStandsRoundItsFacesAndHighUpIt()
    {
        using var host = new HeadlessHost();
        var variation = BuildingCatalogue.All.MaxBy(candidate => candidate.Size.Y)!;
        var dust = CollapseDust.Sinking(variation).Instantiate(Vector3.Zero, Quaternion.Identity);
        host.Run(3f);

        var size = variation.Size;
        var plume = dust.GetAllBelow<ParticleEmitter>()
            .Where(emitter => emitter.Owner.Name.StartsWith("Plume", StringComparison.Ordinal))
            .SelectMany(emitter => emitter.Particles.ToArray())
            .ToList();
        Assert.True(plume.Count > 40, $"{plume.Count} billows");
        var outside = plume.Count(billow =>
            MathF.Abs(billow.Position.X) > size.X / 2f || MathF.Abs(billow.Position.Z) > size.Z / 2f
        );
        Assert.True(outside > plume.Count * 0.6f, $"{outside} of {plume.Count} outside the footprint");
        Assert.True(
            plume.Max(billow => billow.Position.Y) > 0.8f * Math.Min(size.Y * 0.5f, 50f),
            $"the plume tops out at {plume.Max(billow => billow.Position.Y)} m"
        );
        dust.DestroyNow();
    }

    /// <summary>
    /// The Ferris wheel throws up no sand before it meets the beach, and its dust is gone before its fall is, four seconds
    /// after the last frame.
    /// </summary>
    [Fact]
    public void TheWheelsDustIsGoneBeforeWhatCarriesIt()
    {
        using var host = new HeadlessHost();
        var fall = LandmarkFalls.WheelFall();
        var carried = LandmarkFalls.WheelSeconds + CollapseTemplates.AfterTheLastFrame;
        var emitters = fall.GetAllBelow<ParticleEmitter>(includeInactive: true);
        Assert.NotEmpty(emitters);
        Assert.All(emitters, emitter =>
        {
            Assert.False(emitter.Loops, emitter.Owner.Name);
            Assert.Equal(ParticleSpace.World, emitter.Space);
            Assert.InRange(emitter.Delay + emitter.Duration + emitter.Lifetime.Max, 0f, carried);
        });
        Assert.All(emitters, emitter => Assert.True(emitter.Delay > 2f, $"{emitter.Owner.Name} waits for the landing"));

        fall.DestroyNow();
    }

    [Fact]
    public void TheFirstFrameIsTheStandingBuilding()
    {
        var variation = BuildingCatalogue.All[3];
        var bake = CollapseFractures.Bake(variation);
        var cells = CollapseFractures.Cut(variation).Cells;
        var texels = bake.Motion.Pixels<Vector4>();

        for (var cell = 0; cell < bake.CellCount; cell++)
        {
            Near.Equal(cells[cell].Pivot, texels[cell * 2].XYZ);
            Assert.Equal(new Vector4(0f, 0f, 0f, 1f), texels[cell * 2 + 1]);
        }
    }

    /// <summary>The height of the top of the highest cell, in metres.</summary>
    private static float HeapAt(FractureBake bake, FractureCellShape[] cells, float seconds)
    {
        var frame = Maths.RoundToInt(seconds * bake.FramesPerSecond);
        var row = bake.Motion.Pixels<Vector4>().Slice(frame * bake.Motion.Width, bake.Motion.Width);
        var heap = 0f;
        for (var cell = 0; cell < bake.CellCount; cell++)
        {
            heap = Math.Max(heap, row[cell * 2].Y + cells[cell].Radius);
        }

        return heap;
    }
}
