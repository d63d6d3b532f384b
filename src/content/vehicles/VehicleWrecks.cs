using System.Collections.Concurrent;

namespace Brightmoor.Content;

/// <summary>
/// What a blast leaves of a vehicle: its far hull, with nobody aboard, crumpled, its roof caved in, its nose crushed and
/// dented all over; an aircraft's tail bent down and its rotors and propellers drooping.
/// </summary>
public static class VehicleWrecks
{
    /// <summary>The share of its height by which the middle of a wreck's top caves in.</summary>
    private const float Sag = 0.09f;

    /// <summary>Metres.</summary>
    private const float DentDepth = 0.07f;

    /// <summary>The share of its length, at the front, that a crash crushes.</summary>
    private const float Crush = 0.18f;

    /// <summary>The share of an aircraft's length, at the back, that bends down as its tail breaks.</summary>
    private const float Tail = 0.4f;

    private static readonly ConcurrentDictionary<string, Mesh> Hulls = [];

    /// <summary>The charred hull of a vehicle, and of the parts joined to it, such as an engine's nose.</summary>
    public static Mesh Hull(VehicleModel model, params VehicleModel[] joined) =>
        Hulls.GetOrAdd(string.Join('+', joined.Select(part => part.Name).Prepend(model.Name)), _ =>
        {
            VehicleModel[] parts = [model, .. joined];
            var bounds = parts
                .Skip(1)
                .Aggregate(parts[0].Far.Hull.Bounds, (all, part) => all.Including(part.Far.Hull.Bounds));
            var isAircraft = model.Kind == VehicleKind.Air;
            return new MeshBuilder($"{model.Name} wreck")
                .Painted(
                    (color, _, _) => color.WithAlpha(0f),
                    charred =>
                        charred.Warped(
                            point => Crumpled(point, bounds, isAircraft),
                            mesh =>
                            {
                                foreach (var part in parts)
                                {
                                    mesh.Append(part.Far.Hull);
                                    foreach (var spinner in part.Far.Spinners)
                                    {
                                        mesh.Warped(
                                            point => Drooping(point, spinner.Pivot),
                                            rotor => rotor.At(spinner.Pivot, at => at.Append(spinner.Mesh))
                                        );
                                    }
                                }
                            }
                        )
                )
                .Build();
        });

    private static Vector3 Crumpled(Vector3 point, Bounds bounds, bool isAircraft)
    {
        var (size, min) = (bounds.Size, bounds.Min);
        var along = (point.Z - min.Z) / size.Z;
        var high = Maths.Saturate((point.Y - min.Y) / size.Y * 2f - 1f);

        // The top caves in most in the middle, and the nose is pushed back and buckled up.
        var caved = high * Sag * size.Y * (1f - MathF.Pow(2f * along - 1f, 2f));
        var crushed = Maths.Saturate((along - (1f - Crush)) / Crush);
        var back = crushed * crushed * size.Z * Crush * 0.35f;
        var buckle = crushed * MathF.Sin(point.X * 7f) * 0.08f * size.Y;

        var dent =
            MathF.Sin(point.X * 4.1f + MathF.Sin(point.Z * 2.3f))
            * MathF.Sin(point.Z * 3.7f + point.Y * 2.9f)
            * DentDepth;
        var outward = new Vector3(point.X, 0f, 0f).Normalized;
        var crumpled =
            new Vector3(point.X, point.Y - caved + buckle, point.Z - back) + outward * dent + Vector3.Up * dent * 0.5f;
        if (!isAircraft)
        {
            return crumpled;
        }

        // An aircraft's tail snaps, kinking aside and drooping behind the break, though its fin still stands.
        var broken = Maths.Saturate((Tail - along) / Tail);
        return crumpled + new Vector3(size.Z * 0.07f, -size.Y * 0.12f, 0f) * (broken * broken);
    }

    /// <summary>A blade bent down the more, the farther it reaches from its hub, and curled back along its sweep.</summary>
    private static Vector3 Drooping(Vector3 point, Vector3 hub)
    {
        var reach = (point - hub).Flat;
        var far = reach.Length();
        var curl = Vector3.Cross(Vector3.Up, far > 0.01f ? reach / far : Vector3.Zero);
        return point + Vector3.Down * (far * far * 0.05f) + curl * (far * far * 0.04f);
    }
}
