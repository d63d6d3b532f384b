using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Each page of the text gallery, in a window so high that nothing has to scroll, at one pixel to the unit.</summary>
internal sealed class TextSheet : GallerySheet
{
    private const int Width = 1920;

    private static readonly (string Tab, int Height)[] Pages =
    [
        ("Scripts", 1500),
        ("Markup", 2040),
        ("Layout", 1480),
        ("Sizes", 1620),
    ];

    protected override void DrawSheets()
    {
        Open(TextGallery.SceneName);
        foreach (var (tab, height) in Pages)
        {
            Host.Resize(Width, height);
            Find.All<Toggle>().First(toggle => toggle.Owner.Name == $"{tab} tab").IsOn = true;
            Run(seconds: 0.5f);
            Shot(tab.ToLowerInvariant());
        }
    }
}
