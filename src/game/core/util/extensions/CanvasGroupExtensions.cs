/*
 * Sets a canvas group's alpha and input flags together, or eases its alpha alone.
 */
namespace Brightmoor.Game;

public static class CanvasGroupExtensions
{
    public static void SetAlphaX(this CanvasGroup group, float alpha, bool interactable, bool blockRaycast) =>
        (group.Alpha, group.IsInteractable, group.BlocksPointer) = (alpha, interactable, blockRaycast);

    /// <summary>
    /// Covers the share t of what remains: from 0 towards 1, 0.5 gives 0.5, then 0.75.
    /// </summary>
    public static void LerpTo(this CanvasGroup group, float target, float t) =>
        group.Alpha = Maths.Lerp(group.Alpha, target, t);

    public static void SetVisibleX(this CanvasGroup group, bool visible) =>
        group.SetAlphaX(visible.O1(), visible, visible);
}
