/*
 * Splits the decoded text into the runs that are then shaped one by one. Itemize walks the
 * grapheme clusters in text order, finds a font for each and hands it to AddCluster, which
 * lengthens the last run or opens a new one. Levels and scripts must already be in the buffers.
 */
namespace Penrow;

// Cuts the text, between grapheme clusters, into runs of one level, one script and one font.
public sealed partial class TextProcessor
{
    private static bool IsRealScript(UnicodeScript script) =>
        script is not (UnicodeScript.Common or UnicodeScript.Inherited);

    /// <summary>
    /// Not transitive: Common matches both Latin and Arabic, which don't match each other, so
    /// AddCluster settles a run's script as it grows.
    /// </summary>
    private static bool SameScript(UnicodeScript s1, UnicodeScript s2) =>
        s1 == s2 || !IsRealScript(s1) || !IsRealScript(s2);

    private static int FindNextClusterStart(ReadOnlySpan<bool> graphemeBreaks, int from, int cpCount)
    {
        while (from < cpCount && !graphemeBreaks[from])
        {
            from++;
        }

        return Math.Min(from, cpCount);
    }

    /// <summary>Digits, "©" and half a flag are text unless a sequence makes them emoji.</summary>
    private static bool IsSingleCodepointEmoji(int cp) =>
        cp >= UnicodeData.EmojiRangeThreshold
        && !UnicodeData.IsRegionalIndicator(cp)
        && (
            UnicodeData.IsInCommonEmojiRange(cp)
            || UnicodeData.RequiredProvider.IsEmojiPresentation(cp)
            || UnicodeData.RequiredProvider.IsExtendedPictographic(cp)
        );

    /// <summary>Line and paragraph separators belong to no run.</summary>
    private void Itemize()
    {
        var codepoints = buf.codepoints.Span;
        buf.runs.FakeClear();
        buf.graphemeBreaks.EnsureCount(codepoints.Length + 1);
        var boundaries = buf.graphemeBreaks.Span;
        GraphemeBreaker.GetBreakOpportunities(codepoints, boundaries);

        var isRunOpen = false;
        for (int start = 0, end; start < codepoints.Length; start = end)
        {
            // Searching from start + 1 makes each cluster at least one code point long, so the
            // loop ends.
            end = FindNextClusterStart(boundaries, start + 1, codepoints.Length);
            var isSeparator = UnicodeData.IsMandatoryBreakChar(codepoints[start]);
            if (!isSeparator)
            {
                AddCluster(new TextRange(start, end - start), GetFontIdForCluster(codepoints[start..end]), isRunOpen);
            }

            // Text after a separator must open a run, as lengthening the last one would cover the
            // wrong code points.
            isRunOpen = !isSeparator;
        }
    }

    /// <summary>A cluster without a script of its own takes that of the open run, even if it starts another.</summary>
    private void AddCluster(TextRange cluster, int fontId, bool isRunOpen)
    {
        var level = buf.bidiLevels[cluster.start];
        var script = buf.scripts[cluster.start];
        if (isRunOpen)
        {
            ref var run = ref buf.runs[buf.runs.count - 1];
            // With scripts Latin, Common, Arabic the run stays Latin through the second cluster
            // and the third starts another; with Common, Latin the open run turns Latin.
            script = IsRealScript(script) ? script : run.script;
            if (run.bidiLevel == level && run.fontId == fontId && SameScript(run.script, script))
            {
                run.range.length += cluster.length;
                run.script = script;
                return;
            }
        }

        buf.runs.Add(
            new TextRun
            {
                range = cluster,
                bidiLevel = level,
                script = script,
                fontId = fontId,
            }
        );
    }

    private int GetFontIdForCluster(ReadOnlySpan<int> cluster)
    {
        var isEmoji = cluster is [var only]
            ? IsSingleCodepointEmoji(only)
            : EmojiSequenceClassifier.IsEmojiCluster(cluster);
        // The cluster's first code point picks the text font for all of it, so a mark stays with
        // its base.
        return isEmoji && EmojiFont.IsAvailable ? EmojiFont.FontId : Fonts.FindFontForCodepoint(cluster[0]);
    }
}
