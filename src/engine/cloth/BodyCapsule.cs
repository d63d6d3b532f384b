namespace Brightmoor.Engine.Fabric;

/// <summary>A part of the wearer, between two joints, that cloth stays outside of. It may taper.</summary>
public readonly record struct BodyCapsule(HumanBone From, HumanBone To, float FromRadius, float ToRadius)
{
    /// <summary>Moves its first end, in the space of that bone.</summary>
    public Vector3 FromOffset { get; init; }

    public Vector3 ToOffset { get; init; }
}
