namespace Brightmoor.Game;

// TODO: the pause menu.
public static class PauseMenuManager
{
    public static void SetTimeOfDayAvailable(bool available) { }
}
