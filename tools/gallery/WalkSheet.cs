using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>
/// Draws scenes of the screen walk as contact sheets: a row for each screen, a column for each language, and a sheet of
/// a few screens for each size.
/// </summary>
internal abstract class WalkSheet : GallerySheet
{
    private const int ScreensPerSheet = 6;

    /// <summary>The scenes of the walk that this sheet draws.</summary>
    protected abstract IEnumerable<string> Titles { get; }

    protected override void DrawSheets()
    {
        foreach (var scene in ScreenWalk().Where(scene => Titles.Contains(scene.Title)))
        {
            DrawScene(scene);
        }
    }

    private void DrawScene(WalkedScene scene)
    {
        var sheet = NewSheet();
        var screensOnSheet = 0;
        var page = 0;
        Walk(
            scene,
            (screen, language, size) =>
            {
                sheet.Add(Draw(), $"{screen.Name}, {language}");
                if (language == WalkLanguages[^1] && ++screensOnSheet == ScreensPerSheet)
                {
                    Keep(sheet.Compose(), $"{scene.Title}-{size.X}x{size.Y}-{++page}");
                    (sheet, screensOnSheet) = (NewSheet(), 0);
                }
            },
            size =>
            {
                if (screensOnSheet > 0)
                {
                    Keep(sheet.Compose(), $"{scene.Title}-{size.X}x{size.Y}-{++page}");
                }

                (sheet, screensOnSheet, page) = (NewSheet(), 0, 0);
            }
        );
    }

    private static ContactSheet NewSheet() => new(columns: WalkLanguages.Length, cellWidth: 640);
}
