namespace Brightmoor.Tools;

/// <summary>Every message of the registry, in its box, in the three languages, from the smallest window to the widest.</summary>
internal sealed class MessageBoxesSheet : WalkSheet
{
    protected override IEnumerable<string> Titles => ["messages"];
}
