namespace Brightmoor.Engine.UI;

/// <summary>The layout pass: widths are measured upwards and arranged downwards, and then the same for heights.</summary>
public static class Layout
{
    private static SceneObject? rebuilding;

    /// <summary>Has it laid out in the next pass, with the groups that it is part of.</summary>
    public static void Mark(UiRect rect) => EngineService.Of<UiSystem>().LayoutQueue.Add(rect);

    /// <summary>Lays out a rectangle, and whatever its groups reach, at once.</summary>
    public static void RebuildNow(UiRect rect)
    {
        var outer = rebuilding;
        rebuilding = rect.Owner;
        try
        {
            for (var axis = Axis2.Horizontal; axis <= Axis2.Vertical; axis++)
            {
                Measure(rect.Owner, axis);
                Arrange(rect.Owner, axis);
            }
        }
        finally
        {
            rebuilding = outer;
        }
    }

    /// <summary>
    /// Whether the pass is laying out a rectangle now that reaches this one. A rectangle that it resizes is arranged
    /// after that in the same pass, so the resize asks for no other: a column that stretches a chip which then hugs
    /// its text again would otherwise lay itself out anew in every round of every frame.
    /// </summary>
    internal static bool IsArranging(UiRect rect)
    {
        if (rebuilding == null)
        {
            return false;
        }

        // The pass reaches down only through groups, as the queue climbs to a root.
        var node = rect;
        while (node.Owner != rebuilding)
        {
            var parent = node.Parent;
            if (parent == null || !HasGroup(parent.Owner))
            {
                return false;
            }

            node = parent;
        }

        return true;
    }

    /// <summary>What its elements asked for when they were last measured. The preferred size is never below the least.</summary>
    public static SizeRequest RequestOf(UiRect rect, Axis2 axis)
    {
        Vote min = new(),
            preferred = new(),
            flexible = new();
        var isWidth = axis == Axis2.Horizontal;
        foreach (var component in rect.Owner.Components)
        {
            if (component is ILayoutElement element && component.IsLive)
            {
                min.Cast(isWidth ? element.MinWidth : element.MinHeight, element.LayoutPriority);
                preferred.Cast(isWidth ? element.PreferredWidth : element.PreferredHeight, element.LayoutPriority);
                flexible.Cast(isWidth ? element.FlexibleWidth : element.FlexibleHeight, element.LayoutPriority);
            }
        }

        return new SizeRequest(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);
    }

    public static float PreferredWidth(UiRect rect) => RequestOf(rect, Axis2.Horizontal).Preferred;

    public static float PreferredHeight(UiRect rect) => RequestOf(rect, Axis2.Vertical).Preferred;

    internal static bool HasGroup(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is ILayoutGroup && component.IsLive)
            {
                return true;
            }
        }

        return false;
    }

    private static void Measure(SceneObject node, Axis2 axis)
    {
        VisitChildren(node, axis, Measure);
        CallLive<ILayoutElement>(
            node,
            axis == Axis2.Horizontal ? static each => each.MeasureWidth() : static each => each.MeasureHeight(),
            groups: null
        );
    }

    private static void Arrange(SceneObject node, Axis2 axis)
    {
        Action<ILayoutController> arrange =
            axis == Axis2.Horizontal
                ? static each => each.ArrangeHorizontally()
                : static each => each.ArrangeVertically();
        CallLive(node, arrange, groups: false);
        CallLive(node, arrange, groups: true);
        VisitChildren(node, axis, Arrange);
    }

    private static void VisitChildren(SceneObject node, Axis2 axis, Action<SceneObject, Axis2> visit)
    {
        if (!HasGroup(node))
        {
            return;
        }

        for (var index = 0; index < node.Children.Count; index++)
        {
            if (node.Children[index].IsActive)
            {
                visit(node.Children[index], axis);
            }
        }
    }

    /// <param name="groups">Only groups, none of them, or with null all.</param>
    private static void CallLive<T>(SceneObject node, Action<T> call, bool? groups)
    {
        for (var index = 0; index < node.Components.Count; index++)
        {
            var component = node.Components[index];
            if (component is T match && component.IsLive && (groups == null || groups == component is ILayoutGroup))
            {
                Faults.Guard(static (target, action) => action(target), match, call);
            }
        }
    }

    private struct Vote()
    {
        private int highestPriority = int.MinValue;

        public float Value { get; private set; }

        public void Cast(float value, int priority)
        {
            if (value >= 0f && (priority > highestPriority || (priority == highestPriority && value > Value)))
            {
                (Value, highestPriority) = (value, priority);
            }
        }
    }
}
