namespace Penrow;

/// <summary>Where one inline object belongs, which any thread may say, and the scene object that the main thread puts there.</summary>
internal sealed class InlineInstance
{
    public readonly Vector2 pivot = Vector2.Zero;
    public Template? template;
    public UiRect? parent;

    /// <summary>From the label's top left corner.</summary>
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta;
    public bool isDirty;
    public bool needDestroy;

    private UiRect? instance;

    private bool Created => instance != null;

    public void Setup()
    {
        if (needDestroy)
        {
            needDestroy = false;
            Destroy();
        }

        if (!isDirty)
        {
            return;
        }

        isDirty = false;
        if (!Created && template != null && parent != null)
        {
            instance = template.Instantiate(parent.Owner).GetOrAdd<UiRect>();
        }

        if (instance != null)
        {
            Place(instance);
            LayOutNow(instance.Owner);
        }
    }

    public void Destroy()
    {
        if (instance != null)
        {
            ObjectUtils.SafeDestroy(instance.Owner);
        }

        instance = null;
    }

    // The frame's layout pass is over by now. Graphics need no such help, since they are rebuilt later still.
    private static void LayOutNow(SceneObject node)
    {
        if (node.TryGet(out UiRect? rect))
        {
            Layout.RebuildNow(rect);
        }

        for (var index = 0; index < node.Children.Count; index++)
        {
            LayOutNow(node.Children[index]);
        }
    }

    private void Place(UiRect rect)
    {
        rect.Owner.LocalScale = Vector3.One;
        rect.AnchorMin = rect.AnchorMax = Anchor.TopLeft;
        rect.Pivot = pivot;
        rect.SizeOffset = sizeDelta;
        rect.AnchoredPosition = anchoredPosition;
    }
}
