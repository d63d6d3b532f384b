namespace Brightmoor.Engine.Animation;

/// <summary>What a parameter of a graph holds.</summary>
public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that stays set until a transition uses it.</summary>
    Trigger,
}
