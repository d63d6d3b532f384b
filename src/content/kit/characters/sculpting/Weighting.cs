namespace Brightmoor.Content;

/// <summary>Ties points to the bones of the <see cref="HumanRig"/>.</summary>
internal static class Weighting
{
    public static BoneWeights To(HumanBone bone) => BoneWeights.Single(IndexOf(bone));

    /// <summary>For a point at a height on a chain whose joints are given from the bottom up, each with the bone above it.</summary>
    public static BoneWeights Along(
        float height,
        HumanBone lowest,
        params ReadOnlySpan<(float Height, float Blend, HumanBone Above)> joints
    )
    {
        foreach (var (joint, blend, above) in joints)
        {
            if (height < joint + blend)
            {
                var share = Falloff.Step(joint - blend, joint + blend, height);
                return BoneWeights.Between(IndexOf(lowest), IndexOf(above), share);
            }

            lowest = above;
        }

        return To(lowest);
    }

    /// <summary>Gives a third bone a share.</summary>
    public static BoneWeights SharedWith(this BoneWeights weights, HumanBone bone, float share) =>
        weights with
        {
            Bone2 = (byte)IndexOf(bone),
            Weights = weights.Weights * (1f - share) + Vector4.UnitZ * share,
        };

    public static BoneWeights Mirrored(this BoneWeights weights) =>
        new(Opposite(weights.Bone0), Opposite(weights.Bone1), Opposite(weights.Bone2), 0, weights.Weights);

    private static int IndexOf(HumanBone bone) => HumanRig.Standard.IndexOf(bone);

    private static byte Opposite(byte bone) =>
        (byte)IndexOf(HumanRig.Opposite(HumanRig.Standard.Bones[bone].Role!.Value));
}
