namespace Brightmoor.Game;

// TODO: there are no suits yet.
/// <summary>The parts of one of the hero's suits.</summary>
public sealed class SuitTemplate : Component
{
    public SkinnedRenderer? Face;
    public Cloth? Cape;
    public ShapeKeyAnimatorMediator? Mediator;
    public int TeethGrinKey = -1;
    public int CheekBlowKey = -1;
    public int EyeBlinkKey = -1;
}
