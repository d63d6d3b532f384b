namespace Brightmoor.Content;

/// <summary>What fills the space between streets.</summary>
public enum BlockUse
{
    Buildings,
    Plaza,
    Park,
    Cemetery,
    ContainerYard,
    CarPark,
    Airfield,

    /// <summary>Paved grounds that one landmark has to itself.</summary>
    Landmark,
}
