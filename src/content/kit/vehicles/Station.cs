namespace Brightmoor.Content;

/// <summary>
/// One cross-section of a lofted vehicle body, at a place along its length (Z, forward), between two heights. Taper
/// narrows its top to a share of its width, as a car's sides lean in towards the roof.
/// </summary>
public readonly record struct Station(float Z, float Bottom, float Top, float Width, float Taper = 1f)
{
    public static implicit operator Station((float Z, float Bottom, float Top, float Width) station) =>
        new(station.Z, station.Bottom, station.Top, station.Width);

    public static implicit operator Station((float Z, float Bottom, float Top, float Width, float Taper) station) =>
        new(station.Z, station.Bottom, station.Top, station.Width, station.Taper);
}

/// <summary>How square a body's sections are above and below their middle: 2 is round, higher is boxier, lower is a keel.</summary>
public readonly record struct HullShape(float Upper, float Lower)
{
    public static readonly HullShape Car = new(3.6f, 6f);
    public static readonly HullShape Cabin = new(5f, 8f);
    public static readonly HullShape Boxy = new(7f, 8f);
    public static readonly HullShape Round = new(2f, 2f);
    public static readonly HullShape Keel = new(4f, 1.25f);
}
