namespace Brightmoor.Engine;

/// <summary>Repeatable noise, safe on any thread.</summary>
public static class Noise
{
    private const float Diagonal = 0.70710678f;

    private static readonly Vector2[] Slopes =
    [
        new(1f, 0f),
        new(Diagonal, Diagonal),
        new(0f, 1f),
        new(-Diagonal, Diagonal),
        new(-1f, 0f),
        new(-Diagonal, -Diagonal),
        new(0f, -1f),
        new(Diagonal, -Diagonal),
    ];

    /// <summary>Smooth gradient noise from 0 to 1, with features about one unit wide.</summary>
    /// <param name="period">Above 0, the pattern repeats after this many units, so that a texture can tile.</param>
    public static float Smooth(float x, float y, int period = 0)
    {
        var cellX = Maths.FloorToInt(x);
        var cellY = Maths.FloorToInt(y);
        var inCell = new Vector2(x - cellX, y - cellY);
        var low = Maths.LerpUnclamped(Corner(0, 0), Corner(1, 0), Fade(inCell.X));
        var high = Maths.LerpUnclamped(Corner(0, 1), Corner(1, 1), Fade(inCell.X));
        return Maths.Saturate(0.5f + Diagonal * Maths.LerpUnclamped(low, high, Fade(inCell.Y)));

        float Corner(int right, int up)
        {
            var slope = Slopes[Hash(Tiled(cellX + right, period), Tiled(cellY + up, period)) & 7];
            return Vector2.Dot(slope, inCell - new Vector2(right, up));
        }
    }

    /// <summary>Layers of <see cref="Smooth"/> noise, each twice as fine and half as strong, from 0 to 1.</summary>
    public static float Layered(float x, float y, int layers, int period = 0)
    {
        var sum = 0f;
        var weights = 0f;
        for (var layer = 0; layer < layers; layer++)
        {
            var frequency = 1 << layer;
            sum += Smooth(x * frequency + layer * 17.3f, y * frequency + layer * 5.7f, period * frequency) / frequency;
            weights += 1f / frequency;
        }

        return sum / weights;
    }

    /// <summary>An unrelated value from 0 up to 1 for each cell.</summary>
    public static float Cell(int x, int y, int seed = 0) => (Hash(x, y, seed) >> 8) / (float)(1 << 24);

    private static uint Hash(int x, int y, int seed = 0)
    {
        var hash = (uint)x * 0x9E3779B1u + (uint)y * 0x85EBCA77u + (uint)seed * 0xC2B2AE3Du + 0x27D4EB2Fu;
        hash = (hash ^ (hash >> 16)) * 0x7FEB352Du;
        hash = (hash ^ (hash >> 15)) * 0x846CA68Bu;
        return hash ^ (hash >> 16);
    }

    private static int Tiled(int cell, int period) => period > 0 ? (cell % period + period) % period : cell;

    private static float Fade(float amount) => amount * amount * amount * (amount * (amount * 6f - 15f) + 10f);
}
