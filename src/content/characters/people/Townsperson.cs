namespace Brightmoor.Content;

/// <summary>
/// One outfit of the crowd: a person, the districts where they are met, and the colours that their tinted clothes are
/// given, one list for each <see cref="Tint"/>. The game reads what they are from their name (see <see cref="Townsfolk"/>).
/// </summary>
public sealed record Townsperson(Person Person, IReadOnlyList<District> Districts, TintLists Tints)
{
    public string Name => Person.Name;

    /// <summary>Met on the beach and along the promenade, whatever the district.</summary>
    public bool ByTheSea => Name.Contains("Beach", StringComparison.Ordinal);
}

/// <summary>The colours that may be drawn for a person's top, legs and accent.</summary>
public sealed record TintLists(IReadOnlyList<Color> Top, IReadOnlyList<Color> Bottom, IReadOnlyList<Color> Accent)
{
    public static TintLists Of(uint[] top, uint[] bottom, uint[] accent) =>
        new(
            [.. top.Select(rgb => Color.Hex(rgb))],
            [.. bottom.Select(rgb => Color.Hex(rgb))],
            [.. accent.Select(rgb => Color.Hex(rgb))]
        );
}
