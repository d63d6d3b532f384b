using System.Globalization;
using HALDENUtilities.Translator;

namespace HALDENGameOptions;

/// <summary>
/// One setting: a choice among labels, a slider over a range, or a line between groups. It is stored as one float under
/// its <see cref="SaveKey"/>, and pushes its value into the game through <see cref="OnApply"/>.
/// </summary>
public sealed class GO_Option
{
    public string? Key;
    public GO_OptionType Type = GO_OptionType.Choice;
    public GO_OptionText? Text;
    public GO_Label[]? Choices;

    /// <summary>Choice texts as they stand, for rows whose choices aren't labels (language names).</summary>
    public string[]? RawChoices;

    public float Min;
    public float Max = 1f;

    /// <summary>Values snap to this grid from <see cref="Min"/>; 0 or less leaves them free.</summary>
    public float Step;

    public float TextMultiplier = 1f;
    public string Suffix = "";
    public string NumberFormat = "0.##";
    public float DefaultValue;
    public float Value;
    public Action<GO_Option>? OnApply;
    public Action<GO_Option>? OnPlayerChanged;
    public Func<GO_Option, string>? ValueTextOverride;

    /// <summary>When set, pressing the value opens a chooser of its own, which calls the completion when done.</summary>
    public Action<GO_Option, Action>? Picker;

    public string? SaveKey;
    public GO_SettingsPage? Page;

    public Sentence? Label => Text?.Label;

    public Sentence? Description => Text?.Description;

    public Sprite? Preview => Text?.Preview;

    public bool isSeparator => Type == GO_OptionType.Separator;

    public bool isSlider => Type == GO_OptionType.Slider;

    public bool isChoice => Type == GO_OptionType.Choice;

    public bool isHidden => Text != null && Text.Skip;

    public int ChoiceCount =>
        Choices is { Length: > 0 } ? Choices.Length
        : RawChoices != null ? RawChoices.Length
        : 0;

    public int Index
    {
        get => IndexOf(Value);
        set => Value = ChoiceCount == 0 ? 0f : Math.Clamp(value, 0, ChoiceCount - 1);
    }

    public int DefaultIndex => IndexOf(DefaultValue);

    public float Normalized => Max > Min ? Maths.Saturate((Value - Min) / (Max - Min)) : 0f;

    private bool IsStored => !isSeparator && !string.IsNullOrEmpty(SaveKey);

    public void Load()
    {
        if (IsStored)
        {
            Value = Clamp(Preferences.GetFloat(SaveKey!, DefaultValue));
        }
    }

    public void Save()
    {
        if (IsStored)
        {
            Preferences.SetFloat(SaveKey!, Value);
        }
    }

    public void SetValue(float value, bool fromPlayer = false, bool apply = true)
    {
        if (isSeparator)
        {
            return;
        }

        Value = Clamp(value);
        if (apply)
        {
            OnApply?.Invoke(this);
        }

        if (fromPlayer)
        {
            OnPlayerChanged?.Invoke(this);
        }
    }

    public void SetIndex(int index, bool fromPlayer = false, bool apply = true) => SetValue(index, fromPlayer, apply);

    /// <summary>Steps a choice, wrapping at both ends: +2 from the last lands on the first.</summary>
    public void Cycle(int direction = 1, bool fromPlayer = true)
    {
        if (!isChoice || ChoiceCount == 0)
        {
            return;
        }

        var next = Index + direction;
        next =
            next >= ChoiceCount ? 0
            : next < 0 ? ChoiceCount - 1
            : next;
        SetValue(next, fromPlayer);
    }

    public void RevertToDefault(bool apply = false)
    {
        if (isSeparator)
        {
            return;
        }

        Value = Clamp(DefaultValue);
        if (apply)
        {
            OnApply?.Invoke(this);
        }
    }

    public void Apply()
    {
        if (!isSeparator)
        {
            OnApply?.Invoke(this);
        }
    }

    public float Clamp(float value) =>
        Type switch
        {
            GO_OptionType.Slider => Math.Clamp(Snap(value), Min, MathF.Max(Min, Max)),
            GO_OptionType.Choice => ChoiceCount == 0 ? 0f : Math.Clamp(MathF.Round(value), 0f, ChoiceCount - 1),
            _ => value,
        };

    public string GetValueText()
    {
        if (ValueTextOverride != null)
        {
            return ValueTextOverride(this);
        }

        if (isSlider)
        {
            var written = (Value * TextMultiplier).ToString(
                NumberFormat,
                LanguageDefinitions.NumberFormatOf(LanguageManager.CurrentLanguage)
            );
            return written + Suffix;
        }

        if (isChoice && Choices is { Length: > 0 })
        {
            var label = Choices[Index];
            return GameOptionLabels.Data is { } labels ? labels.GetText(label) : GameOptionLabels.DefaultTextOf(label);
        }

        return isChoice && RawChoices is { Length: > 0 } ? RawChoices[Index] : "";
    }

    /// <summary>The current choice's sentence, for labels that follow the language by themselves; null where there is none.</summary>
    public Sentence? GetValueSentence() =>
        isChoice && Choices is { Length: > 0 } && ValueTextOverride == null && GameOptionLabels.Data is { } labels
            ? labels.Get(Choices[Index])
            : null;

    private int IndexOf(float value) => ChoiceCount == 0 ? 0 : Math.Clamp((int)MathF.Round(value), 0, ChoiceCount - 1);

    private float Snap(float value) => Step > 0f ? Min + Step * MathF.Round((value - Min) / Step) : value;
}
