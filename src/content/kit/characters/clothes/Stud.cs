/*
 * Models a small raised fastening as rings of corners around one point on the body, turned to face
 * along the surface normal there. Every vertex takes that point's weights, so the stud moves
 * rigidly instead of bending with the cloth.
 */
namespace Brightmoor.Content;

/// <summary>A button, clasp or buckle: a low boss with a bevelled rim.</summary>
public sealed record Stud(Region Region, Finish Finish, float Height, float Angle, float Radius) : Piece(Region, Finish)
{
    /// <summary>
    /// Shares of the stud's radius. The rim starts a quarter radius below the lifted point, which
    /// hides its edge on a curved surface.
    /// </summary>
    private static readonly (float Radius, float Rise)[] Rings = [(1f, -0.25f), (0.82f, 0.28f), (0f, 0.42f)];

    /// <summary>Four make a lozenge.</summary>
    public int Corners { get; init; } = 8;

    /// <summary>
    /// At 0 or 180 degrees on the trunk, a twin would coincide with it.
    /// </summary>
    internal override bool IsPaired => Region is Region.Arm or Region.Leg || Angle is > 0f and < 180f;

    internal override void SculptOn(BodyPart part, Sculpt sculpt)
    {
        var centre = part.At(Height, Angle, Lift);
        var facing = Quaternion.Facing(centre.Normal!.Value);
        sculpt.Sheet(
            Corners,
            Rings.Length - 1,
            (corner, ring) =>
            {
                var (sine, cosine) = MathF.SinCos(MathF.Tau * corner / Corners);
                var offset = new Vector3(cosine * Rings[ring].Radius, sine * Rings[ring].Radius, Rings[ring].Rise);
                return new SurfacePoint(centre.Position + facing * offset * Radius, centre.Weights);
            },
            Finish
        );
    }
}
