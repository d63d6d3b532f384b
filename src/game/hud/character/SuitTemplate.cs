namespace Brightmoor.Game;

/// <summary>The root of a suit's tree: its skinned meshes, its cape, and the blend shapes of its face.</summary>
public sealed class SuitTemplate : Component
{
    public const int VisemeCount = 5;

    public SkinnedRenderer? Face;
    public SkinnedRenderer?[] Parts = [];
    public ShapeKeyAnimatorMediator? Mediator;

    /// <summary>Blend-shape indices of the face; −1 for one that it lacks.</summary>
    public int TeethGrinKey = -1;
    public int CheekBlowKey = -1;
    public int EyeBlinkKey = -1;
    public int AngerFaceKey = -1;
    public int VisemeA = -1;
    public int VisemeE = -1;
    public int VisemeI = -1;
    public int VisemeO = -1;
    public int VisemeU = -1;

    public Cloth? Cape;

    /// <summary>Whether the cape hangs from <see cref="CapeBone"/> rather than from the rig's parts.</summary>
    public bool AttachCapeToBone;
    public HumanBone CapeBone = HumanBone.Chest;

    public bool HasCape => Cape != null;

    public bool HasVisemes => VisemeA >= 0 || VisemeE >= 0 || VisemeI >= 0 || VisemeO >= 0 || VisemeU >= 0;

    /// <summary>A, E, I, O and U, in an array that is reused when it has room for exactly five.</summary>
    public int[] GetVisemeIndices(int[]? reuse)
    {
        var indices = reuse is { Length: VisemeCount } ? reuse : new int[VisemeCount];
        (indices[0], indices[1], indices[2], indices[3], indices[4]) = (VisemeA, VisemeE, VisemeI, VisemeO, VisemeU);
        return indices;
    }
}
