using HALDENUtilities.LOD;

namespace Brightmoor.Game;

public sealed partial class PropDestruction
{
    public const int STATIC_HEALTH_CACHE_LIMIT = 5;
    public const float POSITION_KEY_PRECISION = 100f;

    /// <summary>The remaining health of the few instanced props that are damaged but standing.</summary>
    public static readonly Dictionary<StaticHealthKey, float> StaticHealth = new(STATIC_HEALTH_CACHE_LIMIT);

    /// <summary>The same keys, least recently touched first.</summary>
    public static readonly List<StaticHealthKey> StaticHealthOrder = new(STATIC_HEALTH_CACHE_LIMIT);

    public static void ClearStaticHealth()
    {
        StaticHealth.Clear();
        StaticHealthOrder.Clear();
    }

    /// <summary>Gives the health of an instance, remembering it at full health when it was not damaged yet.</summary>
    private float ReadStaticHealth(StaticHealthKey key)
    {
        Touch(key);
        if (!StaticHealth.TryGetValue(key, out var health))
        {
            health = StartingHealth;
            StaticHealth[key] = health;
        }

        return health;
    }

    private static void WriteStaticHealth(StaticHealthKey key, float health)
    {
        Touch(key);
        StaticHealth[key] = health;
    }

    private static void ForgetStaticHealth(StaticHealthKey key)
    {
        StaticHealth.Remove(key);
        StaticHealthOrder.Remove(key);
    }

    /// <summary>Moves a key to the end, making room for a new one by forgetting the oldest.</summary>
    private static void Touch(StaticHealthKey key)
    {
        if (StaticHealthOrder.Remove(key))
        {
            StaticHealthOrder.Add(key);
            return;
        }

        if (StaticHealthOrder.Count >= STATIC_HEALTH_CACHE_LIMIT)
        {
            StaticHealth.Remove(StaticHealthOrder[0]);
            StaticHealthOrder.RemoveAt(0);
        }

        StaticHealthOrder.Add(key);
    }

    /// <summary>An instanced prop, known by its kind and its position to the centimetre.</summary>
    public readonly struct StaticHealthKey(StaticEntityType type, Vector3 position) : IEquatable<StaticHealthKey>
    {
        public readonly StaticEntityType type = type;
        public readonly Int3 positionKey = new(Quantise(position.X), Quantise(position.Y), Quantise(position.Z));

        public bool Equals(StaticHealthKey other) => type == other.type && positionKey == other.positionKey;

        public override bool Equals(object? obj) => obj is StaticHealthKey other && Equals(other);

        public override int GetHashCode() => ((int)type * 397) ^ positionKey.GetHashCode();

        public static bool operator ==(StaticHealthKey left, StaticHealthKey right) => left.Equals(right);

        public static bool operator !=(StaticHealthKey left, StaticHealthKey right) => !left.Equals(right);

        /// <summary>Infinite positions fall to the smallest int, as the conversion of the engine does.</summary>
        internal static int Quantise(float coordinate)
        {
            var scaled = MathF.Round(coordinate * POSITION_KEY_PRECISION, MidpointRounding.ToEven);
            return float.IsFinite(scaled) && MathF.Abs(scaled) < int.MaxValue ? (int)scaled : int.MinValue;
        }
    }
}
