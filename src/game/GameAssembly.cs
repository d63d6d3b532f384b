namespace Brightmoor.Game;

/// <summary>Lets tools tell the game's own types from all others.</summary>
public static class GameAssembly
{
    public static IEnumerable<Type> Types => typeof(GameAssembly).Assembly.GetTypes();

    public static bool Owns(Type type) => type.Assembly == typeof(GameAssembly).Assembly;
}
