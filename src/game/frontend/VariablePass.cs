namespace Brightmoor.Game;

// TODO: the modes' unlock rules, the timed passes and the promotions come with the front end.
/// <summary>Carries the mode that the player launched from the menu into the gameplay scene.</summary>
public sealed class VariablePass : Component
{
    private const string FREEMODE_INCIDENTS_KEY = "_Internal_FreeMode_Incidents";

    public bool FreeMode;
    public bool StoryModePlus;

    public static VariablePass Current => field = field.OrNull() ?? Create();

    /// <summary>Whether free mode starts side quests.</summary>
    public static bool FREEMODE_INCIDENTS
    {
        get => Preferences.GetInt(FREEMODE_INCIDENTS_KEY, 1) == 1;
        set
        {
            Preferences.SetInt(FREEMODE_INCIDENTS_KEY, value ? 1 : 0);
            Preferences.Flush();
        }
    }

    public static bool UNLIMITED_ENERGY => false;

    private static VariablePass Create()
    {
        var host = new SceneObject("[VariablePass]");
        host.KeepAcrossScenes();
        return host.Add(new VariablePass());
    }
}
