namespace Brightmoor.Game;

/// <summary>Someone that the hero can do a finisher with.</summary>
public interface IInteractionTarget
{
    bool CanInteract { get; }

    Vector3 UI_Point { get; }
}
