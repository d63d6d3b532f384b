namespace Brightmoor.Content;

/// <summary>The soft brushes that bodies and faces are shaped with.</summary>
internal static class Falloff
{
    /// <summary>Rises smoothly from 0 to 1 between two values, which may come in either order.</summary>
    public static float Step(float from, float to, float value) =>
        Maths.Smooth(Maths.Saturate((value - from) / (to - from)));

    /// <summary>1 at the centre, and about a third at one radius from it.</summary>
    public static float Bell(float value, float centre, float radius)
    {
        var distance = (value - centre) / radius;
        return MathF.Exp(-distance * distance);
    }

    /// <summary>1 at 0, falling to 0 at -1 and 1.</summary>
    public static float Arch(float value) => MathF.Max(1f - value * value, 0f);

    /// <summary>The place of a point in a row of so many cells, from -1 to 1.</summary>
    public static float Across(int point, int cells) => 2f * point / cells - 1f;
}
