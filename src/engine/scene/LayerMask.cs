namespace Brightmoor.Engine;

/// <summary>A set of layers, one bit each. The default is empty.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => default;
    public static LayerMask All => new(~0);

    /// <summary>What a query hits when it is given no mask.</summary>
    public static LayerMask Queryable => ~Of(Layers.IgnoredByRays);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    /// <summary>Leaves out -1, which is what an unknown name gives.</summary>
    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
        {
            bits |= layer < 0 ? 0 : 1 << layer;
        }

        return new LayerMask(bits);
    }

    public static LayerMask Named(params ReadOnlySpan<string> names)
    {
        var mask = None;
        foreach (var name in names)
        {
            mask |= Of(Layers.IndexOf(name));
        }

        return mask;
    }

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
