namespace HALDENUtilities.Translator;

/// <summary>The presets that authors translate with, and the one in use.</summary>
internal sealed class TranslatorSettings
{
    public const int DefaultParallel = 4;

    /// <summary>
    /// Ours: one preset of each service, and the model served on the author's own machine in use, which needs no key
    /// and sends no sentence away.
    /// </summary>
    public static TranslatorSettings Authored { get; } =
        new()
        {
            Presets = [.. Enum.GetValues<TranslatorType>().Select(TranslatorPreset.Default)],
            Active = (int)TranslatorType.Ollama,
        };

    public List<TranslatorPreset> Presets { get; init; } = [];

    public int Active { get; init; }

    /// <summary>The preset at <see cref="Active"/>; none when the index lies outside the list.</summary>
    public TranslatorPreset? ActivePreset => Active >= 0 && Active < Presets.Count ? Presets[Active] : null;
}
