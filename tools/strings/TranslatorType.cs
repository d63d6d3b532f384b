namespace HALDENUtilities.Translator;

/// <summary>The services that machine-translate sentences while authoring. The numbers are stored in the settings.</summary>
internal enum TranslatorType
{
    FreeGoogle,
    GoogleCloud,
    Claude,
    ChatGPT,
    Ollama,
}
