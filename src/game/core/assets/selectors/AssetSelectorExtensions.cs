using System.Diagnostics.CodeAnalysis;

namespace HALDENUtilities.Assets;

/// <summary>Questions that may be put to an absent selector.</summary>
public static class AssetSelectorExtensions
{
    /// <summary>Whether it was left unset. Nothing is looked up.</summary>
    public static bool isNull([NotNullWhen(false)] this RegistryReference? selector) =>
        string.IsNullOrWhiteSpace(selector?.id);
}
