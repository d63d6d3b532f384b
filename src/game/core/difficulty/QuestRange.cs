namespace Brightmoor.Game;

/// <summary>Draws a quest's numbers from their ranges. Both ends count, and they may come in either order.</summary>
public static class QuestRange
{
    public static float Roll(FloatRange range) => range.Pick(Rng.Shared);

    public static int Roll(Int2 range) => Rng.Shared.Range(Math.Min(range.X, range.Y), Math.Max(range.X, range.Y) + 1);

    public static float Roll(FloatRange range, float min, float max) => Limited(Roll(range), min, max);

    public static int Roll(Int2 range, int min, int max) => Limited(Roll(range), min, max);

    /// <summary>Unlike a clamp it accepts limits that cross, as when a place has less room than a quest's least.</summary>
    private static T Limited<T>(T value, T min, T max)
        where T : INumber<T> => value < min ? min : T.Min(value, max);
}
