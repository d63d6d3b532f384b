namespace Brightmoor.Engine.UI;

/// <summary>All the canvases together: the events round their layout pass, and what lies under a point.</summary>
public static class Canvases
{
    /// <summary>In every frame, drawn or not, after the late callbacks. Listeners end with the host.</summary>
    public static event Action BeforeLayout
    {
        add => System.BeforeLayout += value;
        remove => System.BeforeLayout -= value;
    }

    /// <summary>In every frame, once sizes are settled. What is made here is drawn in the same frame.</summary>
    public static event Action AfterLayout
    {
        add => System.AfterLayout += value;
        remove => System.AfterLayout -= value;
    }

    private static UiSystem System => EngineService.Of<UiSystem>();

    /// <summary>Runs both events and the layout pass between them now. Inside them it does nothing.</summary>
    public static void UpdateNow() => System.Update();

    /// <summary>Fills the list with every graphic that the pointer would hit at a screen point, topmost first.</summary>
    public static List<Graphic> HitAll(Vector2 screenPoint, List<Graphic>? into = null)
    {
        into ??= [];
        into.Clear();
        HitTest.Collect(System.InDrawingOrder(), screenPoint, into);
        return into;
    }

    /// <summary>Whether the mouse, or the finger with this index, is over a graphic that it hits.</summary>
    public static bool IsPointerOver(int pointerId = PointerEvent.MouseId) => System.Pointers.IsOverGraphic(pointerId);

    public static Graphic? HitTopmost(Vector2 screenPoint)
    {
        using var hits = ScratchList<Graphic>.Borrow();
        return HitAll(screenPoint, hits.Items) is [var topmost, ..] ? topmost : null;
    }
}
