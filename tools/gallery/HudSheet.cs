namespace Brightmoor.Tools;

/// <summary>
/// The HUD over the city with each of its boxes and screens, the pause screen with every page, and the quick menu, in the
/// three languages, from the smallest window to the widest.
/// </summary>
internal sealed class HudSheet : WalkSheet
{
    protected override IEnumerable<string> Titles => ["play"];
}
