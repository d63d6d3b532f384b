using System.Runtime.InteropServices;

namespace Brightmoor.Engine;

/// <summary>A fingerprint of the running game, for proving that one seed and one script always give one result.</summary>
public sealed class StateHash
{
    private const ulong Prime = 0x100000001B3;

    public ulong Value { get; private set; } = 0xCBF29CE484222325;

    /// <summary>The time, and the name, activity and exact pose of every object.</summary>
    public static StateHash OfScene()
    {
        var hash = new StateHash().Add(Clock.ExactNow);
        foreach (var item in Scenes.AllObjects())
        {
            hash.Add(item.Name).Add(item.IsActive).Add(item.Children.Count).Add(item.Components.Count);
            hash.Add(item.LocalPosition).Add(item.LocalRotation).Add(item.LocalScale);
        }

        return hash;
    }

    public StateHash Add(string text) => AddAll(text.AsSpan());

    public StateHash Add<T>(T value)
        where T : unmanaged => AddAll(new ReadOnlySpan<T>(in value));

    public StateHash AddAll<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        foreach (var part in MemoryMarshal.AsBytes(values))
        {
            Value = (Value ^ part) * Prime;
        }

        return this;
    }

    public override string ToString() => Value.ToString("x16");
}
