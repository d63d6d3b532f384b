namespace Brightmoor.Content;

/// <summary>What a building's walls are made of.</summary>
public enum FacadeFamily
{
    Glass,
    Stone,
    Brick,
    Concrete,
}
