namespace Brightmoor.Game;

// TODO: the clouds.
public sealed class CloudSpawner : Component;
