namespace Brightmoor.Content;

/// <summary>The surfaces that clothes are cut for. What is on an arm or a leg is on both.</summary>
public enum Region
{
    Trunk,
    Arm,
    Leg,

    /// <summary>Stands round the neck, and flares towards the ears.</summary>
    Collar,

    /// <summary>Hangs from the waist round both legs.</summary>
    Skirt,
}
