namespace Brightmoor.Engine.Animation;

/// <summary>How much a layer may move each node. A rule holds for its node and all below it, down to the next rule.</summary>
public sealed class BoneMask : Asset
{
    private readonly Dictionary<string, float> weightOfName = [];
    private readonly Dictionary<HumanBone, float> weightOfRole = [];

    public BoneMask With(HumanBone role, float weight = 1f)
    {
        weightOfRole[role] = weight;
        return this;
    }

    public BoneMask With(string node, float weight = 1f)
    {
        weightOfName[node] = weight;
        return this;
    }

    public BoneMask Without(HumanBone role) => With(role, 0f);

    public BoneMask Without(string node) => With(node, 0f);

    internal float WeightOf(SceneObject? node, Skeleton? skeleton)
    {
        if (node == null)
        {
            return 0f;
        }

        var bone = skeleton?.IndexOf(node.Name) ?? -1;
        if (bone >= 0 && skeleton!.Bones[bone].Role is { } role && weightOfRole.TryGetValue(role, out var weight))
        {
            return weight;
        }

        return weightOfName.TryGetValue(node.Name, out weight) ? weight : WeightOf(node.Parent, skeleton);
    }
}
