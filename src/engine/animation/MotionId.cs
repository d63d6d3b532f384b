using System.Collections.Concurrent;

namespace Brightmoor.Engine.Animation;

/// <summary>The hashed name of a state, tag or parameter. Text converts to it; keep it in a static field where it is used often.</summary>
public readonly record struct MotionId(int Hash)
{
    private static readonly ConcurrentDictionary<int, string> Names = new();

    /// <summary>What an empty text hashes to, and what an absent state is called.</summary>
    public static MotionId None => default;

    public static implicit operator MotionId(string? name) => Of(name);

    public static MotionId Of(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return None;
        }

        var hash = 2166136261u;
        foreach (var character in name)
        {
            hash = (hash ^ character) * 16777619u;
        }

        Names.TryAdd((int)hash, name);
        return new MotionId((int)hash);
    }

    public override string ToString() => Hash == 0 ? "" : Names.GetValueOrDefault(Hash, $"#{Hash}");
}
