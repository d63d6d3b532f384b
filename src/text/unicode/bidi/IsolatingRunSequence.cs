namespace Penrow;

/// <summary>
/// Characters of one level that the rules treat as adjacent, although isolates may lie between them (BD13). Their
/// positions are a stretch of the list in <see cref="RunSequenceFinder"/>.
/// </summary>
internal readonly struct IsolatingRunSequence(int indexStart, int indexLength, byte level, BidiClass sos, BidiClass eos)
{
    public readonly int indexStart = indexStart;
    public readonly int indexLength = indexLength;
    public readonly byte level = level;

    /// <summary>The direction that the rules see before the start of the sequence.</summary>
    public readonly BidiClass sos = sos;

    /// <summary>The direction that the rules see after the end of the sequence.</summary>
    public readonly BidiClass eos = eos;

    public int Length => indexLength;

    public BidiClass EmbeddingDirection => BidiClasses.DirectionOf(level);
}
