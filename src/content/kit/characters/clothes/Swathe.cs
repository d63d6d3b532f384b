namespace Brightmoor.Content;

/// <summary>Cloth, armour or skin between two seams: all the way round, or between two angles.</summary>
public sealed record Swathe(Region Region, Finish Finish, Seam Bottom, Seam Top) : Piece(Region, Finish)
{
    /// <summary>One that stands off further than this shows the thickness of its edges.</summary>
    private const float ThinnestLip = 0.0065f;
    private const float LipShade = 0.72f;
    private const float ClosestRings = 0.012f;
    private const float DeepPoint = 0.15f;
    private const int CloseRings = 12;

    /// <summary>The angles that it spans at the bottom.</summary>
    public (float From, float To) Span { get; init; } = (0f, 360f);

    /// <summary>The angles at the top, if it slants or tapers.</summary>
    public (float From, float To)? TopSpan { get; init; }

    /// <summary>How much further it stands off at the top than at the bottom.</summary>
    public float Flare { get; init; }

    /// <summary>Its inside, where that can be seen.</summary>
    public Finish? Lining { get; init; }

    /// <summary>One that lies wholly on the right has a twin on the left, unless this is set.</summary>
    public bool IsSingle { get; init; }

    internal override bool IsPaired =>
        !IsSingle && (Region is Region.Arm or Region.Leg || (Span.From >= 0f && Span.To <= 180f));

    internal override void SculptOn(BodyPart part, Sculpt sculpt)
    {
        var sides = Region is Region.Arm or Region.Leg ? sculpt.Pick(4, 6, 10, 14) : sculpt.Pick(6, 12, 16, 24);
        var widest = MathF.Max(Span.To - Span.From, TopSpan is var (from, to) ? to - from : 0f);
        var columns = Maths.CeilingToInt(widest / 360f * sides);
        var rings = RingsOn(part, sculpt.Detail);
        var lining = sculpt.Detail >= Detail.Near ? Lining : null;
        sculpt.Sheet(columns, rings.Length - 1, (column, row) => At(column, rings[row], 1f), Finish, lining);
        if (sculpt.Detail < Detail.Near || Lining != null)
        {
            return;
        }

        if (Lift > ThinnestLip)
        {
            sculpt.Sheet(columns, 1, (column, row) => At(column, 0f, row), Finish.Shaded(LipShade));
        }

        if (Lift + Flare > ThinnestLip && Top.Height < part.Profile.Top)
        {
            sculpt.Sheet(columns, 1, (column, row) => At(column, 1f, 1 - row), Finish.Shaded(LipShade));
        }

        SurfacePoint At(int column, float up, float outwards) => PointAt(part, (float)column / columns, up, outwards);
    }

    /// <summary>The shares of its height at which it has a ring of vertices.</summary>
    private float[] RingsOn(BodyPart part, Detail detail)
    {
        // A deep point drags the rings off the body's own, and only close ones keep the body from showing through.
        if (detail == Detail.Hero && -Bottom.Front > DeepPoint && Top.Front == 0f)
        {
            return [.. Enumerable.Range(0, CloseRings + 1).Select(ring => (float)ring / CloseRings)];
        }

        var between = part
            .Profile.RingsAt(detail)
            .Where(height => height > Bottom.Height + ClosestRings && height < Top.Height - ClosestRings);
        return [0f, .. between.Select(height => Maths.InverseLerp(Bottom.Height, Top.Height, height)), 1f];
    }

    private SurfacePoint PointAt(BodyPart part, float across, float up, float outwards)
    {
        var top = TopSpan ?? Span;
        var angle = Maths.Lerp(Maths.Lerp(Span.From, Span.To, across), Maths.Lerp(top.From, top.To, across), up);
        var height = Maths.Lerp(Bottom.Height + Bottom.RiseAt(angle), Top.Height + Top.RiseAt(angle), up);
        return part.At(height, angle, (Lift + Flare * up) * outwards);
    }
}
