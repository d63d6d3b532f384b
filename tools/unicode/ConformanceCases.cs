using Penrow;

namespace Brightmoor.Tools;

/// <summary>Judges one case, given as the fields of its line, of each of Unicode's conformance files.</summary>
internal sealed class ConformanceCases(UnicodeDataProvider data)
{
    private const string Break = "÷";
    private const string NoBreak = "×";
    private const string RemovedLevel = "x";
    private const int CopyrightSign = 0xA9;
    private const int RegisteredSign = 0xAE;

    private readonly LineBreakAlgorithm lineBreaks = new(data);
    private readonly GraphemeBreaker graphemes = new(data);
    private readonly BidiEngine bidi = new(data);

    public bool LineBreak(string[] fields)
    {
        var (codePoints, expected) = ParseBoundaries(fields[0]);
        return lineBreaks
            .GetBreakOpportunities(codePoints)
            .Select(type => type != LineBreakType.None)
            .SequenceEqual(expected);
    }

    public bool GraphemeBreak(string[] fields)
    {
        var (codePoints, expected) = ParseBoundaries(fields[0]);
        return graphemes.GetBreakOpportunities(codePoints).SequenceEqual(expected);
    }

    /// <summary>Each is one cluster and an emoji, except the two signs that stay text when they stand alone.</summary>
    public bool Emoji(string[] fields)
    {
        var codePoints = ParseCodePoints(fields[0]);
        var isEmoji = codePoints is not [CopyrightSign or RegisteredSign];
        return graphemes.CountGraphemeClusters(codePoints) == 1
            && EmojiSequenceClassifier.IsEmojiCluster(codePoints) == isEmoji;
    }

    /// <summary>The fields are the text, the direction asked for, the base level, the levels and the order.</summary>
    public bool Bidi(string[] fields)
    {
        var codePoints = ParseCodePoints(fields[0]);
        var direction = (BidiParagraphDirection)int.Parse(fields[1]);
        var expectedLevels = UcdFile.Words(fields[3]);
        var kept = Enumerable.Range(0, codePoints.Length).Where(IsKept);

        var order = bidi.GetVisualOrder(codePoints, direction);
        var result = bidi.Process(codePoints, direction);
        return result.paragraphs[0].baseLevel == int.Parse(fields[2])
            && kept.All(index => result.levels[index] == int.Parse(expectedLevels[index]))
            && order.Where(IsKept).SequenceEqual(UcdFile.Words(fields[4]).Select(int.Parse));

        bool IsKept(int index) => expectedLevels[index] != RemovedLevel;
    }

    private static int[] ParseCodePoints(string field) => [.. UcdFile.Words(field).Select(UcdFile.ParseHexStrictly)];

    /// <summary>Reads a case such as "× 0061 × 0020 ÷ 0062 ÷".</summary>
    private static (int[] CodePoints, bool[] Breaks) ParseBoundaries(string field)
    {
        var words = UcdFile.Words(field).ToLookup(word => word is Break or NoBreak);
        return ([.. words[false].Select(UcdFile.ParseHexStrictly)], [.. words[true].Select(word => word == Break)]);
    }
}
