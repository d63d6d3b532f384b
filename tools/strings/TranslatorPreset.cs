namespace HALDENUtilities.Translator;

/// <summary>
/// One way of machine-translating: a service, where it is reached, which model answers, and the custom prompts.
/// <see cref="ApiKey"/> is never authored with the presets: whoever runs a translation gives their own.
/// </summary>
internal sealed record TranslatorPreset
{
    /// <summary>Where a language model served on the author's own machine answers.</summary>
    public const string LocalServer = "http://localhost:11434";

    public string Name { get; init; } = "";
    public bool Enabled { get; init; } = true;
    public TranslatorType Type { get; init; }
    public string ApiKey { get; init; } = "";
    public string Server { get; init; } = LocalServer;
    public string Model { get; init; } = "";

    /// <summary>Asks a model that reasons aloud to answer at once.</summary>
    public bool NoThink { get; init; }

    /// <summary>Asks for every missing language of a sentence in one request.</summary>
    public bool Merge { get; init; } = true;

    /// <summary>How many requests run at once.</summary>
    public int Parallel { get; init; } = TranslatorSettings.DefaultParallel;

    /// <summary>A custom instruction; blank keeps the default one of <see cref="TranslatorPrompts"/>.</summary>
    public string Instruction { get; init; } = "";

    /// <summary>A custom retry for an answer that came back in English; blank keeps the default.</summary>
    public string RetryInstruction { get; init; } = "";

    /// <summary>Whether the service is a language model, which takes the prompts.</summary>
    public bool IsLLM => Type is TranslatorType.Claude or TranslatorType.ChatGPT or TranslatorType.Ollama;

    public string Label => string.IsNullOrWhiteSpace(Name) ? DefaultName(Type) : Name;

    public static TranslatorPreset Default(TranslatorType type) =>
        new()
        {
            Name = DefaultName(type),
            Type = type,
            Model = type switch
            {
                TranslatorType.Claude => "claude-opus-5",
                TranslatorType.ChatGPT => "gpt-4o-mini",
                TranslatorType.Ollama => "qwen2.5:7b",
                _ => "",
            },
        };

    public static string DefaultName(TranslatorType type) =>
        type switch
        {
            TranslatorType.FreeGoogle => "Free Google",
            TranslatorType.GoogleCloud => "Google Cloud v2",
            TranslatorType.Claude => "Claude",
            TranslatorType.ChatGPT => "ChatGPT",
            TranslatorType.Ollama => "Ollama (local)",
            _ => type.ToString(),
        };

    // The key stays out of every log and printout.
    public override string ToString() => $"{Label} ({Type}{(Model.Length > 0 ? ", " + Model : "")})";
}
