using HALDENUtilities;

namespace Brightmoor.Game;

/// <summary>The decision intervals that enemies share, and the one timer of the police heat.</summary>
public static class UpdateInterval
{
    /// <summary>Seconds between two decisions of a drone.</summary>
    public const float DRONE_INTERVAL = 1f;

    /// <summary>Seconds between two decisions of a mech.</summary>
    public const float MECH_INTERVAL = 1f;

    public const float PATROLSHIP_INTERVAL = 2f;

    /// <summary>Fires once a second of physics time; the population manager runs the heat tick on it.</summary>
    public static DeltaTimer HEAT_UPDATE { get; } = new(1f);
}
