namespace Brightmoor.Engine.UI;

/// <summary>One of the screen's two directions. Its number is the index of that component in a vector.</summary>
public enum Axis2
{
    Horizontal,
    Vertical,
}
