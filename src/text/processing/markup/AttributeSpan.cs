namespace Penrow;

/// <summary>A stretch of the clean text, in UTF-16 units, and the modifier that it is for.</summary>
public record struct AttributeSpan(int start, int end, BaseModifier? modifier, string? parameter = null)
{
    public int start = start;
    public int end = end;
    public BaseModifier? modifier = modifier;
    public string? parameter = parameter;

    public readonly int Length => end - start;

    public readonly bool Contains(int index) => start <= index && index < end;

    public readonly bool Overlaps(AttributeSpan other) => start < other.end && other.start < end;

    /// <summary>The parameter plays no part.</summary>
    public readonly bool Equals(AttributeSpan other) =>
        start == other.start && end == other.end && ReferenceEquals(modifier, other.modifier);

    public override readonly int GetHashCode() => HashCode.Combine(start, end, modifier);

    public override readonly string ToString() => $"[{start}-{end}] {modifier?.GetType().Name ?? "null"}";
}
