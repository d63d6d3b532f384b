namespace Brightmoor.Game;

// TODO: it costs nothing yet.
/// <summary>One of the hero's beams.</summary>
public sealed class VeskProjectile : Asset
{
    public Template ProjectilePrefab = null!;
    public Placement Offset = Placement.Identity;

    public float Consumption => 0f;
}
