namespace HALDENUtilities.Assets;

/// <summary>A kind of mark on the screen, such as blood, with its variants and its sound.</summary>
public sealed class ScreenEffectCategory : Asset
{
    public string categoryID = "";
    public ScreenEffectConfig[] configs = [];
    public AudioSelector? sfx;

    /// <summary>In game time. The dissolve is the last part of it.</summary>
    public float effectLifetime = 4f;
    public float dissolveDuration = 1f;
}
