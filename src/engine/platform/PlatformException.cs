namespace Brightmoor.Engine;

/// <summary>The machine lacks something that the game can't do without. The message is meant for the player.</summary>
public sealed class PlatformException(string message) : Exception(message);
