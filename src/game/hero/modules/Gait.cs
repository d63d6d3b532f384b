namespace Brightmoor.Game;

/// <summary>How fast the hero goes on foot. The values are those of his animator's <c>Y</c>.</summary>
internal enum Gait
{
    Stand,
    Walk,
    Run,
}
