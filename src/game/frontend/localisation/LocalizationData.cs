namespace HALDENUtilities.Translator;

/// <summary>A sentence's text in one language.</summary>
public readonly record struct LocalizationData(LanguageCode Language, string Text);
