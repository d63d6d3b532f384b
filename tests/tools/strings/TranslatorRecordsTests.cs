/*
 * Pins down the records that hold translator settings and the prompts built from them. The first
 * tests cover presets: their defaults, their label, the hiding of the key and the choice of the
 * active one. The last covers the text sent to a language model, where placeholders in a custom
 * instruction are filled in and a blank one gives way to the default.
 */
using HALDENUtilities.Translator;

namespace Brightmoor.Tools.Tests;

public sealed class TranslatorRecordsTests
{
    // The services by their stored numbers.
    [Theory]
    [InlineData(0, "Free Google", "", false)]
    [InlineData(1, "Google Cloud v2", "", false)]
    [InlineData(2, "Claude", "claude-opus-5", true)]
    [InlineData(3, "ChatGPT", "gpt-4o-mini", true)]
    [InlineData(4, "Ollama (local)", "qwen2.5:7b", true)]
    public void EachServiceHasItsDefaultPreset(int type, string name, string model, bool isLLM)
    {
        // The cast from a number makes the test fail if the members of the enum are reordered,
        // which would change the meaning of stored settings.
        var preset = TranslatorPreset.Default((TranslatorType)type);
        Assert.Equal((name, model, isLLM), (preset.Label, preset.Model, preset.IsLLM));
        Assert.Equal((true, "", true, 4), (preset.Enabled, preset.ApiKey, preset.Merge, preset.Parallel));
        // A name of nothing but spaces counts as none, and the label falls back to the service's
        // name.
        Assert.Equal(name, (preset with { Name = "  " }).Label);
    }

    [Fact]
    public void APresetNeverShowsItsKey()
    {
        var preset = TranslatorPreset.Default(TranslatorType.Claude) with { ApiKey = "sk-secret" };
        // A record prints its public properties by default, so the key stays hidden only as long
        // as the type sees to it.
        Assert.DoesNotContain("sk-secret", preset.ToString());
        Assert.DoesNotContain(TranslatorSettings.Authored.Presets, authored => authored.ApiKey.Length > 0);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    public void OnlyAnIndexInsideTheListIsActive(int active, bool found)
    {
        var settings = new TranslatorSettings { Presets = TranslatorSettings.Authored.Presets, Active = active };
        // An index outside the list gives null and doesn't throw: 4 is the last that finds a
        // preset, and 5 and -1 find none.
        Assert.Equal(found, settings.ActivePreset != null);
    }

    [Fact]
    public void ACustomInstructionTakesTheLanguageAndItsScriptRule()
    {
        var custom = TranslatorPrompts.Instruction("Into [language]. [script]", LanguageCode.RU);
        Assert.StartsWith(
            "Into Russian. Everything except markup and placeholders must be written in Cyrillic.",
            custom
        );
        // Filling in the language changes words but not line breaks, so equal line counts show
        // that the blank instruction used the default.
        Assert.Equal(
            TranslatorPrompts.DefaultInstruction.Split('\n').Length,
            TranslatorPrompts.Instruction(" ", LanguageCode.DE).Split('\n').Length
        );
        Assert.EndsWith("spelled the way German spells it.", TranslatorPrompts.Instruction("", LanguageCode.DE));
        Assert.Equal("", TranslatorPrompts.Extra(""));
        // Extra is given no language, so its text speaks of each requested one and its script rule
        // starts differently from the Russian one above.
        Assert.StartsWith(
            "Into each requested language. A name, brand",
            TranslatorPrompts.Extra("Into [language]. [script]")
        );
    }
}
