namespace Brightmoor.Content;

/// <summary>The spots that the game and its story ask for by name. The four kinds before the last have several each.</summary>
public enum PlaceKind
{
    HeroStart,
    HospitalDropOff,
    Grave,
    Laboratory,
    Bunker,
    CrashSite,
    Arena,
    Beach,
    Airfield,
    Statue,
    Monument,
    Waterside,
    InvasionPlaza,
    Space,
    PlaneArea,
    MeteorArea,
    TraversalStart,
    Crime,
    Rubble,
    WaterRescue,

    /// <summary>A floating deck out on the bay, off the waterside meeting spot.</summary>
    Pontoon,
}
