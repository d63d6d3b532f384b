namespace Brightmoor.Game;

/// <summary>A reminder's title and its messages, of which none is repeated until all have been used.</summary>
public sealed class NotificationLines
{
    public Sentence? Title;
    public Sentence?[] Messages = [];

    private readonly UniqueRandomPicker<Sentence?> picker = new();

    public bool IsValid => Title != null && Messages.Length > 0;

    public string GetTitle(LanguageCode language) => Title?.GetSentence(language) ?? "";

    public string GetMessage(LanguageCode language)
    {
        if (!picker.isInitialized)
        {
            picker.Initialize(Messages);
        }

        return picker.GetNext()?.GetSentence(language) ?? "";
    }
}
