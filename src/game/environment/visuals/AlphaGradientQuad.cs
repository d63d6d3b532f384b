/*
 * Makes a mesh of stacked rows whose vertex alpha falls evenly from foot to top. OnStart limits
 * the resolution, has Build make the mesh and hands it to the owner's MeshRenderer; with no
 * renderer the mesh goes unused.
 */
namespace Brightmoor.Game;

/// <summary>Builds, when it starts, an upright quad that fades from opaque black at its foot to clear at its top.</summary>
public sealed class AlphaGradientQuad : Component
{
    public int resolution = 10;
    public float width = 1f;
    public float height = 1f;

    protected override void OnStart()
    {
        // Build needs two rows or more: a single row would divide 0 by 0 below and leave no band
        // to draw.
        resolution = Math.Max(resolution, 2);
        var mesh = Build(resolution, width, height);
        if (Owner.TryGet<MeshRenderer>(out var renderer))
        {
            renderer.Mesh = mesh;
        }
    }

    /// <summary>Two vertices to a row, so many rows from the foot up.</summary>
    public static Mesh Build(int rows, float width, float height)
    {
        var positions = new Vector3[2 * rows];
        var uvs = new Vector2[2 * rows];
        var colors = new Color32[2 * rows];
        for (var row = 0; row < rows; row++)
        {
            // Runs from 0 to 1 inclusive, so three rows lie at 0, 0.5 and 1, with alphas of 1, 0.5
            // and 0.
            var along = (float)row / (rows - 1);
            var y = -height / 2f + along * height;
            positions[2 * row] = new Vector3(-width / 2f, y, 0f);
            positions[2 * row + 1] = new Vector3(width / 2f, y, 0f);
            uvs[2 * row] = new Vector2(0f, along);
            uvs[2 * row + 1] = new Vector2(1f, along);
            colors[2 * row] = colors[2 * row + 1] = new Color(0f, 0f, 0f, 1f - along);
        }

        // Six indices for the two triangles of each band between rows: 10 rows make 20 vertices, 9
        // bands and 54 indices.
        var indices = new int[6 * (rows - 1)];
        for (var band = 0; band < rows - 1; band++)
        {
            // The first band gives the triangles 0, 2, 1 and 1, 2, 3. Both wind the same way, so
            // they face the same side.
            ReadOnlySpan<int> corners =
            [
                2 * band,
                2 * band + 2,
                2 * band + 1,
                2 * band + 1,
                2 * band + 2,
                2 * band + 3,
            ];
            corners.CopyTo(indices.AsSpan(6 * band));
        }

        var mesh = new Mesh("Alpha Gradient Quad").SetPositions(positions).SetColors(colors).SetUvs(0, uvs);
        return mesh.SetIndices(indices).ComputeNormals().FitBounds();
    }
}
