namespace Brightmoor.Game;

// TODO: it drives nothing yet.
/// <summary>Lets clips drive a face's blend shapes.</summary>
public sealed class ShapeKeyAnimatorMediator : Component;
