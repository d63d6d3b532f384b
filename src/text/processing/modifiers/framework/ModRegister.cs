/*
 * Ties a rule and a modifier to one label, so that the label's parser can feed the modifier with
 * the spans that the rule finds. Register hands the label to the modifier and the pair to the
 * parser; Unregister destroys the modifier and takes it out again. Setting either half goes
 * through Replace, which detaches the old pair from the label before it stores the new one.
 */
namespace Penrow;

/// <summary>Pairs a rule with the modifier that it feeds. A pair serves one label at a time.</summary>
public sealed class ModRegister
{
    [Authored, TypeSelector]
    private BaseModifier? modifier;

    [Authored, TypeSelector]
    private IParseRule? rule;

    private Lettra? owner;
    private bool isRegistered;

    public ModRegister() { }

    public ModRegister(IParseRule? rule, BaseModifier? modifier)
    {
        this.rule = rule;
        this.modifier = modifier;
    }

    public BaseModifier? Modifier
    {
        get => modifier;
        set => SetModifier(value);
    }

    public IParseRule? Rule
    {
        get => rule;
        set => SetRule(value);
    }

    public Lettra? Owner => owner;

    public bool IsValid => modifier != null && rule != null;

    public bool IsRegistered => isRegistered;

    /// <summary>Answers whether the pair is now that label's.</summary>
    public bool Register(Lettra label, AttributeParser parser)
    {
        if (modifier == null || rule == null)
        {
            return false;
        }

        // Asking twice for the same label succeeds without adding the pair to the parser again.
        if (isRegistered && owner == label)
        {
            return true;
        }

        if (owner != null && owner != label)
        {
            Log.Error(
                $"[Lettra] Cannot register to {label.Owner.Name}: already owned by {owner.Owner.Name}. "
                    + "Create separate ModRegister instances for each Lettra.",
                label
            );
            return false;
        }

        // The modifier takes its buffers from the label here, so the label must have them by now,
        // and before the parser can use the modifier.
        owner = label;
        modifier.SetOwner(label);
        parser.Register(rule, modifier);
        isRegistered = true;
        return true;
    }

    public void Unregister(AttributeParser? parser)
    {
        if (!isRegistered)
        {
            return;
        }

        if (modifier != null)
        {
            // Destroy ends the modifier's subscriptions if it is enabled, and does nothing if it
            // is not.
            modifier.Destroy();
            parser?.Unregister(modifier);
        }

        ResetState();
    }

    /// <summary>Forgets the label, for when its whole parser is dropped.</summary>
    public void ResetState()
    {
        owner = null;
        isRegistered = false;
    }

    /// <summary>
    /// The pair stays registered, so the modifier's next Prepare enables it afresh.
    /// </summary>
    public void DeinitializeModifier() => modifier?.Destroy();

    public void SetModifier(BaseModifier? value)
    {
        if (value != modifier)
        {
            Replace(rule, value);
        }
    }

    public void SetRule(IParseRule? value)
    {
        if (value != rule)
        {
            Replace(value, modifier);
        }
    }

    /// <summary>The text is parsed again at once only if the old modifier had a span in it.</summary>
    private void Replace(IParseRule? newRule, BaseModifier? newModifier)
    {
        var label = isRegistered ? owner.OrNull() : null;
        // Read before the label lets go of the pair, because destroying a modifier clears
        // IsInitialized.
        var wasInUse = modifier is { IsInitialized: true };
        // This must come before the fields change, since Unregister destroys and removes whichever
        // modifier the field holds at that moment.
        if (label != null)
        {
            label.UnregisterModifierFromParser(this);
        }

        rule = newRule;
        modifier = newModifier;
        // With either half null the pair stays detached, and the label is not marked dirty here.
        if (label != null && IsValid)
        {
            label.RegisterModifierWithParser(this);
            if (wasInUse)
            {
                label.SetDirty(Lettra.DirtyFlags.Text);
            }
        }
    }
}
