namespace Brightmoor.Game;

/// <summary>What a pedestrian does on seeing the hero, or when a mission asks.</summary>
public enum PedestrianReaction
{
    Automatic,
    Stare,
    Photo,
    Boo,
    Cheer,
    Scared,
    LoseLeg,
    Flee,
    Throw,
    Jerk,
}
