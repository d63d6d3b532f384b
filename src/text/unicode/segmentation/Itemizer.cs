namespace Penrow;

/// <summary>
/// Cuts a text into runs wherever the font, the script or the level changes. It is a plain split, which knows nothing
/// of clusters and line ends; labels use the text processor's own.
/// </summary>
public sealed class Itemizer
{
    public static void EnsureCapacity(ref TextRun[] runs, int required)
    {
        if (runs.Length < required)
        {
            Array.Resize(ref runs, Math.Max(required, 2 * runs.Length));
        }
    }

    /// <summary>Fills the runs, in a larger array if need be. Without a font provider, all fonts are 0.</summary>
    public void Itemize(
        ReadOnlySpan<int> codepoints,
        ReadOnlySpan<byte> bidiLevels,
        UnicodeScript[] scripts,
        LettraFontProvider? fontProvider,
        ref TextRun[] runs,
        ref int runCount
    )
    {
        runCount = 0;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var next = new TextRun
            {
                range = new TextRange(i, 1),
                bidiLevel = bidiLevels[i],
                script = scripts[i],
                fontId = fontProvider?.FindFontForCodepoint(codepoints[i]) ?? 0,
            };
            if (runCount > 0 && AreAlike(runs[runCount - 1], next))
            {
                runs[runCount - 1].range.length++;
            }
            else
            {
                EnsureCapacity(ref runs, runCount + 1);
                runs[runCount++] = next;
            }
        }
    }

    private static bool AreAlike(in TextRun first, in TextRun second) =>
        first.fontId == second.fontId && first.script == second.script && first.bidiLevel == second.bidiLevel;
}
