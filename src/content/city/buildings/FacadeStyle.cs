namespace Brightmoor.Content;

/// <summary>A way of building. Each building draws one layout and one scheme from its style, by where it stands.</summary>
public sealed record FacadeStyle(WindowLayout[] Layouts, FacadeScheme[] Schemes)
{
    /// <summary>How much of the sky the glass mirrors, from 0 to 1.</summary>
    public float Mirror { get; init; } = 0.36f;

    /// <summary>The height of a course of bricks, blocks or panels, in metres.</summary>
    public float Course { get; init; } = 1f;

    /// <summary>How plainly the courses show, from 0 to 1.</summary>
    public float Coursing { get; init; }

    public bool HasShops { get; init; } = true;

    /// <summary>The height of a storey, in metres, as the facade shader lays them out.</summary>
    private const float Storey = 4f;

    /// <summary>The share of its walls, above the shops, that its windows' glass covers: from 0 to 1.</summary>
    public float Glazing =>
        Layouts.Average(layout =>
            MathF.Min(layout.Width * layout.Bays / CityMeasures.BuildingCell, 1f)
            * Maths.Saturate((layout.Head - layout.Sill) / Storey)
        );
}
