namespace Brightmoor.Content;

/// <summary>The square where streets meet or bend, and the sides on which they leave it.</summary>
public sealed record Junction(Vector2 Center, District District, bool North, bool East, bool South, bool West)
{
    public Rect Area => Rect.Centered(Center, new Vector2(CityMeasures.StreetWidth));

    public bool HasSignals => IsCrossroads && District is District.Downtown or District.Midtown;

    private bool IsCrossroads => North && East && South && West;
}
