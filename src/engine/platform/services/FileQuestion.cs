namespace Brightmoor.Engine;

/// <summary>What a file dialog asks for. The extension has no dot; only a dialog for saving suggests a name.</summary>
public sealed record FileQuestion(bool IsForSaving, string Extension, string SuggestedName = "");
