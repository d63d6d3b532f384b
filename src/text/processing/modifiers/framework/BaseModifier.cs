namespace Penrow;

/// <summary>
/// Changes how marked stretches of one label look or are laid out, by hooking into the label's pipeline. It is enabled
/// only while the text has a span for it. All but <see cref="PrepareForParallel"/> may run on a worker thread.
/// </summary>
public abstract class BaseModifier
{
    protected Lettra lettra = null!;
    protected LettraBuffers buffers = null!;
    private bool isInitialized;

    public bool IsInitialized => isInitialized;

    /// <summary>The label's processor, which outlives every enabled modifier.</summary>
    protected TextProcessor Processor => lettra.TextProcessor!;

    /// <summary>The label's mesh generator, which outlives every enabled modifier.</summary>
    protected LettraMeshGenerator Generator => lettra.MeshGenerator!;

    /// <summary>The font size that shaped advances are measured at.</summary>
    protected float ShapingSize => buffers.shapingFontSize > 0f ? buffers.shapingFontSize : lettra.FontSize;

    public void SetOwner(Lettra owner)
    {
        lettra = owner;
        buffers = owner.Buffers!;
    }

    /// <summary>Called on the main thread before each pass, to read what workers may not.</summary>
    public virtual void PrepareForParallel() { }

    public void Prepare()
    {
        if (!isInitialized)
        {
            OnEnable();
            isInitialized = true;
        }
    }

    public void Apply(int start, int end, string? parameter) => OnApply(start, end, parameter);

    public void Disable()
    {
        if (isInitialized)
        {
            OnDisable();
            isInitialized = false;
        }
    }

    public void Destroy()
    {
        if (isInitialized)
        {
            Disable();
            OnDestroy();
        }
    }

    /// <summary>Clears what the last text left, and subscribes to the pipeline.</summary>
    protected abstract void OnEnable();

    /// <summary>Unsubscribes from all that <see cref="OnEnable"/> subscribed to.</summary>
    protected abstract void OnDisable();

    /// <summary>Gives pooled memory back.</summary>
    protected abstract void OnDestroy();

    /// <summary>Records one span of code points, which is empty for a self-closing tag.</summary>
    protected abstract void OnApply(int start, int end, string? parameter);

    /// <summary>The label's store under a key, with a zero for each code point. All who use that key share it.</summary>
    protected PooledArrayAttribute<T> ClearedStore<T>(string key)
    {
        var store = buffers.GetOrCreateAttributeData<PooledArrayAttribute<T>>(key);
        store.EnsureCountAndClear(buffers.codepoints.count);
        return store;
    }

    protected int WithinText(int end) => Math.Min(end, buffers.codepoints.count);
}
