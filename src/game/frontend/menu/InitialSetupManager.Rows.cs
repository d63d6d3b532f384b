namespace Brightmoor.Game;

// TODO: the rows and preset groups, bound to the options pages once they are in.
public sealed partial class InitialSetupManager
{
    private bool _wired;

    public void Refresh() { }

    private void Wire()
    {
        if (_wired)
        {
            return;
        }

        _wired = true;
        if (Menu == null)
        {
            Menu = MainMenuManager.Instance;
        }

        for (var index = 0; index < Pages.Length; index++)
        {
            var page = index;
            Pages[index].Next.OrNull()?.Clicked.Raised += () => Next();
            if (index > 0)
            {
                Pages[index].Back.OrNull()?.Clicked.Raised += () => GoToPage(page - 1);
            }
        }
    }

    private static void SaveAllOptions() => Preferences.Flush();
}
