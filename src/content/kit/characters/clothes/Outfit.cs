namespace Brightmoor.Content;

/// <summary>All that a person wears. Between them its pieces cover trunk, arms and legs, with bare ones for skin.</summary>
public sealed record Outfit(IReadOnlyList<Piece> Pieces, Finish Shoes, Finish Soles)
{
    public Finish Palms { get; init; } = Finish.Bare;

    public Finish Fingers { get; init; } = Finish.Bare;

    /// <summary>A hat over the hair, if any.</summary>
    public Headwear? Hat { get; init; }
}
