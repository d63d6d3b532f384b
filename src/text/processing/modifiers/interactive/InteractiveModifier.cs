/*
 * Keeps the ranges of one type in a store of the label's buffers and answers which of them covers
 * a code point. Enabling empties the store and joins the registry, after which a subclass adds
 * ranges from its OnApply. Pointer events arrive through the public handler methods, which pass
 * them to virtual methods that do nothing unless overridden.
 */
namespace Penrow;

/// <summary>A modifier whose spans answer the pointer. It is in its label's registry exactly while it is enabled.</summary>
public abstract class InteractiveModifier : BaseModifier, IInteractiveRangeProvider, IInteractiveRangeHandler
{
    private const string KeyPrefix = "interactive_";

    private PooledArrayAttribute<InteractiveRange>? rangesAttribute;
    private InteractiveRangeRegistry? registry;
    private string? attributeKey;

    public abstract string RangeType { get; }

    /// <summary>Where ranges overlap, the pointer meets the highest.</summary>
    public virtual int Priority => 0;

    /// <summary>
    /// Built once from RangeType and then kept, so that type must not change later: "link" gives
    /// "interactive_link".
    /// </summary>
    protected virtual string AttributeKey => attributeKey ??= KeyPrefix + RangeType;

    public void OnRangeClicked(InteractiveRange range, TextHitResult hit) => HandleRangeClicked(range, hit);

    public void OnRangeEntered(InteractiveRange range, TextHitResult hit) => HandleRangeEntered(range, hit);

    public void OnRangeExited(InteractiveRange range) => HandleRangeExited(range);

    /// <summary>Of overlapping ranges, the one recorded first.</summary>
    public virtual bool TryGetRange(int cluster, out InteractiveRange range)
    {
        // Without a store the comparison with null is false, so the loop is skipped and the answer
        // is None.
        for (var index = 0; index < rangesAttribute?.Count; index++)
        {
            range = rangesAttribute[index];
            if (range.Contains(cluster))
            {
                return true;
            }
        }

        range = InteractiveRange.None;
        return false;
    }

    protected override void OnEnable()
    {
        rangesAttribute = buffers.GetOrCreateAttributeData<PooledArrayAttribute<InteractiveRange>>(AttributeKey);
        // The store may still hold the last text's ranges, whose positions mean nothing in the new
        // one.
        rangesAttribute.buffer.Clear();
        registry = InteractiveRangeRegistry.GetOrCreate(buffers);
        registry.Register(this);
    }

    protected override void OnDisable() => registry?.Unregister(this);

    protected override void OnDestroy()
    {
        // Destroy has already disabled the modifier by now; removing an absent provider does
        // nothing.
        registry?.Unregister(this);
        registry = null;
        rangesAttribute = null;
    }

    /// <summary>
    /// Each range carries its own type and priority, so the registry can compare ranges without
    /// asking the provider again.
    /// </summary>
    protected void AddRange(int start, int end, string? data) =>
        rangesAttribute?.Add(new InteractiveRange(start, end, RangeType, data, Priority));

    protected virtual void HandleRangeClicked(InteractiveRange range, TextHitResult hit) { }

    protected virtual void HandleRangeEntered(InteractiveRange range, TextHitResult hit) { }

    protected virtual void HandleRangeExited(InteractiveRange range) { }
}
