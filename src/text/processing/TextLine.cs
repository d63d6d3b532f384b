namespace Penrow;

/// <summary>One visual line. Distances are pixels at the shaping size.</summary>
public struct TextLine
{
    /// <summary>The line's code points, with its trailing spaces and its hard break.</summary>
    public TextRange range;

    /// <summary>The index of the line's first ordered run.</summary>
    public int runStart;
    public int runCount;

    /// <summary>The sum of the runs' widths, without the start margin.</summary>
    public float width;

    /// <summary>Odd for a right-to-left line.</summary>
    public byte paragraphBaseLevel;
    public float startMargin;
}
