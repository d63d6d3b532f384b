namespace Brightmoor.Game;

/// <summary>The traversal challenges and their level menu, which the pause menu closes over it.</summary>
public sealed class TraversalChallengeManager : Component
{
    // TODO: the traversal challenges. Until they come there is no level menu: it never shows, and hiding it does nothing.
    public bool isMenuActive => false;

    public void HideTraversalMenu() { }
}
