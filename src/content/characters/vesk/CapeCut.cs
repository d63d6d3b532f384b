namespace Brightmoor.Content;

/// <summary>The cloth and outline of a cape.</summary>
/// <param name="Hem">The length in metres, from -1 at the left edge to 1 at the right.</param>
public sealed record CapeCut(Finish Outside, Finish Lining, Finish Border, Func<float, float> Hem)
{
    /// <summary>Half its width at the hem, in metres.</summary>
    public float Spread { get; init; } = 0.44f;

    /// <summary>A narrow line above the border.</summary>
    public Finish Piping { get; init; } = Border;
}
