/*
 * Counts the animator as watched while it has overrides or holds no renderer list.
 */
namespace Brightmoor.Engine.Animation;

public sealed partial class Animator
{
    private List<Component>? renderers;

    private bool IsWatched() => overrides.Count > 0 || renderers == null;
}
