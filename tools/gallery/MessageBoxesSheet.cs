using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>Every message of the registry, in its box.</summary>
internal sealed class MessageBoxesSheet : GallerySheet
{
    protected override void DrawSheets()
    {
        OpenStudio();
        var sheet = new ContactSheet(columns: 3, 640);
        var holders = Resources
            .Names.Where(name => name.StartsWith(AssetManager.Folder + nameof(MessageHolder)))
            .Select(Resources.Load<IAssetHolder>);
        foreach (var message in holders.SelectMany(holder => holder!.BuildAll()).Cast<MessageBoxData>())
        {
            var box = MessageBoxInstance.CreateMessageBox(message)!;
            Run(box.FadeDuration * 2f);
            sheet.Add(Draw(), message.Name);
            box.Owner.DestroyNow();
        }

        Keep(sheet.Compose(), "all");
    }
}
