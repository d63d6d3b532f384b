namespace Penrow;

public sealed partial class EmojiFont
{
    private const string ShaderName = "emoji";

    private static volatile EmojiFont? instance;
    private static Material? material;
    private static bool disabled;
    private static int? lastDiscoveryFrame;

    public static event Action? DisableChanged;

    /// <summary>
    /// The process's emoji font; null while it is disabled or the system has none. Only the main thread looks for
    /// it, at most once a frame, and a worker takes the last answer.
    /// </summary>
    public static EmojiFont? Instance
    {
        get
        {
            if (disabled)
            {
                return null;
            }

            if (instance == null && Host.IsMainThread && lastDiscoveryFrame != Clock.Frame)
            {
                lastDiscoveryFrame = Clock.Frame;
                instance = CreateSystemEmojiFont();
            }

            return instance;
        }
    }

    public static bool IsAvailable => Instance != null;

    /// <summary>While it is set, emoji are looked for in the stack's fonts like any other character.</summary>
    public static bool Disabled
    {
        get => disabled;
        set
        {
            if (disabled != value)
            {
                disabled = value;
                SharedFontCache.InvalidateAll();
                DisableChanged?.Invoke();
            }
        }
    }

    /// <summary>Draws every emoji.</summary>
    public static Material Material => material ??= new Material(ShaderName) { Name = "Emoji Material" };

    /// <summary>Makes the font and its material on the main thread, before workers ask for them.</summary>
    public static void EnsureInitialized() => _ = (Instance, Material);

    /// <summary>Frees the font and drops its material. The next use makes them afresh.</summary>
    public static void DisposeAll()
    {
        instance?.Dispose();
        instance = null;
        material = null;
        lastDiscoveryFrame = null;
    }
}
