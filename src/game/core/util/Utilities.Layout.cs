using System.Text.RegularExpressions;

namespace Brightmoor.Game;

public static partial class Utilities
{
    public static void ForceUpdateUILayout(UiRect? rect)
    {
        if (rect != null)
        {
            Layout.RebuildNow(rect);
        }
    }

    /// <summary>Rebuilds the layout now, and again in the next frame.</summary>
    public static void ForceUpdateUILayout(UiRect? rect, Component? runner)
    {
        if (rect != null && runner != null)
        {
            runner.StartRoutine(RebuildNextFrame(rect));
        }
    }

    public static Steps RebuildNextFrame(UiRect rect)
    {
        ForceUpdateUILayout(rect);
        yield return Wait.Frame;
        ForceUpdateUILayout(rect);
        Canvases.UpdateNow();
    }

    /// <summary>Settles every layout under an active root, children before their parents.</summary>
    public static void RefreshAllLayouts(UiRect? root)
    {
        if (root == null || !root.Owner.IsActive)
        {
            return;
        }

        Canvases.UpdateNow();
        using var rects = ScratchList<UiRect>.Borrow();
        root.Owner.GetAllBelow(into: rects.Items).Reverse();
        foreach (var rect in rects.Items)
        {
            if (rect != null && DrivesLayout(rect))
            {
                Layout.RebuildNow(rect);
            }
        }
    }

    public static bool DrivesLayout(UiRect rect) => rect.Owner.Get<ILayoutController>() != null;

    /// <summary>Settles the layouts now and in the next frame, even if the caller is gone by then.</summary>
    public static void RefreshAllLayoutsDeferred(UiRect? root)
    {
        if (root != null)
        {
            RefreshAllLayouts(root);
            LayoutRunner.Run(DeferredRefreshRoutine(root));
        }
    }

    public static Steps DeferredRefreshRoutine(UiRect root)
    {
        yield return Wait.Frame;
        RefreshAllLayouts(root);
        RefreshAllLayouts(root);
    }

    /// <summary>Fades a group out (<paramref name="fade"/>) or in, over 1 / speed seconds of unscaled time.</summary>
    public static Steps CanvasFaderCoroutine(CanvasGroup? canvas, bool fade, float speed)
    {
        if (canvas == null)
        {
            yield break;
        }

        var start = canvas.Alpha;
        var target = fade.I0();
        canvas.SetAlphaX(start, interactable: !fade, blockRaycast: !fade);
        for (var elapsed = 0f; canvas != null && !Maths.NearlyEqual(canvas.Alpha, target); )
        {
            elapsed += Clock.UnscaledDelta * speed;
            canvas.Alpha = elapsed >= 1f ? target : Maths.Lerp(start, target, elapsed);
            yield return Wait.Frame;
        }

        canvas.OrNull()?.Alpha = target;
    }

    public static string? AddSpaceBeforeCapital(string? input) =>
        input == null ? null : InnerCapital().Replace(input, " $0");

    [GeneratedRegex(@"(?<=[^ ])\p{Lu}")]
    private static partial Regex InnerCapital();

    /// <summary>Hosts routines that must outlive their caller, and its scene.</summary>
    public sealed class LayoutRunner : Component
    {
        private static LayoutRunner? instance;

        public static void Run(Steps routine)
        {
            if (instance == null)
            {
                instance = new SceneObject("[LayoutRunner]").Add<LayoutRunner>();
                instance.Owner.KeepAcrossScenes();
            }

            instance.StartRoutine(routine);
        }
    }
}
