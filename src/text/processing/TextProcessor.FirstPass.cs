/*
 * Turns a label's characters into shaped glyphs and a width for each code point, kept in the
 * buffers for line breaking and layout. EnsureFirstPass runs the chain only when no valid result
 * is held. DoFirstPass fixes the order: runs are cut by the levels and scripts found before them,
 * and widths are summed from the glyphs. Listeners to Parsed and Shaped step in between. The valid
 * flag is set last, so a step that throws leaves it false.
 */
namespace Penrow;

// From characters to shaped glyphs: all the work that doesn't depend on the box.
public sealed partial class TextProcessor
{
    /// <summary>Of the settings it reads only the font size and the direction.</summary>
    public void EnsureFirstPass(ReadOnlySpan<char> text, TextProcessSettings settings)
    {
        LettraDebug.Increment(ref LettraDebug.TextProcessor_EnsureShapingCount);
        // The text isn't compared with the last one, so new text is ignored until
        // InvalidateFirstPassData is called.
        if (hasValidFirstPassData)
        {
            return;
        }

        LettraDebug.Increment(ref LettraDebug.TextProcessor_ProcessCount);
        // Empty text stops after this with the flag still false, and needs no font provider.
        buf.Reset();
        if (!text.IsEmpty)
        {
            Fonts.SetFontSize(settings.fontSize);
            DoFirstPass(text, settings);
        }
    }

    private void DoFirstPass(ReadOnlySpan<char> text, TextProcessSettings settings)
    {
        LettraDebug.Increment(ref LettraDebug.TextProcessor_DoFullShapingCount);
        buf.shapingFontSize = settings.fontSize;
        Decode(text);
        FindBreakOpportunities();
        Parsed?.Invoke();
        // Non-empty text decodes to at least one code point, so this holds only when a Parsed
        // listener has emptied the buffer.
        if (buf.codepoints.count == 0)
        {
            hasValidLinesData = hasValidPositionedGlyphs = false;
            return;
        }

        ResolveLevels(settings.baseDirection);
        AnalyzeScripts();
        Itemize();
        ShapeRuns();
        Shaped?.Invoke();
        // Comes after the Shaped event, so that advances changed by listeners count.
        MeasureCodepoints();
        hasValidFirstPassData = true;
    }

    /// <summary>A lone surrogate becomes a code point of its own value.</summary>
    private void Decode(ReadOnlySpan<char> text)
    {
        buf.EnsureCodepointCapacity(text.Length);
        var codepoints = buf.codepoints.data;
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // D83D DE00 gives the one code point 1F600, and the ++i steps over the low half.
            var isPair = i + 1 < text.Length && char.IsSurrogatePair(text[i], text[i + 1]);
            codepoints[count++] = isPair ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
        }

        buf.codepoints.count = count;
    }

    private void FindBreakOpportunities()
    {
        // Entry i + 1 tells of the break after code point i, hence one entry more than code
        // points.
        buf.breakOpportunities.EnsureCount(buf.codepoints.count + 1);
        SharedPipelineComponents.LineBreakAlgorithm.GetBreakOpportunities(
            buf.codepoints.Span,
            buf.breakOpportunities.Span
        );
    }

    private void ResolveLevels(TextDirection requested)
    {
        var direction = requested switch
        {
            TextDirection.LeftToRight => BidiParagraphDirection.LeftToRight,
            TextDirection.RightToLeft => BidiParagraphDirection.RightToLeft,
            _ => BidiParagraphDirection.Auto,
        };
        var result = BidiEngine.Process(buf.codepoints.Span, direction);

        buf.bidiLevels.EnsureCount(buf.codepoints.count);
        // Code points past the end of the engine's levels keep level 0, left-to-right.
        buf.bidiLevels.ClearData();
        result.LevelsSpan[..Math.Min(result.levelsLength, buf.codepoints.count)].CopyTo(buf.bidiLevels.Span);

        buf.bidiParagraphs.EnsureCount(result.paragraphCount);
        result.ParagraphsSpan.CopyTo(buf.bidiParagraphs.Span);
        buf.baseDirection =
            result.Direction == BidiDirection.RightToLeft ? TextDirection.RightToLeft : TextDirection.LeftToRight;
    }

    private void AnalyzeScripts()
    {
        buf.scripts.EnsureCount(buf.codepoints.count);
        ScriptAnalyzer.Analyze(buf.codepoints.Span, buf.scripts.data);
    }

    private void ShapeRuns()
    {
        buf.shapedRuns.FakeClear();
        buf.shapedGlyphs.FakeClear();
        foreach (ref readonly var run in buf.runs.Span)
        {
            var (start, length) = run.range;
            var shaped = Shaper.Shape(buf.codepoints.Span, start, length, Fonts, run.fontId, run.script, run.Direction);
            // Runs share one glyph buffer: after runs of 3 and 2 glyphs the next starts at 5.
            var glyphStart = buf.shapedGlyphs.count;
            buf.shapedGlyphs.EnsureCount(glyphStart + shaped.Glyphs.Length);
            shaped.Glyphs.CopyTo(buf.shapedGlyphs.Span[glyphStart..]);
            buf.shapedRuns.Add(
                new ShapedRun
                {
                    range = run.range,
                    glyphStart = glyphStart,
                    glyphCount = shaped.Glyphs.Length,
                    width = shaped.TotalAdvance,
                    direction = run.Direction,
                    bidiLevel = run.bidiLevel,
                    fontId = run.fontId,
                }
            );
        }
    }

    /// <summary>The first code point of a cluster takes the whole of its width.</summary>
    private void MeasureCodepoints()
    {
        buf.cpWidths.EnsureCount(buf.codepoints.count);
        var widths = buf.cpWidths.Span;
        // Needed because advances are added up: a ligature 12 wide over code points 4 and 5 leaves
        // 12 and 0.
        widths.Clear();
        foreach (ref readonly var run in buf.shapedRuns.Span)
        {
            foreach (ref readonly var glyph in buf.shapedGlyphs.Span.Slice(run.glyphStart, run.glyphCount))
            {
                // The cast turns a negative cluster into a huge number, so one test covers both
                // ends.
                if ((uint)glyph.cluster < (uint)widths.Length)
                {
                    widths[glyph.cluster] += glyph.advanceX;
                }
            }
        }
    }
}
