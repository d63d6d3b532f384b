namespace Brightmoor.Content;

/// <summary>An upright shape that flows through its sections, which are given from the bottom up.</summary>
/// <param name="squareness">2 makes each section an ellipse; more fills its corners.</param>
internal sealed class Profile(float squareness, params Section[] sections)
{
    private readonly Curve halfWidth = Through(sections, section => section.HalfWidth);
    private readonly Curve front = Through(sections, section => section.Front);
    private readonly Curve back = Through(sections, section => section.Back);

    public float Bottom => sections[0].Height;

    public float Top => sections[^1].Height;

    public IEnumerable<float> RingsAt(Detail detail) =>
        sections.Where(section => section.Needed <= detail).Select(section => section.Height);

    public Profile Reshaped(Func<Section, Section> reshape) => new(squareness, [.. sections.Select(reshape)]);

    /// <param name="angle">In degrees: 0 is the front and 90 is +X.</param>
    public Vector3 PointAt(float height, float angle)
    {
        var section = At(height);
        var (sine, cosine) = MathF.SinCos(angle * Maths.DegreesToRadians);
        var radius = MathF.Pow(Power(sine) + Power(cosine), -1f / squareness);
        return new Vector3(
            section.HalfWidth * radius * sine,
            height,
            section.Middle + section.HalfDepth * radius * cosine
        );
    }

    /// <summary>How far forward its surface lies, as seen from the front.</summary>
    public float FrontAt(float x, float height)
    {
        var section = At(height);
        var room = MathF.Max(1f - Power(x / section.HalfWidth), 0f);
        return section.Middle + section.HalfDepth * MathF.Pow(room, 1f / squareness);
    }

    public bool Contains(Vector3 point)
    {
        var section = At(point.Y);
        return point.Y > Bottom
            && point.Y < Top
            && Power(point.X / section.HalfWidth) + Power((point.Z - section.Middle) / section.HalfDepth) < 1f;
    }

    private static Curve Through(Section[] sections, Func<Section, float> measure) =>
        Curve.Through([.. sections.Select(section => (section.Height, measure(section)))]);

    private Section At(float height) =>
        new(height, halfWidth.Evaluate(height), front.Evaluate(height), back.Evaluate(height));

    private float Power(float value) => MathF.Pow(MathF.Abs(value), squareness);
}
