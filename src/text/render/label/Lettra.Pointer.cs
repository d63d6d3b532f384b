/*
 * Turns pointer events into text and range events by hit-testing the pointer's position and
 * looking up the range at the cluster found. Enter and move share UpdateHover, which compares the
 * new hit with the one remembered from the last event and reports only differences. Leaving the
 * label closes the open range and clears that memory. The remembered hit, range and provider are
 * replaced together, after the callbacks have run, so listeners still read the former state from
 * the label's properties.
 */
namespace Penrow;

// Tells listeners, the range's own provider and the highlighter, in that order, what the pointer does to ranges.
public partial class Lettra : IClickHandler, IHoverHandler
{
    /// <summary>
    /// One list serves every range, so a highlighter that keeps the reference sees its contents
    /// change with the next range.
    /// </summary>
    private readonly List<Rect> highlightBoundsCache = [];

    [Authored]
    [TypeSelector]
    private TextHighlighter? highlighter = new DefaultTextHighlighter();

    private TextHitResult lastHoverResult;
    private InteractiveRange lastHoverRange;
    /// <summary>
    /// Kept so that the provider told of an entry is also the one told of the exit, without another
    /// lookup.
    /// </summary>
    private IInteractiveRangeProvider? lastHoverProvider;

    public event Action<TextHitResult>? TextClicked;

    /// <summary>Raised when the pointer comes to another cluster, or to none, but not when it leaves the label.</summary>
    public event Action<TextHitResult>? HoverChanged;

    public event Action<InteractiveRangeHit>? RangeClicked;

    public event Action<InteractiveRangeHit>? RangeEntered;

    public event Action<InteractiveRangeHit>? RangeExited;

    /// <summary>Shows which range is hovered or clicked; null for no such feedback.</summary>
    public TextHighlighter? Highlighter
    {
        get => highlighter;
        set
        {
            if (value == highlighter)
            {
                return;
            }

            // The old highlighter is ended before the new one begins. A label that isn't live
            // skips Initialize here, as OnEnable calls it later.
            highlighter?.Destroy();
            highlighter = value;
            if (IsLive)
            {
                value?.Initialize(this);
            }
        }
    }

    public TextHitResult LastHoverResult => lastHoverResult;

    public bool IsHoveringRange => lastHoverRange.IsValid;

    public InteractiveRange CurrentHoverRange => lastHoverRange;

    public void OnPointerClick(PointerEvent pointer)
    {
        var hit = HitTestScreen(pointer.Position);
        if (!hit.hit)
        {
            return;
        }

        TextClicked?.Invoke(hit);
        // Looked up only after the listeners have run, so the range reflects whatever they did to
        // the label.
        var (range, provider) = RangeAt(hit);
        if (range.IsValid)
        {
            RangeClicked?.Invoke(new InteractiveRangeHit(range, hit));
            (provider as IInteractiveRangeHandler)?.OnRangeClicked(range, hit);
            highlighter?.OnRangeClicked(range, BoundsOf(range));
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => UpdateHover(pointer);

    public void OnPointerMove(PointerEvent pointer) => UpdateHover(pointer);

    public void OnPointerExit(PointerEvent pointer)
    {
        ExitHoveredRange();
        (lastHoverResult, lastHoverRange, lastHoverProvider) = (TextHitResult.None, InteractiveRange.None, null);
    }

    private void UpdateHover(PointerEvent pointer)
    {
        var hit = HitTestScreen(pointer.Position);
        var (range, provider) = RangeAt(hit);
        // Ranges count as the same when start, end and type agree, so moving within one causes
        // neither an exit nor an entry.
        if ((range.start, range.end, range.type) != (lastHoverRange.start, lastHoverRange.end, lastHoverRange.type))
        {
            ExitHoveredRange();
            EnterRange(range, provider, hit);
        }

        // Both parts are needed: TextHitResult.None has cluster 0, as has a hit on the first
        // cluster, so between those two only the flag differs.
        if (hit.cluster != lastHoverResult.cluster || hit.hit != lastHoverResult.hit)
        {
            HoverChanged?.Invoke(hit);
        }

        (lastHoverResult, lastHoverRange, lastHoverProvider) = (hit, range, provider);
    }

    private void EnterRange(InteractiveRange range, IInteractiveRangeProvider? provider, TextHitResult hit)
    {
        if (range.IsValid)
        {
            RangeEntered?.Invoke(new InteractiveRangeHit(range, hit));
            (provider as IInteractiveRangeHandler)?.OnRangeEntered(range, hit);
            highlighter?.OnRangeEntered(range, BoundsOf(range));
        }
    }

    private void ExitHoveredRange()
    {
        if (lastHoverRange.IsValid)
        {
            RangeExited?.Invoke(new InteractiveRangeHit(lastHoverRange, lastHoverResult));
            (lastHoverProvider as IInteractiveRangeHandler)?.OnRangeExited(lastHoverRange);
            highlighter?.OnRangeExited(lastHoverRange);
        }
    }

    private (InteractiveRange Range, IInteractiveRangeProvider? Provider) RangeAt(TextHitResult hit) =>
        hit.hit
        && InteractiveRangeRegistry.Get(Buffers) is { } registry
        && registry.TryGetRangeAt(hit.cluster, out var range, out var provider)
            ? (range, provider)
            : (InteractiveRange.None, null);

    private List<Rect> BoundsOf(InteractiveRange range)
    {
        GetRangeBounds(range.start, range.end, highlightBoundsCache);
        return highlightBoundsCache;
    }
}
