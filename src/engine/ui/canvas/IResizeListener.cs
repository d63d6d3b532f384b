namespace Brightmoor.Engine.UI;

/// <summary>A component that hears, at once, when the <see cref="UiRect"/> on its object has a new size or pivot.</summary>
public interface IResizeListener
{
    void OnResized();
}
