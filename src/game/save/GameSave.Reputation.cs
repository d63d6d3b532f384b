/*
 * Keeps the reputation from -1000 to 1000, cached in memory from its first read. Changes pass
 * through WriteReputation, which clamps, caches and stores the value before it raises the event,
 * so a handler that reads Reputation already sees the new one.
 */
namespace Brightmoor.Game;

public static partial class GameSave
{
    public const int MinReputation = -1000;
    public const int MaxReputation = 1000;

    private const string ReputationKey = "Reputation_Value_v1";

    /// <summary>Raised with the new reputation on every write, even one that changes nothing.</summary>
    public static event Action<int>? onReputationChange;

    /// <summary>
    /// A stored value out of range is clamped for the cache but not written back.
    /// </summary>
    public static int Reputation => Memory.Reputation ??= LimitReputation(Preferences.GetInt(ReputationKey));

    public static bool isPositiveReputation => Reputation >= 0;

    public static void ReputationUp(int amount) => ReputationAdd(Math.Max(amount, 0));

    public static void ReputationDown(int amount) => ReputationAdd(-Math.Max(amount, 0));

    public static void ReputationAdd(int delta)
    {
        if (delta != 0)
        {
            // Adding as long keeps a huge delta from wrapping: 1000 plus int.MaxValue ends at
            // 1000.
            WriteReputation((long)Reputation + delta);
        }
    }

    public static void ReputationOverrideValue(int value) => WriteReputation(value);

    private static void WriteReputation(long value)
    {
        var reputation = LimitReputation(value);
        Memory.Reputation = reputation;
        Store(ReputationKey, reputation);
        onReputationChange?.Invoke(reputation);
    }

    private static int LimitReputation(long value) => (int)Math.Clamp(value, MinReputation, MaxReputation);
}
