namespace Brightmoor.Game;

/// <summary>One registered screen of the menu: its canvas, its weight from hidden to shown, and what moves with it.</summary>
internal sealed class ScreenView(Screens screen, string cameraAnimation, CanvasGroup canvas, float speed)
{
    public enum Motion
    {
        Scale,
        AnchoredY,
        AnchoredX,
    }

    public Screens Screen => screen;

    public string CameraAnimation => cameraAnimation;

    public CanvasGroup Canvas => canvas;

    public List<MotionEntry> Motions { get; } = [];

    /// <summary>Per second; 0 or less makes the view jump.</summary>
    public float Speed => speed;

    public float Weight;
    public bool Live;

    /// <summary>A second group that fades in once the view is fully shown.</summary>
    public CanvasGroup? Late;

    public float LateWeight;
    public float LateDelay;
    public float LateWait;

    /// <summary>One part of a view that moves with its weight, from an offset at 0 to where it was built at 1.</summary>
    public readonly record struct MotionEntry(
        UiRect Target,
        Motion Motion,
        float Offset,
        Vector2 RestPosition,
        Vector3 RestScale,
        bool Late
    );
}
