namespace Penrow;

/// <summary>
/// Runs one label's rules over its source text, takes the markup out, and later hands each marked stretch to its
/// modifier. It knows no syntax and no effect itself, and is used by one thread at a time.
/// </summary>
public sealed partial class AttributeParser
{
    private const int ScratchCapacity = 32;

    /// <summary>What the last parse found, in the order in which the stretches were closed.</summary>
    public readonly PooledList<AttributeSpan> spans = new();

    private readonly List<(IParseRule rule, BaseModifier modifier)> ruleModPairs = [];
    private readonly List<IParseRule> allRules = [];
    private readonly Dictionary<IParseRule, BaseModifier> ruleToModifier = new(ReferenceEqualityComparer.Instance);
    private readonly PooledList<ParsedRange> tempRanges = new(ScratchCapacity);
    private PooledBuffer<int> charToCpMap;
    private bool rulesDirty;

    public void Register(IParseRule rule, BaseModifier modifier)
    {
        ruleModPairs.Add((rule, modifier));
        allRules.Add(rule);
        ruleToModifier[rule] = modifier;
        rulesDirty = true;
    }

    /// <summary>Removes the latest pair that has this modifier.</summary>
    public void Unregister(BaseModifier modifier)
    {
        var index = ruleModPairs.FindLastIndex(pair => pair.modifier == modifier);
        if (index < 0)
        {
            return;
        }

        var rule = ruleModPairs[index].rule;
        ruleModPairs.RemoveAt(index);
        allRules.Remove(rule);
        ruleToModifier.Remove(rule);
    }

    /// <summary>An error raised by a rule ends the parse and reaches the caller.</summary>
    public void Parse(ReadOnlySpan<char> text)
    {
        spans.FakeClear();
        ClearCleanText();
        SortRules();
        foreach (var rule in allRules)
        {
            rule.Reset();
        }

        if (text.IsEmpty)
        {
            return;
        }

        Scan(text);
        FinalizeRules(text);
        BuildCleanText(text);
        RemapSpans();
    }

    /// <summary>Enables the modifiers that have spans and applies those, once the clean text has become code points.</summary>
    public void Apply()
    {
        if (spans.Count == 0)
        {
            return;
        }

        MapUnitsToCodepoints();
        foreach (ref readonly var span in spans.buffer.Span)
        {
            span.modifier!.Prepare();
        }

        // An inner range closes first, so going backwards lets it overwrite the one around it.
        for (var index = spans.Count - 1; index >= 0; index--)
        {
            var span = spans[index];
            span.modifier!.Apply(charToCpMap[span.start], charToCpMap[span.end], span.parameter);
        }
    }

    public void ResetModifiers()
    {
        foreach (var (_, modifier) in ruleModPairs)
        {
            modifier.Disable();
        }
    }

    public void DeinitializeModifiers()
    {
        foreach (var (_, modifier) in ruleModPairs)
        {
            modifier.Destroy();
        }
    }

    /// <summary>Gives the pooled arrays back.</summary>
    public void Release()
    {
        spans.Return();
        tempRanges.Return();
        tagRemovals.Return();
        tagInsertions.Return();
        indexMapBuffer.Return();
        cleanTextBuffer.Return();
        charToCpMap.Return();
    }

    private void SortRules()
    {
        if (!rulesDirty)
        {
            return;
        }

        // Unlike the list's own sort, this keeps equal priorities in their order.
        var sorted = allRules.OrderByDescending(rule => rule.Priority).ToArray();
        allRules.Clear();
        allRules.AddRange(sorted);
        rulesDirty = false;
    }

    private void Scan(ReadOnlySpan<char> text)
    {
        var index = 0;
        while (index < text.Length)
        {
            index = MatchAt(text, index);
        }
    }

    private int MatchAt(ReadOnlySpan<char> text, int index)
    {
        foreach (var rule in allRules)
        {
            tempRanges.FakeClear();
            var next = rule.TryMatch(text, index, tempRanges);
            if (next > index)
            {
                RecordRanges(rule);
                return next;
            }
        }

        return index + 1;
    }

    private void FinalizeRules(ReadOnlySpan<char> text)
    {
        foreach (var rule in allRules)
        {
            tempRanges.FakeClear();
            rule.Finalize(text, tempRanges);
            RecordRanges(rule);
        }
    }

    private void RecordRanges(IParseRule rule)
    {
        var modifier = ruleToModifier.GetValueOrDefault(rule);
        foreach (ref readonly var range in tempRanges.buffer.Span)
        {
            if (range.HasTags)
            {
                RecordMarkup(range);
            }

            if (modifier != null)
            {
                spans.Add(new AttributeSpan(range.start, range.end, modifier, range.parameter));
            }
        }
    }

    private void MapUnitsToCodepoints()
    {
        var text = CleanTextSpan;
        charToCpMap.FakeClear();
        charToCpMap.EnsureCount(text.Length + 1);
        var codepoints = 0;
        for (var index = 0; index < text.Length; index++)
        {
            var endsPair = index > 0 && char.IsSurrogatePair(text[index - 1], text[index]);
            charToCpMap[index] = endsPair ? codepoints - 1 : codepoints++;
        }

        charToCpMap[text.Length] = codepoints;
    }
}
