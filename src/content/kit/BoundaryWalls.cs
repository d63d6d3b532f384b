/*
 * Encloses an outline with two boundaries on separate scene objects: one limits height and the
 * other blocks motion, with a sound and a message. Both take the same floor and ceiling, and their
 * corners come from Corners at height 0.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Builds the play area's limits.</summary>
public static class BoundaryWalls
{
    /// <summary>A wall that refuses moves, and a wider one that only holds him between two heights, since a refused move is dropped whole.</summary>
    public static Vesk_Boundary Enclose(IReadOnlyList<Vector2> outline, float floor, float ceiling)
    {
        // Negated for Inset, it pushes the outline outwards: a straight edge at x = 200 moves to
        // 300.
        const float margin = 100f;
        new SceneObject("Ceiling").Add(
            new Vesk_Boundary
            {
                Points = Corners(Outlines.Inset(outline, -margin)),
                lockHeight = true,
                minimumHeight = floor,
                maximumHeight = ceiling,
            }
        );

        var wall = new SceneObject("Boundary").Add(
            new Vesk_Boundary
            {
                Points = Corners(outline),
                minimumHeight = floor,
                maximumHeight = ceiling,
                BlockMotion = true,
                ContactSFX = new AudioSelector("Foley", "Boundary"),
                Message = "The city needs you. Turn back.",
            }
        );
        // The mesh is made from the wall itself, so its points and heights must be set first.
        wall.Owner.Add(
            new MeshRenderer
            {
                Mesh = wall.CreateBoundaryMesh(),
                Material = new Material("boundary").Set("_Color", Palette.Apricot),
                Shadows = ShadowCasting.Off,
            }
        );
        // Callers get the blocking wall only, not the height limit.
        return wall;
    }

    private static Vector3[] Corners(IEnumerable<Vector2> outline) =>
        [.. outline.Select(corner => corner.AtHeight(0f))];
}
