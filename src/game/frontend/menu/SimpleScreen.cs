namespace Brightmoor.Game;

/// <summary>A further screen of the menu, that pops in as a whole.</summary>
public struct SimpleScreen
{
    public Screens Screen;
    public string CameraAnimation;
    public CanvasGroup? Canvas;

    /// <summary>What grows into place as the screen shows.</summary>
    public UiRect? Content;

    /// <summary>Per second; 0 or less makes it jump.</summary>
    public float TransitionSpeed;
}
