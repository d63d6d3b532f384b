namespace Brightmoor.Content;

/// <summary>What a <see cref="Way"/> is surfaced as.</summary>
public enum WayKind
{
    ShoreRoad,
    Promenade,
    Footpath,

    /// <summary>A ring or disc of ornamental paving.</summary>
    Inlay,
    Runway,
    Taxiway,
}
