namespace Brightmoor.Engine.UI;

/// <summary>The control that keys and pad act on. It stays within the topmost <see cref="FocusPanel"/>.</summary>
public static class Focus
{
    /// <summary>Setting it to a control of a panel that isn't topmost yet holds for when that panel is.</summary>
    public static Control? Current
    {
        get => Navigator.Current.OrNull();
        set => Navigator.MoveTo(value);
    }

    /// <summary>The focus shows from the first use of keys or pad until the pointer is next used.</summary>
    public static bool IsVisible => Navigator.IsVisible;

    public static FocusPanel? TopPanel => Navigator.FindTopPanel();

    /// <summary>Whether a panel took "Back" in this frame, so that nothing else should act on that key.</summary>
    public static bool ConsumedBack => Navigator.ConsumedBack;

    private static FocusNavigator Navigator => EngineService.Of<UiSystem>().Navigator;
}
