/*
 * Pairs a label with its sentence; null gives the default text.
 */
using HALDENUtilities.Translator;

namespace HALDENGameOptions;

public record struct GO_LabelEntry(GO_Label Label, Sentence? Sentence);
