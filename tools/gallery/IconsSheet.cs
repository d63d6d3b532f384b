using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Every icon of the screen kit, large and at the size that it has on a button.</summary>
internal sealed class IconsSheet : GallerySheet
{
    private const int CellWidth = 150;
    private const int CellHeight = 100;

    protected override void DrawSheets()
    {
        Host.Resize(CellWidth, CellHeight);
        var sheet = new ContactSheet(columns: 12, CellWidth);
        foreach (var icon in Icons.All)
        {
            Open(() =>
            {
                var canvas = UiRect.Create("Icon").Owner.Add<Canvas>();
                var row = canvas.Shape("Glass", null, Theme.Panel.WithAlpha(1f)).AsRow().Aligned(Anchor.Center);
                row.Icon(icon, size: 84f);
                row.Icon(icon, size: 24f, Theme.Accent);
            });
            sheet.Add(Draw(), icon.Name);
        }

        Keep(sheet.Compose(), "all");
    }
}
