namespace Brightmoor.Content;

/// <summary>The sort orders of the game's canvases, from back to front.</summary>
public static class ScreenOrder
{
    public const int ScreenEffects = 0;
    public const int Hud = 10;
    public const int Subtitles = 15;
    public const int SequenceFader = 20;
    public const int HudScreens = 25;
    public const int PauseMenu = 30;
    public const int Instructions = 32;
    public const int Options = 35;
    public const int MessageBox = 40;
    public const int SceneFader = 50;
    public const int Debug = 60;
}
