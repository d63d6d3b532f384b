namespace Brightmoor.Game;

/// <summary>
/// Marks a building whose facade is mostly glass. Its windows are painted in the facade's shader, where no mark made on
/// the wall can see them, so what strikes a wall asks this to crack it as glass.
/// </summary>
public sealed class FacadeGlass : Component
{
    /// <summary>The share of a face that must be glass for a blow on it to crack as glass.</summary>
    public const float Glassy = 0.5f;

    /// <summary>The share of its walls, above the shops, that the glass covers, from 0 to 1.</summary>
    public float share;

    /// <summary>Whether a cast struck the wall, not the roof, of a building clad mostly in glass.</summary>
    public static bool IsStruck(in CastHit hit) =>
        MathF.Abs(hit.Normal.Y) < 0.5f && hit.Object.TryGet<FacadeGlass>(out var glass) && glass.share >= Glassy;
}
