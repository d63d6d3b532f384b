namespace Penrow;

/// <summary>Holds the one <see cref="UnicodeDataProvider"/>, which it loads on first need from any thread.</summary>
public static partial class UnicodeData
{
    private static readonly Lock gate = new();
    private static volatile UnicodeDataProvider? provider;

    /// <summary>The provider, or null when loading has just failed.</summary>
    public static UnicodeDataProvider? Provider
    {
        get
        {
            EnsureInitialized();
            return provider;
        }
    }

    /// <summary>Whether the data is loaded. Asking never starts a load.</summary>
    public static bool IsInitialized => provider is not null;

    /// <summary>The provider, for those who can't be built without one.</summary>
    public static UnicodeDataProvider RequiredProvider =>
        Provider
        ?? throw new InvalidOperationException(
            "UnicodeData not initialized. Call UnicodeData.EnsureInitialized() first."
        );

    /// <summary>Loads the data unless it is loaded. A failure is logged, and the next call tries again.</summary>
    public static void EnsureInitialized()
    {
        if (IsInitialized)
        {
            return;
        }

        lock (gate)
        {
            provider ??= Load(LettraSettings.Instance is null ? null : LettraSettings.UnicodeDataAsset);
        }
    }

    internal static UnicodeDataProvider? Load(byte[]? blob)
    {
        if (blob is null)
        {
            Log.Error("UnicodeData: Failed to initialize - LettraSettings or UnicodeDataAsset is null.");
            return null;
        }

        try
        {
            return new UnicodeDataProvider(blob);
        }
        catch (Exception exception)
        {
            Log.Error($"UnicodeData: Failed to parse Unicode data: {exception.Message}");
            return null;
        }
    }

    /// <summary>The blob that ships inside this assembly, as the tools' "unicode build" wrote it.</summary>
    public static byte[] ReadEmbeddedBlob()
    {
        using var stream = typeof(UnicodeData).Assembly.GetManifestResourceStream("UnicodeData.bytes")!;
        var blob = new byte[stream.Length];
        stream.ReadExactly(blob);
        return blob;
    }
}
