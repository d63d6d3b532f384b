namespace Penrow;

/// <summary>A modifier that keeps one value for each code point, and reworks each glyph's quad as it is written.</summary>
public abstract class GlyphModifier<T> : BaseModifier
    where T : unmanaged
{
    protected PooledArrayAttribute<T>? attribute;
    private Action? onGlyphCallback;

    protected abstract string AttributeKey { get; }

    /// <summary>The store's array, which may be longer than the text.</summary>
    protected T[]? Values => attribute?.buffer.data;

    protected abstract void DoApply(int start, int end, string? parameter);

    protected abstract Action GetOnGlyphCallback();

    protected override void OnEnable()
    {
        attribute = ClearedStore<T>(AttributeKey);
        Generator.OnGlyph += onGlyphCallback ??= GetOnGlyphCallback();
    }

    protected override void OnDisable() => Generator.OnGlyph -= onGlyphCallback;

    protected override void OnDestroy()
    {
        buffers?.ReleaseAttributeData(AttributeKey);
        attribute = null;
    }

    protected sealed override void OnApply(int start, int end, string? parameter) => DoApply(start, end, parameter);
}
