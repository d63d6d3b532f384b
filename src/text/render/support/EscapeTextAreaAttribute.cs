namespace Penrow;

/// <summary>Marks a text that an author writes over several lines. Nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EscapeTextAreaAttribute(int minLines, int maxLines, bool processEscapes) : Attribute
{
    private const int DefaultMinLines = 3;
    private const int DefaultMaxLines = 10;

    public EscapeTextAreaAttribute(bool processEscapes = true)
        : this(DefaultMinLines, DefaultMaxLines, processEscapes) { }

    public int MinLines { get; } = minLines;

    public int MaxLines { get; } = maxLines;

    public bool ProcessEscapes { get; } = processEscapes;
}
