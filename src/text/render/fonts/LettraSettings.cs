namespace Penrow;

/// <summary>The package's settings, found among the resources by name, and the way to its Unicode data.</summary>
public sealed class LettraSettings : Asset
{
    public const string ResourcePath = "LettraSettings";
    public const string UnicodeDataPath = "UnicodeData";

    private static LettraSettings? instance;
    private static byte[]? cachedUnicodeData;

    private LettraGradients? gradients;

    public LettraSettings(LettraGradients? gradients = null) => this.gradients = gradients;

    /// <summary>Raised when the settings in use, or their gradients, change.</summary>
    public static event Action? Changed;

    /// <summary>Loaded on first use; null, with an error in the log, while there are none.</summary>
    public static LettraSettings? Instance => instance ??= Load<LettraSettings>(ResourcePath);

    /// <summary>Whether no settings are in use. Asking doesn't load them.</summary>
    public static bool IsNull => instance == null;

    /// <summary>The gradients that the gradient tag can name.</summary>
    public static LettraGradients? Gradients
    {
        get => Instance?.gradients;
        set
        {
            if (Instance is { } settings && settings.gradients != value)
            {
                settings.gradients = value;
                settings.InvokeChanged();
            }
        }
    }

    /// <summary>The Unicode data blob; null, with an error in the log, while there is none.</summary>
    public static byte[]? UnicodeDataAsset => cachedUnicodeData ??= Load<byte[]>(UnicodeDataPath);

    public static void SetInstance(LettraSettings? settings)
    {
        instance = settings;
        Changed?.Invoke();
    }

    public void InvokeChanged() => Changed?.Invoke();

    private static T? Load<T>(string name)
        where T : class
    {
        var resource = Resources.Load<T>(name);
        if (resource == null)
        {
            Log.Error($"{name} not found in the resources.");
        }

        return resource;
    }
}
