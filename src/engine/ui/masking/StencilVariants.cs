namespace Brightmoor.Engine.UI;

/// <summary>
/// Shared, counted stand-ins for materials, by which a bare <see cref="UiRenderer"/> is drawn only inside stencil masks.
/// A variant draws with its original's present values, and tests the stencil without writing to it.
/// </summary>
public static class StencilVariants
{
    /// <summary>The value of a variant that holds its reference.</summary>
    public static readonly ShaderProperty Reference = "_Stencil";

    /// <summary>How many variants are in use.</summary>
    public static int Count => EngineService.Of<Cache>().ByVariant.Count;

    /// <param name="reference">One bit for each mask above: <c>(1 &lt;&lt; depth) - 1</c>.</param>
    public static Material Acquire(Material original, int reference)
    {
        var cache = EngineService.Of<Cache>();
        if (!cache.ByOriginal.TryGetValue((original, reference), out var entry))
        {
            entry = new Entry(original, reference, original.Copy().Set(Reference, reference));
            cache.ByOriginal.Add((original, reference), entry);
            cache.ByVariant.Add(entry.Variant, entry);
        }

        entry.Users++;
        return entry.Variant;
    }

    /// <summary>Gives up one use of a variant. Anything else is ignored.</summary>
    public static void Release(Material? variant)
    {
        var cache = EngineService.Of<Cache>();
        if (variant != null && cache.ByVariant.TryGetValue(variant, out var entry) && --entry.Users == 0)
        {
            cache.ByVariant.Remove(variant);
            cache.ByOriginal.Remove((entry.Original, entry.Bits));
        }
    }

    /// <summary>What to draw with, and inside how many masks.</summary>
    internal static (Material Material, int Depth) Resolve(Material material, int ownDepth) =>
        EngineService.Of<Cache>().ByVariant.TryGetValue(material, out var entry)
            ? (entry.Original, int.PopCount(entry.Bits))
            : (material, ownDepth);

    private sealed record Entry(Material Original, int Bits, Material Variant)
    {
        public int Users { get; set; }
    }

    private sealed class Cache : EngineService
    {
        public Dictionary<(Material, int), Entry> ByOriginal { get; } = [];

        public Dictionary<Material, Entry> ByVariant { get; } = [];
    }
}
