using HALDENGameOptions;

namespace Brightmoor.Content;

/// <summary>Shows the options' own back button only while a tab is open, where the menu around them has its own.</summary>
public sealed class BackWhileTabOpen : Component
{
    public GameOptionsManager Manager = null!;
    public SceneObject Back = null!;

    protected override void OnLateFrame()
    {
        if (Back.IsSwitchedOn != Manager.isTabOpened)
        {
            Back.SetActive(Manager.isTabOpened);
        }
    }
}
