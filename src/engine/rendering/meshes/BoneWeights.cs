namespace Brightmoor.Engine.Rendering;

/// <summary>The bones that move one vertex, and how much each counts. The weights should add up to 1.</summary>
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    public static BoneWeights Single(int bone) => new((byte)bone, 0, 0, 0, Vector4.UnitX);

    /// <summary>A vertex shared by two bones; <paramref name="blend"/> is the share of the second.</summary>
    public static BoneWeights Between(int first, int second, float blend) =>
        new((byte)first, (byte)second, 0, 0, new Vector4(1f - blend, blend, 0f, 0f));
}
