/*
 * Runs canvas work for each frame: a layout pass fits every registered canvas, settles queued
 * layout, applies clips and rebuilds stale graphics, and an overlay pass paints. Canvases and
 * graphics register themselves through the add and queue methods, and the lists kept here are what
 * both passes read. Graphics queued after the layout pass are caught up just before painting.
 */
namespace Brightmoor.Engine.UI;

/// <summary>Keeps the live canvases. In each frame it hands them the input, brings them up to date, and draws them.</summary>
internal sealed class UiSystem : EngineService
{
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> drawingOrder = [];
    private readonly List<Graphic> staleGraphics = [];
    private readonly CanvasPainter painter = new();
    private bool isUpdating;

    public UiSystem()
    {
        RunIn(FramePhase.InputEvents, Pointers.Update);
        RunIn(FramePhase.InputEvents, Navigator.Update);
        RunIn(FramePhase.Layout, Update);
        Drawing.Overlay += Draw;
    }

    public event Action? BeforeLayout;

    public event Action? AfterLayout;

    public LayoutQueue LayoutQueue { get; } = new();

    public PointerRouter Pointers { get; } = new();

    public FocusNavigator Navigator { get; } = new();

    public List<RectClip> Clips { get; } = [];

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>
    /// Nothing filters duplicates here, so a graphic queued twice is rebuilt twice.
    /// </summary>
    public void QueueRebuild(Graphic graphic) => staleGraphics.Add(graphic);

    /// <summary>The shown canvases that stand alone, from the bottom up. Among equals the older one is below.</summary>
    public List<Canvas> InDrawingOrder()
    {
        // The same list is refilled and returned on each call, so a result holds only until the
        // next one.
        drawingOrder.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.StandsAlone && canvas.IsShown)
            {
                drawingOrder.Add(canvas);
            }
        }

        // List.Sort isn't stable, so InstanceId breaks ties; orders (1, 7), (0, 9), (1, 3) become
        // (0, 9), (1, 3), (1, 7).
        drawingOrder.Sort(static (a, b) => (a.SortOrder, a.InstanceId).CompareTo((b.SortOrder, b.InstanceId)));
        return drawingOrder;
    }

    public void Update()
    {
        // A handler that calls back into this method returns here at once, and the outer pass
        // carries on.
        if (isUpdating)
        {
            return;
        }

        isUpdating = true;
        try
        {
            FitCanvases();
            Faults.GuardEach(BeforeLayout);
            LayoutQueue.Settle();
            Faults.GuardEach(AfterLayout);
            // Clips follow AfterLayout so that they use rectangles its handlers have moved.
            ApplyClips();
            RebuildGraphics();
        }
        finally
        {
            // Without the finally, one exception would leave the flag set and stop every later
            // update.
            isUpdating = false;
        }
    }

    protected override void OnShutdown() => Drawing.Overlay -= Draw;

    private void Draw()
    {
        RebuildGraphics();
        foreach (var canvas in InDrawingOrder())
        {
            painter.Draw(canvas);
        }
    }

    private void FitCanvases()
    {
        for (var index = 0; index < canvases.Count; index++)
        {
            canvases[index].FitToWindow();
        }
    }

    private void ApplyClips()
    {
        for (var index = 0; index < Clips.Count; index++)
        {
            Faults.Guard(static (clip, _) => clip.Apply(), Clips[index], 0);
        }
    }

    private void RebuildGraphics()
    {
        // Rebuilding from a copy, with the queue already emptied, lets a rebuild queue more
        // graphics without disturbing this loop; those wait for the next call.
        using var due = ScratchList<Graphic>.CopyOf(staleGraphics);
        staleGraphics.Clear();
        foreach (var graphic in due.Items)
        {
            Faults.Guard(static (graphic, _) => graphic.Rebuild(), graphic, 0);
        }
    }
}
