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
