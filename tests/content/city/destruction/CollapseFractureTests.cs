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
            var fall = new SceneObject("Fall");
            CollapseDust.Add(fall, variation);
            var emitters = fall.GetAllBelow<ParticleEmitter>(includeInactive: true);
            Assert.NotEmpty(emitters);
            Assert.All(emitters, emitter =>
            {
                Assert.False(emitter.Loops, emitter.Owner.Name);
                Assert.Equal(ParticleSpace.World, emitter.Space);
                Assert.InRange(
                    emitter.Delay + emitter.Duration + emitter.Lifetime.Max,
                    0f,
                    CollapseFractures.Duration + 4f
                );
            });
            fall.DestroyNow();
        }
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
