using System.Security.Cryptography;

namespace HALDENUtilities.MaterialCollector;

/// <summary>
/// Writes a texture bundle and its bindings into a folder: the archive of the textures, enciphered from keystream
/// position 64 under a fresh nonce, behind its header. The game's loading path never calls it.
/// </summary>
public static class TextureBundleWriter
{
    /// <summary>The setting that holds the key as 64 hexadecimal digits; without it a fresh key is drawn.</summary>
    public const string KeySetting = "texture-bundle-key";

    /// <summary>The key from the setting, or a fresh one; null, with the reason, when the setting is malformed.</summary>
    public static byte[]? KeyFromSettings(out string error)
    {
        error = "";
        var text = Settings.Get(KeySetting);
        if (text.Length == 0)
        {
            return RandomNumberGenerator.GetBytes(TextureBundleCipher.KeySize);
        }

        try
        {
            var key = Convert.FromHexString(text);
            if (key.Length == TextureBundleCipher.KeySize)
            {
                return key;
            }
        }
        catch (FormatException) { }

        error = $"The setting {KeySetting} is not {TextureBundleCipher.KeySize * 2} hexadecimal digits.";
        return null;
    }

    /// <summary>Writes both files and returns the bundle's path.</summary>
    public static string Write(
        string folder,
        IReadOnlyList<(string Address, Texture Texture)> textures,
        byte[] key,
        string buildStamp,
        string bundleFileName = "textures.bundle"
    )
    {
        var payload = new MemoryStream();
        TextureArchive.Write(payload, textures);
        var bytes = payload.ToArray();
        var nonce = RandomNumberGenerator.GetBytes(TextureBundleCipher.NonceSize);
        var header = new TextureBundleCipher.Header
        {
            Nonce = nonce,
            Salt = RandomNumberGenerator.GetBytes(TextureBundleCipher.SaltSize),
            KeyCheck = TextureBundleCipher.KeyCheck(key, nonce),
            PayloadLength = bytes.Length,
        };
        TextureBundleCipher.Transform(key, nonce, TextureBundleCipher.PayloadKeystreamOffset, bytes, 0, bytes.Length);

        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, bundleFileName);
        using (var file = File.Create(path))
        {
            file.Write(TextureBundleCipher.WriteHeader(header));
            file.Write(bytes);
        }

        var bindings = new TextureBundleBindings
        {
            BundleFileName = bundleFileName,
            BuildStamp = buildStamp,
            LoadOnStartup = false,
            MaskedKey = TextureBundleCipher.Mask(key),
            Addresses = [.. textures.Select(item => item.Address)],
            TextureNames = [.. textures.Select(item => item.Texture.Name)],
            Bindings = [],
        };
        File.WriteAllText(Path.Combine(folder, TextureBundleBindings.FileName), bindings.ToJson());
        return path;
    }
}
