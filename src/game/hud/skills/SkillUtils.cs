namespace Brightmoor.Game;

// TODO: there are no skills yet.
/// <summary>Finds the hero's skills by their ids.</summary>
public static class SkillUtils
{
    public static int GetLevel(string skillId) => 0;

    public static bool IsUnlocked(string skillId) => false;

    public static void Unlock(string skillId) { }
}
