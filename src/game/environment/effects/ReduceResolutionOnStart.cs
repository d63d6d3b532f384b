namespace Brightmoor.Game;

/// <summary>
/// Shrinks the screen and lowers the frame rate of a phone when the scene starts. The game runs on desktops, where it
/// does nothing.
/// </summary>
public sealed class ReduceResolutionOnStart : Component
{
    public int resH;
    public int resW;

    /// <summary>Percent of the native size.</summary>
    public int Resolution = 80;

    public int frameRate = 30;

    /// <summary>The size that a screen of this size would be given.</summary>
    public Int2 Reduced(int width, int height) => new(width * Resolution / 100, Resolution * height / 100);
}
