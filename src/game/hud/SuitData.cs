namespace Brightmoor.Game;

// TODO: suits.
public sealed class SuitData : Asset;
