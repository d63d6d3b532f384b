namespace Brightmoor.Content;

/// <summary>A surface that skin and clothes are laid on, addressed by height and by angle from the front.</summary>
internal sealed record BodyPart(Profile Profile, Func<float, float, Vector3> Surface, Func<Vector3, BoneWeights> Weigh)
{
    private const float HeightStep = 0.004f;
    private const float AngleStep = 2f;

    /// <summary>Painted shade, for hollows that the light would otherwise flatten.</summary>
    public Func<float, float, float> Shade { get; init; } = (_, _) => 1f;

    public SurfacePoint At(float height, float angle, float lift)
    {
        var point = Surface(height, angle);
        var around = Surface(height, angle + AngleStep) - Surface(height, angle - AngleStep);
        var upwards = Surface(height + HeightStep, angle) - Surface(height - HeightStep, angle);
        var normal = Vector3.Cross(around.Normalized, upwards.Normalized).Normalized;
        normal = normal == Vector3.Zero || (height >= Profile.Top && around.Length() < 1e-4f) ? Vector3.Up : normal;
        var shade = Shade(height, Maths.Wrap(angle, 360f));
        return new SurfacePoint(point + normal * lift, Weigh(point))
        {
            Normal = normal,
            Tint = new Color(shade, shade, MathF.Sqrt(shade)),
        };
    }
}
