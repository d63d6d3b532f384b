namespace Brightmoor.Engine.UI;

/// <summary>A control that is clicked, or confirmed.</summary>
public class Button : Control, IClickHandler
{
    public Wiring Clicked { get; } = new();

    /// <summary>Raises <see cref="Clicked"/>, if the button is usable.</summary>
    public void Click()
    {
        if (IsUsable)
        {
            Clicked.Raise();
        }
    }

    void IClickHandler.OnPointerClick(PointerEvent pointer) => Click();

    protected internal override void Confirm()
    {
        base.Confirm();
        Click();
    }
}
