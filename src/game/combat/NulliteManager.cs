namespace Brightmoor.Game;

// TODO: there are no stones yet.
/// <summary>Knows the fields of all nullite stones.</summary>
public static class NulliteManager
{
    public static bool isInside() => false;
}
