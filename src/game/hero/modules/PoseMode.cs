namespace Brightmoor.Game;

/// <summary>The values of the animator's <c>Mode</c>.</summary>
internal static class PoseMode
{
    public const int OnFoot = 0;
    public const int HoveringOrBraking = 1;
    public const int Flying = 2;
    public const int Turbo = 3;
}
