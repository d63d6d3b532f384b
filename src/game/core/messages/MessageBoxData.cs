namespace Brightmoor.Game;

/// <summary>What a message box says and offers.</summary>
public sealed class MessageBoxData : Asset
{
    public Sentence? Title;
    public Sentence? Content;
    public bool OnlyOkayButton;

    /// <summary>Without one, the button keeps its usual label.</summary>
    public Sentence? OkayButton;

    /// <inheritdoc cref="OkayButton"/>
    public Sentence? CancleButton;

    public bool ClickOkayForURL;
    public string URL = "";
}
