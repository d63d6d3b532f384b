namespace Brightmoor.Engine.Navigation;

/// <summary>The kinds of ground, such as "Pavement". A set of them is a mask with one bit for each.</summary>
public static class NavAreas
{
    public const int Walkable = 0;
    public const int All = ~0;

    private const int Count = 32;

    private static readonly string?[] Names = new string?[Count];
    private static readonly float[] Costs = [.. Enumerable.Repeat(1f, Count)];

    /// <param name="cost">How many metres of the cheapest ground one of its own counts as; at least 1.</param>
    public static void Define(int area, string name, float cost = 1f) =>
        (Names[area], Costs[area]) = (name, MathF.Max(cost, 1f));

    /// <summary>-1 for a name that no area has.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Names, name);

    /// <summary>Empty for a name that no area has.</summary>
    public static int MaskOf(string name) => IndexOf(name) is >= 0 and var area ? 1 << area : 0;

    public static float CostOf(int area) => Costs[area];
}
