namespace Brightmoor.Engine.Animation;

/// <summary>A component beside an <see cref="Animator"/> that adjusts each pose, once it has been written to the bones.</summary>
public interface IIkListener
{
    void OnIk(IkPass pass);
}
