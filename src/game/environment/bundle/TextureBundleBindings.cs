using System.Text.Json;

namespace HALDENUtilities.MaterialCollector;

/// <summary>
/// What <c>pack-textures</c> writes beside the bundle: the masked key, the textures' addresses in the archive, and the
/// material properties that each texture goes back into. It is read from a JSON file of the bundle's folder.
/// </summary>
public sealed class TextureBundleBindings
{
    public const string ResourceFolder = "HALDENTextureBundle";
    public const string ResourcePath = "HALDENTextureBundle/Bindings";
    public const string FileName = "textures.bindings.json";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    public string BundleFileName = "";
    public string BuildStamp = "";
    public bool LoadOnStartup = true;
    public byte[]? MaskedKey;
    public string[]? Addresses;
    public string[]? TextureNames;
    public Binding[]? Bindings;

    /// <summary>One material's texture properties, each with the index of the texture that it takes, or -1.</summary>
    public sealed class Binding
    {
        /// <summary>The material's resource name.</summary>
        public string Material = "";
        public string[]? Properties;
        public int[]? Textures;
    }

    public int TextureCount => Addresses == null ? 0 : Addresses.Length;

    public byte[]? Key => TextureBundleCipher.Unmask(MaskedKey);

    public string NameAt(int index)
    {
        if (
            TextureNames != null
            && index >= 0
            && index < TextureNames.Length
            && TextureNames[index] is { Length: > 0 } name
        )
        {
            return name;
        }

        return Addresses != null && index >= 0 && index < Addresses.Length ? Addresses[index] : $"texture {index}";
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>Null when the file is missing or is not bindings; a damaged file is logged.</summary>
    public static TextureBundleBindings? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<TextureBundleBindings>(File.ReadAllText(path), Json);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[TextureBundle] The texture map {Path.GetFileName(path)} can't be read: {exception.Message}");
            return null;
        }
    }
}
