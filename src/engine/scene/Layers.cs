namespace Brightmoor.Engine;

/// <summary>The names that content gives to the 32 layers.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    /// <summary>The layer that queries leave out unless their mask names it.</summary>
    public const int IgnoredByRays = 2;

    private static readonly string?[] Names = new string?[Count];

    public static void Define(int layer, string name) => Names[layer] = name;

    /// <summary>-1 for a name that no layer has.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Names, name);

    public static string NameOf(int layer) => Names[layer] ?? "";
}
