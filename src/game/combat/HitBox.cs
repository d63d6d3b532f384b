namespace Brightmoor.Game;

// TODO: it finds nothing yet.
/// <summary>A box that finds what a blow reaches.</summary>
public sealed class HitBox : Component
{
    public List<Collider> CheckHits(bool includeTriggers) => [];
}
