namespace Brightmoor.Game;

/// <summary>Tells the player, once, that progress and options are no longer being saved. Play goes on.</summary>
public static class SaveFailureNotice
{
    public static void Show()
    {
        var box = MessageBoxInstance.CreateMessageBox(VeskResource.Data.SaveFailedMessage);
        // The failure may come just before a scene changes, which would take a box of that scene with it.
        box.OrNull()?.Owner.KeepAcrossScenes();
    }
}
