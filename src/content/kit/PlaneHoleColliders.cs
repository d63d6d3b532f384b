using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// Builds the deck colliders of a plane with rectangular holes: the fewest boxes, one row of the plane at a time, that
/// cover all of it but the holes.
/// </summary>
public static class PlaneHoleColliders
{
    /// <summary>Replaces the plane's generated colliders with boxes of its tag and layer, under one child.</summary>
    public static SceneObject Build(PlaneHoleColliderAuthoring plane)
    {
        if (plane.GeneratedColliders != null)
        {
            plane.GeneratedColliders.Destroy();
        }

        var parent = new SceneObject("Generated colliders", plane.Owner)
        {
            Tag = plane.Owner.Tag,
            Layer = plane.Owner.Layer,
        };
        foreach (var solid in Solids(plane.PlaneSize, plane.Holes, plane.MinimumHoleSize))
        {
            parent.Add(
                new BoxCollider
                {
                    Center = new Vector3(solid.Center.X, plane.ColliderYOffset, solid.Center.Y),
                    Size = new Vector3(solid.Size.X, plane.ColliderYSize, solid.Size.Y),
                }
            );
        }

        plane.GeneratedColliders = parent;
        return parent;
    }

    /// <summary>
    /// The solid rectangles of a plane centred on its origin, in its x and z. A hole narrower than the least size either
    /// way is ignored, and a hole is cut only where it lies on the plane.
    /// </summary>
    public static List<(Vector2 Center, Vector2 Size)> Solids(
        Vector2 planeSize,
        IEnumerable<PlaneHoleColliderAuthoring.Hole> holes,
        float minimumHoleSize
    )
    {
        var plane = Rect.Centered(Vector2.Zero, planeSize);
        var cut = holes
            .Where(hole => hole.size.X >= minimumHoleSize && hole.size.Y >= minimumHoleSize)
            .Select(hole => Clipped(Rect.Centered(hole.center, Vector2.Abs(hole.size)), plane))
            .Where(hole => hole.Size.X > 0f && hole.Size.Y > 0f)
            .ToList();
        var xs = Edges(plane.X, plane.Max.X, cut.SelectMany(hole => new[] { hole.X, hole.Max.X }));
        var zs = Edges(plane.Y, plane.Max.Y, cut.SelectMany(hole => new[] { hole.Y, hole.Max.Y }));
        var solids = new List<(Vector2 Center, Vector2 Size)>();
        var spans = new List<(float From, float To)>();
        var open = new List<(float From, float To, float Start)>();
        for (var row = 0; row < zs.Count - 1; row++)
        {
            spans.Clear();
            SolidSpans(xs, (zs[row] + zs[row + 1]) / 2f, cut, spans);
            var kept = new List<(float From, float To, float Start)>();
            foreach (var box in open)
            {
                if (spans.Contains((box.From, box.To)))
                {
                    kept.Add(box);
                }
                else
                {
                    solids.Add(Box(box.From, box.To, box.Start, zs[row]));
                }
            }

            kept.AddRange(
                spans
                    .Where(span => !open.Exists(box => (box.From, box.To) == span))
                    .Select(span => (span.From, span.To, zs[row]))
            );
            open = kept;
        }

        solids.AddRange(open.Select(box => Box(box.From, box.To, box.Start, zs[^1])));
        return solids;
    }

    /// <summary>The runs of whole cells along a row, each from the first solid edge to the next hole.</summary>
    private static void SolidSpans(List<float> xs, float z, List<Rect> holes, List<(float From, float To)> spans)
    {
        float? from = null;
        for (var column = 0; column < xs.Count - 1; column++)
        {
            var middle = new Vector2((xs[column] + xs[column + 1]) / 2f, z);
            var isSolid = !holes.Exists(hole => hole.Contains(middle));
            if (isSolid && from == null)
            {
                from = xs[column];
            }
            else if (!isSolid && from != null)
            {
                spans.Add((from.Value, xs[column]));
                from = null;
            }
        }

        if (from != null)
        {
            spans.Add((from.Value, xs[^1]));
        }
    }

    private static List<float> Edges(float first, float last, IEnumerable<float> inner) =>
        [.. inner.Append(first).Append(last).Distinct().Order()];

    private static Rect Clipped(Rect hole, Rect plane)
    {
        var min = Vector2.Max(hole.Min, plane.Min);
        var max = Vector2.Min(hole.Max, plane.Max);
        return Rect.FromCorners(min, Vector2.Max(min, max));
    }

    private static (Vector2 Center, Vector2 Size) Box(float fromX, float toX, float fromZ, float toZ) =>
        (new Vector2(fromX + toX, fromZ + toZ) / 2f, new Vector2(toX - fromX, toZ - fromZ));
}
