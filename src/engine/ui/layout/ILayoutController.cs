namespace Brightmoor.Engine.UI;

/// <summary>A component that sizes its own rectangle, or acts on the size that it was given.</summary>
public interface ILayoutController
{
    void ArrangeHorizontally();

    void ArrangeVertically();
}
