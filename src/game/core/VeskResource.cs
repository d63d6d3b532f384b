namespace Brightmoor.Game;

// TODO: it is empty.
/// <summary>The game's shared content.</summary>
public sealed class VeskResource : Asset
{
    public ValueHolder DamageLookup = new();
    public VeskProjectile[] Projectiles = [];

    public static VeskResource Data { get; } = new();

    public VeskProjectile? SavedProjectiles => Projectiles.FirstOrDefault();
}
