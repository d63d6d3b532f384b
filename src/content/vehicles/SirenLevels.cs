namespace Brightmoor.Content;

/// <summary>
/// Keeps the far level's siren switched as the near level's is, which is the one that the game turns on, so that a car
/// in pursuit flashes at any distance, whichever level it shows.
/// </summary>
public sealed class SirenLevels : Component
{
    public SceneObject? Near;
    public SceneObject? Far;

    protected override void OnLateFrame()
    {
        if (Near != null && Far != null && Far.IsSwitchedOn != Near.IsSwitchedOn)
        {
            Far.SetActive(Near.IsSwitchedOn);
        }
    }
}
