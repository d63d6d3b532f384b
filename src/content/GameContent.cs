namespace Brightmoor.Content;

/// <summary>The way in for every host.</summary>
public static class GameContent
{
    /// <summary>The window's title, and the name of the user's data folder.</summary>
    public const string Title = "Brightmoor";

    /// <summary>The scene that a launch begins with.</summary>
    public const string FirstScene = BootScene.SceneName;

    /// <summary>Makes the game's controls, resources and scenes known to the running host.</summary>
    public static void Install()
    {
        var modules = typeof(GameContent)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IContentModule)))
            .Select(type => (IContentModule)Activator.CreateInstance(type)!)
            .OrderBy(module => module.Order)
            .ThenBy(module => module.GetType().Name, StringComparer.Ordinal);
        foreach (var module in modules)
        {
            module.Install();
        }
    }
}
