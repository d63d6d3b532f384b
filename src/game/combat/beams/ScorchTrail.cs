/*
 * Draws a ribbon mesh through a list of points held oldest first in the owner's local space.
 * Callers feed it through AddPoint, which drops points that come too close together. Each frame
 * OnFrame removes expired points from the front and, while two or more remain, has Weave rebuild
 * the whole mesh, with AddCap rounding both ends. Setting isEmitting to false stops new points,
 * and the object destroys itself once the last one has expired.
 */
using System.Runtime.InteropServices;

namespace Brightmoor.Game;

/// <summary>A mark drawn along a surface. It fades from its tail, and once it is ended and gone it removes itself.</summary>
public class ScorchTrail : DispatchedComponent
{
    private const float Lift = 0.02f;

    public float trailWidth = 0.2f;

    /// <summary>The seconds that each point lasts.</summary>
    public float lifetime = 1f;
    public float minVertexDistance = 0.05f;
    public Vector2 randomWidthMultiplier = new(0.8f, 1.2f);

    /// <summary>Read at 1 for a new point, and at 0 for one that is about to go.</summary>
    public Gradient colorGradient = null!;

    /// <summary>U for each metre along it, and V across it.</summary>
    public Vector2 uvMultiplier = Vector2.One;
    public bool generateCap = true;
    public int capResolution = 5;
    public bool isEmitting = true;

    private readonly List<TrailPoint> points = new(64);
    private readonly List<Vector3> vertices = new(128);
    private readonly List<Color32> colors = new(128);
    private readonly List<Vector2> uvs = new(128);
    private readonly List<int> triangles = new(384);
    private Mesh mesh = null!;
    /// <summary>
    /// Local position of the newest point, used to measure the next step. It means nothing until a
    /// first point has been added.
    /// </summary>
    private Vector3 lastAddedPos;

    /// <summary>Takes a point on a surface and the normal there, both in the world.</summary>
    public void AddPoint(Vector3 pos, Vector3 norm)
    {
        var (point, normal) = (Owner.PointToLocal(pos), Owner.DirectionToLocal(norm));
        var (isFirst, step) = (points.Count == 0, point - lastAddedPos);
        // The first point skips the distance test, because there is no earlier point to measure
        // from.
        if (!isEmitting || (!isFirst && step.Length() < minVertexDistance))
        {
            return;
        }

        // The distance is a running total stored in each point, so the texture does not slide
        // along the ribbon when old points leave the tail.
        var (forward, distance) = isFirst
            ? (Vector3.Forward, 0f)
            : (step.Normalized, points[^1].distance + step.Length());
        var right = Vector3.Cross(forward, normal).Normalized;
        points.Add(new(point + normal * Lift, right, forward, Clock.Now, distance, randomWidthMultiplier.Random()));
        lastAddedPos = point;
    }

    protected override void OnCreate() => Owner.Require<MeshRenderer>().Mesh = mesh = new Mesh("Scorch");

    protected override void OnFrame()
    {
        // Points are in order of spawn time, so checking the front is enough; the loop handles
        // several that expire in one frame.
        while (points.Count > 0 && Clock.Now - points[0].spawnTime > lifetime)
        {
            points.RemoveAt(0);
        }

        // Cleared even when Weave will not run, so a single leftover point draws nothing.
        mesh.Clear();
        if (points.Count > 1)
        {
            Weave();
        }
        else if (points.Count == 0 && !isEmitting)
        {
            Owner.Destroy();
        }
    }

    protected override void OnDestroy() => mesh.Release();

    private void Weave()
    {
        vertices.Clear();
        colors.Clear();
        uvs.Clear();
        triangles.Clear();
        AddCap(points[0], side: -1f);
        for (var index = 0; index < points.Count; index++)
        {
            // The cap's vertices come before the pairs, so the pair's index is read from the list.
            // With a cap of 5 segments (7 vertices) the first pair is 7 and 8, and its triangles
            // are 7, 9, 8 and 8, 9, 10.
            var (point, first) = (points[index], vertices.Count);
            var halfWidth = point.right * (trailWidth / 2f * point.widthMultiplier);
            AddVertex(point, halfWidth, across: 0f);
            AddVertex(point, -halfWidth, across: 1f);
            if (index < points.Count - 1)
            {
                triangles.AddRange((ReadOnlySpan<int>)[first, first + 2, first + 1, first + 1, first + 2, first + 3]);
            }
        }

        AddCap(points[^1], side: 1f);
        mesh.SetPositions(CollectionsMarshal.AsSpan(vertices))
            .SetColors(CollectionsMarshal.AsSpan(colors))
            .SetUvs(0, CollectionsMarshal.AsSpan(uvs))
            .SetIndices(CollectionsMarshal.AsSpan(triangles))
            .ComputeNormals();
    }

    private void AddCap(in TrailPoint point, float side)
    {
        if (!generateCap)
        {
            return;
        }

        var hub = vertices.Count;
        AddVertex(point, Vector3.Zero, across: 0.5f);
        for (var segment = 0; segment <= capResolution; segment++)
        {
            // Sweeps a half circle from right (0) through forward (0.5) to the opposite of right
            // (1). A side of -1 mirrors it, so the tail's cap bulges backwards.
            var share = (float)segment / capResolution;
            var direction = point.right * float.CosPi(share) + point.forward * float.SinPi(share);
            AddVertex(point, direction * (side * trailWidth / 2f), share);
            if (segment > 0)
            {
                triangles.AddRange((ReadOnlySpan<int>)[hub, vertices.Count - 2, vertices.Count - 1]);
            }
        }
    }

    private void AddVertex(in TrailPoint point, Vector3 offset, float across)
    {
        vertices.Add(point.center + offset);
        // Turns age into remaining life: with a lifetime of 1, a point 0.25 seconds old reads the
        // gradient at 0.75.
        colors.Add(colorGradient.Evaluate(1f - Maths.Saturate((Clock.Now - point.spawnTime) / lifetime)));
        uvs.Add(new Vector2(point.distance, across) * uvMultiplier);
    }

    /// <summary>In the trail's own space.</summary>
    private readonly record struct TrailPoint(
        Vector3 center,
        Vector3 right,
        Vector3 forward,
        float spawnTime,
        float distance,
        float widthMultiplier
    );
}
