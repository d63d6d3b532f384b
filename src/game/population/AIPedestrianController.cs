namespace Brightmoor.Game;

// TODO: there are no pedestrians yet.
/// <summary>A pedestrian of the city.</summary>
public sealed class AIPedestrianController : GenericPedestrian
{
    public void DoBumpReaction(Vector3 from, bool small) { }

    public void LaserImpact(Vector3 point, VeskState.LaserType type) { }

    public void BlowImpact(Vector3 source) { }

    public void CountVeskKill() { }
}
