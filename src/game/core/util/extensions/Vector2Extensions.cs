namespace Brightmoor.Game;

public static class Vector2Extensions
{
    /// <summary>Reads the pair as a range from X to Y.</summary>
    public static float LerpValue(this Vector2 range, float time) => Maths.Lerp(range.X, range.Y, time);
}
