using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The pages of the pause menu's general menu, by their number: 0 the map, 1 suits, 2 skills, 3 options, then the rest.
/// A page adds itself here from its own file; the pause menu shows a tab and a button only for those that are here.
/// </summary>
public static class PausePages
{
    private static readonly List<PausePage> Pages = [];

    public static IEnumerable<PausePage> Present => Pages.OrderBy(page => page.Tab);

    public static bool Has(int tab) => Pages.Exists(page => page.Tab == tab);

    public static void Add(PausePage page)
    {
        Pages.RemoveAll(existing => existing.Tab == page.Tab);
        Pages.Add(page);
    }
}

/// <param name="CharacterView">The character preview's view for the page, or -1 for none.</param>
/// <param name="Build">Fills the page's column, and returns it.</param>
/// <param name="Wire">Hands the pause menu what it needs of the built page, such as the map's time-of-day panel.</param>
public sealed record PausePage(
    int Tab,
    string Name,
    Sprite Icon,
    Sentence Header,
    Func<StackLayout, StackLayout> Build,
    int CharacterView = -1,
    Action<PauseMenuManager, StackLayout>? Wire = null
);
