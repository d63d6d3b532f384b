namespace Brightmoor.Content;

/// <summary>A part of the city with heights, colours and props of its own.</summary>
public enum District
{
    Downtown,
    Midtown,
    OldTown,
    Housing,
    Docks,
}
