namespace Brightmoor.Game;

// TODO: it moves nothing yet.
/// <summary>Moves a mouth with its voice.</summary>
public sealed class MouthSync : Component;
