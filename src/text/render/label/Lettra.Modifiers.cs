namespace Penrow;

// The pairs of rule and modifier that give markup its meaning. Without any, the text is shown as it stands.
public partial class Lettra
{
    [Authored]
    private StyledList<ModRegister> modRegisters = new();

    [Authored]
    private StyledList<ModRegisterConfig> modRegisterConfigs = new();

    /// <summary>Rules and modifiers keep state, so the label works with its own copy of each shared config.</summary>
    private readonly List<ModRegisterConfig> runtimeConfigCopies = [];
    private AttributeParser? attributeParser;
    private bool textIsParsed;

    public IReadOnlyList<ModRegister> ModRegisters => modRegisters;

    public IReadOnlyList<ModRegisterConfig> ModRegisterConfigs => modRegisterConfigs;

    private bool HasPairs =>
        modRegisters.Count > 0 || modRegisterConfigs.items.Exists(static config => config.modRegisters.Count > 0);

    /// <summary>Gives it the pairs of a shared config, after those that it has.</summary>
    public void AddConfig(ModRegisterConfig config)
    {
        modRegisterConfigs.Add(config);
        ReInitModifiers();
    }

    public void RemoveConfig(ModRegisterConfig config)
    {
        if (modRegisterConfigs.Remove(config))
        {
            ReInitModifiers();
        }
    }

    public void RegisterModifier(ModRegister register)
    {
        if (!register.IsValid || modRegisters.items.Contains(register) || register.Owner == this)
        {
            return;
        }

        if (register.Owner != null)
        {
            Log.Error(
                $"[Lettra] ModRegister already owned by {register.Owner.Owner.Name}. Cannot register to {Owner.Name}.",
                this
            );
            return;
        }

        modRegisters.Add(register);
        if (TextProcessor != null)
        {
            EnsureAttributeParserCreated();
            RegisterModifierWithParser(register);
            SetDirty(DirtyFlags.Text);
        }
    }

    /// <summary>False if the pair is not one of its own.</summary>
    public bool UnregisterModifier(ModRegister register)
    {
        if (!modRegisters.Remove(register))
        {
            return false;
        }

        if (register.Owner == this)
        {
            UnregisterModifierFromParser(register);
            SetDirty(DirtyFlags.Text);
        }

        if (!HasPairs)
        {
            DestroyAttributeParser();
        }

        return true;
    }

    /// <summary>Removes its own pairs. Those of its configs come back with the next build.</summary>
    public void ClearModifiers()
    {
        foreach (var register in modRegisters)
        {
            UnregisterModifierFromParser(register);
        }

        modRegisters.Clear();
        DestroyAttributeParser();
    }

    /// <summary>Starts its pairs afresh, with new copies of its configs.</summary>
    public void ReInitModifiers()
    {
        DestroyAttributeParser();
        EnsureAttributeParserCreated();
    }

    internal void RegisterModifierWithParser(ModRegister register)
    {
        if (attributeParser != null)
        {
            register.Register(this, attributeParser);
        }
    }

    internal void UnregisterModifierFromParser(ModRegister register) => register.Unregister(attributeParser);

    private ReadOnlySpan<char> ParseOrGetParsedAttributes()
    {
        if (attributeParser == null)
        {
            return sourceText.Span;
        }

        if (!textIsParsed)
        {
            attributeParser.ResetModifiers();
            attributeParser.Parse(sourceText.Span);
            textIsParsed = true;
        }

        return attributeParser.CleanTextSpan;
    }

    private void EnsureAttributeParserCreated()
    {
        if (attributeParser != null || TextProcessor == null || !HasPairs)
        {
            return;
        }

        runtimeConfigCopies.AddRange(modRegisterConfigs.Select(Copier.Clone));
        attributeParser = new AttributeParser();
        ForEachPair(static (label, pair) => label.RegisterModifierWithParser(pair));
        TextProcessor.Parsed += attributeParser.Apply;
        SetDirty(DirtyFlags.Text);
    }

    private void DestroyAttributeParser()
    {
        if (attributeParser == null)
        {
            return;
        }

        attributeParser.DeinitializeModifiers();
        ForEachPair(static (_, pair) => pair.ResetState());
        runtimeConfigCopies.Clear();
        attributeParser.Release();
        TextProcessor?.Parsed -= attributeParser.Apply;
        attributeParser = null;
        SetDirty(DirtyFlags.Text);
    }

    private void DeinitializeModifiers() => ForEachPair(static (_, pair) => pair.DeinitializeModifier());

    /// <summary>Its own pairs first, then those of each config.</summary>
    private void ForEachPair(Action<Lettra, ModRegister> visit)
    {
        foreach (var pair in modRegisters)
        {
            visit(this, pair);
        }

        foreach (var config in runtimeConfigCopies)
        {
            foreach (var pair in config.modRegisters)
            {
                visit(this, pair);
            }
        }
    }
}
