using System.Collections.Concurrent;

namespace Brightmoor.Content;

/// <summary>What a blast leaves of a vehicle: its far model, crumpled, sagging at the top and dented all over.</summary>
public static class VehicleWrecks
{
    /// <summary>The share of its height by which the upper half of a wreck sags.</summary>
    private const float Sag = 0.06f;

    /// <summary>Metres.</summary>
    private const float DentDepth = 0.05f;

    private static readonly ConcurrentDictionary<string, Mesh> Hulls = [];

    public static Mesh Hull(VehicleModel model) => Hulls.GetOrAdd(model.Name, _ =>
        {
            var bounds = model.Far.Body.Bounds;
            return new MeshBuilder($"{model.Name} wreck")
                .Painted(
                    (color, _, _) => color.WithAlpha(0f),
                    charred => charred.Warped(point => Crumpled(point, bounds), mesh => mesh.Append(model.Far.Body))
                )
                .Build();
        });

    private static Vector3 Crumpled(Vector3 point, Bounds bounds)
    {
        var height = bounds.Size.Y;
        var above = MathF.Max(point.Y - bounds.Min.Y - height * 0.5f, 0f);
        var dent =
            MathF.Sin(point.X * 4.1f + MathF.Sin(point.Z * 2.3f))
            * MathF.Sin(point.Z * 3.7f + point.Y * 2.9f)
            * DentDepth;
        var outward = new Vector3(point.X, 0f, 0f).Normalized;
        return new Vector3(point.X, point.Y - above * Sag * 2f, point.Z) + outward * dent + Vector3.Up * dent * 0.5f;
    }
}
