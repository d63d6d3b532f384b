using System.Runtime.CompilerServices;

namespace Penrow;

/// <summary>
/// The materials that a label draws each font with. Two materials draw the text twice, as for an outline and then a
/// face. Workers may read it, while only the main thread fills it.
/// </summary>
public sealed class LettraAppearance : Asset
{
    private const int DeltaCapacity = 8;

    private static Material[]? emojiMaterials;

    public readonly StyledList<Material> defaultMaterials;

    /// <summary>Call <see cref="RebuildLookup"/> after editing this list or the default materials.</summary>
    public readonly StyledList<FontMaterialPair> fontMaterials;

    private readonly Dictionary<int, float> cachedPropertyDeltas = new(DeltaCapacity);
    private readonly Dictionary<int, Material[]> materialsByFontId = [];
    private Material[] defaultMaterialsArr = [];
    private int cachedDeltaFrame = -1;

    public LettraAppearance(Material[] defaultMaterials, params FontMaterialPair[] fontMaterials)
    {
        this.defaultMaterials = new(defaultMaterials);
        this.fontMaterials = new(fontMaterials);
        RebuildLookup();
    }

    /// <summary>The key of a material for <see cref="GetCachedPropertyDelta"/>, which any thread may take.</summary>
    public static int IdentityOf(Material material) => RuntimeHelpers.GetHashCode(material);

    public void RebuildLookup()
    {
        materialsByFontId.Clear();
        foreach (var (font, materials) in fontMaterials)
        {
            if (font != null && materials.Count > 0)
            {
                materialsByFontId[font.GetCachedInstanceId()] = materials.ToArray();
            }
        }

        defaultMaterialsArr = defaultMaterials.ToArray();
    }

    public Material[] GetMaterials(LettraFont? font)
    {
        if (font == null)
        {
            return defaultMaterialsArr;
        }

        return font.IsColor
            ? EmojiMaterials()
            : materialsByFontId.GetValueOrDefault(font.GetCachedInstanceId(), defaultMaterialsArr);
    }

    /// <summary>Notes A − B for every material, at most once a frame, so that workers needn't ask the materials.</summary>
    public void CachePropertyDelta(ShaderProperty propertyA, ShaderProperty propertyB)
    {
        if (cachedDeltaFrame == Clock.Frame)
        {
            return;
        }

        cachedDeltaFrame = Clock.Frame;
        cachedPropertyDeltas.Clear();
        CacheDeltas(defaultMaterialsArr, propertyA, propertyB);
        foreach (var materials in materialsByFontId.Values)
        {
            CacheDeltas(materials, propertyA, propertyB);
        }
    }

    /// <summary>0 for a material that isn't cached.</summary>
    public float GetCachedPropertyDelta(int materialIdentity) =>
        cachedPropertyDeltas.GetValueOrDefault(materialIdentity);

    private static Material[] EmojiMaterials()
    {
        var material = EmojiFont.Material;
        return emojiMaterials is [var known] && known == material ? emojiMaterials : emojiMaterials = [material];
    }

    private void CacheDeltas(Material[] materials, ShaderProperty propertyA, ShaderProperty propertyB)
    {
        foreach (var material in materials)
        {
            if (material != null)
            {
                cachedPropertyDeltas.TryAdd(
                    IdentityOf(material),
                    material.GetFloat(propertyA) - material.GetFloat(propertyB)
                );
            }
        }
    }

    /// <summary>The materials that one font takes in place of the default ones.</summary>
    public readonly record struct FontMaterialPair(LettraFont? font, StyledList<Material> materials);
}
