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
}
