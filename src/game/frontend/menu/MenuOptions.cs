namespace Brightmoor.Game;

// TODO: call GameOptionsManager itself (CloseTab, SaveAll, StopVideo, InitiateUIPanels) once the options screen is in.
/// <summary>What the menu asks of the options screen, which until it exists is an object that is only shown.</summary>
internal static class MenuOptions
{
    public static bool IsTabOpened(SceneObject? options) => false;

    public static void CloseTab(SceneObject? options, bool save) { }

    public static void SaveAll(SceneObject? options) => Preferences.Flush();

    public static void StopVideo() { }

    public static void Show(SceneObject? options) => options.OrNull()?.SetActive(true);
}
