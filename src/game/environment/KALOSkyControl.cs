namespace Brightmoor.Game;

// TODO: the sky and the time of day.
public sealed class KALOSkyControl : Component
{
    public static bool InSpace => false;

    public bool auto;

    public static KALOSkyControl? Instance => null;
}
