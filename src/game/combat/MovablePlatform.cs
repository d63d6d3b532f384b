namespace Brightmoor.Game;

/// <summary>Marks a moving object that carries the hero.</summary>
public sealed class MovablePlatform : Component;
