using HALDENUtilities.Translator;

namespace HALDENGameOptions;

/// <summary>What one row of the options screen says: its title, what it does and costs, and a picture.</summary>
public sealed class GO_OptionText : Asset
{
    public Sentence? Label;
    public Sentence? Description;
    public Sprite? Preview;

    /// <summary>Hides the row. The option still loads, saves and applies.</summary>
    public bool Skip;
}
