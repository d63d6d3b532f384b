namespace Brightmoor.Game;

public static class BooleanExtensions
{
    /// <summary>1 for true, 0 for false.</summary>
    public static float O1(this bool value) => value ? 1f : 0f;

    /// <summary>0 for true, 1 for false.</summary>
    public static float I0(this bool value) => value ? 0f : 1f;
}
