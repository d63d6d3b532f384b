namespace Brightmoor.Game;

// TODO: it moves nothing yet.
/// <summary>Moves a mouth with its voice.</summary>
public sealed class MouthSync : Component
{
    /// <summary>The face whose blend shapes it moves.</summary>
    public SkinnedRenderer? mouthBlendshapeMesh;

    /// <summary>The face's shapes for A, E, I, O and U.</summary>
    public int[] visemeIndices = [];

    /// <summary>Lets the mouth rest, as when a new face is put on.</summary>
    public void ResetMouthSync() { }
}
