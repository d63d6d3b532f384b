namespace Brightmoor.Tools;

/// <summary>Every screen, panel and list of the boot and the menu, in the three languages, at the three sizes.</summary>
internal sealed class FrontEndSheet : WalkSheet
{
    protected override IEnumerable<string> Titles => ["boot", "menu", "links"];
}
