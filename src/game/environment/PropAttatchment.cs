namespace Brightmoor.Game;

// TODO: a prop that a pedestrian carries.
public sealed class PropAttatchment : Asset;
