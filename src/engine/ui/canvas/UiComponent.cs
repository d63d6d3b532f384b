namespace Brightmoor.Engine.UI;

/// <summary>A component that lives on a <see cref="UiRect"/>, and adds one to its object if there is none.</summary>
public abstract class UiComponent : Component, IUiElement, IResizeListener
{
    private UiRect? rect;

    public UiRect Rect => rect != null ? rect : rect = Owner.GetOrAdd<UiRect>();

    /// <summary>The nearest canvas on its object or above it.</summary>
    public Canvas? Canvas => Owner.GetAbove<Canvas>();

    void IResizeListener.OnResized() => OnResized();

    /// <summary>Its rectangle has a new size or pivot. This is also called while the component is disabled.</summary>
    protected virtual void OnResized() { }

    protected void MarkLayoutStale()
    {
        if (IsCreated && !Owner.IsRetired)
        {
            Layout.Mark(Rect);
        }
    }

    /// <summary>Stores a setting on which the layout depends.</summary>
    protected void SetLayoutValue<T>(ref T setting, T value)
    {
        if (Store(ref setting, value))
        {
            MarkLayoutStale();
        }
    }

    /// <summary>Stores a setting, and says whether that changed it.</summary>
    protected static bool Store<T>(ref T setting, T value)
    {
        var differs = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        return differs;
    }
}
