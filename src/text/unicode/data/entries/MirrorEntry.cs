namespace Penrow;

/// <summary>A character, and the one that looks like its mirror image.</summary>
public readonly struct MirrorEntry(int codePoint, int mirroredCodePoint) : IPointEntry
{
    public readonly int codePoint = codePoint;
    public readonly int mirroredCodePoint = mirroredCodePoint;

    public int CodePoint => codePoint;
}
