namespace Brightmoor.Game;

/// <summary>Whether blood is shown. Blood marks on the screen and on bodies look here before they appear.</summary>
public static class GoreManager
{
    public static bool GORE { get; set; } = true;
}
