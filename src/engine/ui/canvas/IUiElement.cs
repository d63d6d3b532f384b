namespace Brightmoor.Engine.UI;

/// <summary>Anything that has a rectangle on a canvas, the rectangle itself included.</summary>
public interface IUiElement
{
    UiRect Rect { get; }
}
