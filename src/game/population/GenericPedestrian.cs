namespace Brightmoor.Game;

// TODO: there are no pedestrians yet.
/// <summary>What all people on foot have in common.</summary>
public class GenericPedestrian : Component
{
    public virtual bool CanCrowdScream => false;
}
