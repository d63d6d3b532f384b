namespace Brightmoor.Content;

/// <summary>The structures that have a model of their own, each with the room that it is given (X by Z, in metres).</summary>
public enum SiteKind
{
    /// <summary>60 by 60, alone in its chunk.</summary>
    Spire,

    /// <summary>124 by 110.</summary>
    Stadium,

    /// <summary>48 by 32, with the drop-off in front.</summary>
    Hospital,

    /// <summary>16 by 16, on an island.</summary>
    Lighthouse,

    /// <summary>19 by 100, with the top of its deck at the site's height.</summary>
    Bridge,

    /// <summary>24 by 180, with the top of its deck at the site's height and +Z out to sea.</summary>
    Pier,

    /// <summary>60 by 16, turning about Z.</summary>
    FerrisWheel,

    /// <summary>18 by 18, with its jib along +Z over the water.</summary>
    Crane,

    /// <summary>19 by 50, astride the street, with the track along Z.</summary>
    Station,

    /// <summary>16 by 30, at rail height, with +Z out of the hill.</summary>
    TunnelMouth,

    /// <summary>16 by 16.</summary>
    Statue,

    /// <summary>16 by 16.</summary>
    Monument,

    /// <summary>44 by 36.</summary>
    Laboratory,

    /// <summary>36 by 30.</summary>
    Bunker,

    /// <summary>40 by 32, open towards +Z.</summary>
    Hangar,

    /// <summary>12 by 12.</summary>
    ControlTower,

    /// <summary>10 by 10.</summary>
    Fountain,

    /// <summary>3 by 3.</summary>
    Kiosk,

    /// <summary>4 by 1.4, open towards +Z.</summary>
    BusShelter,
}
