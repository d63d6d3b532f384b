namespace Brightmoor.Game;

/// <summary>
/// Erases fallen buildings from the minimap's city mesh: every triangle whose centre lies in a building's box collapses
/// to nothing. The sweep over the mesh runs on the thread pool, one building after another.
/// </summary>
public sealed partial class MiniMapDestroyer : Component
{
    /// <summary>Marks the spot where a building was erased; 2 m on a side, its origin at its foot.</summary>
    public Template? FracturedCube;

    /// <summary>Metres added to each half-size of the building's box.</summary>
    public float threshold = 0.5f;

    public static MiniMapDestroyer? Instance { get; private set; }
}
