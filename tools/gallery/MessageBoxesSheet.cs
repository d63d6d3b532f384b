using Brightmoor.Game;
using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>Every message of the registry, in its box, in the three languages, from the smallest window to the widest.</summary>
internal sealed class MessageBoxesSheet : GallerySheet
{
    private static readonly Int2[] Sizes = [new(1024, 576), new(1920, 1080), new(3440, 1440)];
    private static readonly LanguageCode[] Languages = [LanguageCode.EN, LanguageCode.DE, LanguageCode.AR];

    protected override void DrawSheets()
    {
        OpenStudio();
        var messages = Resources
            .Names.Where(name => name.StartsWith(AssetManager.Folder + nameof(MessageHolder)))
            .Select(Resources.Load<IAssetHolder>)
            .SelectMany(holder => holder!.BuildAll())
            .Cast<MessageBoxData>()
            .ToList();
        foreach (var size in Sizes)
        {
            Host.Resize(size.X, size.Y);
            var sheet = new ContactSheet(columns: Languages.Length, 640);
            foreach (var message in messages)
            {
                foreach (var language in Languages)
                {
                    LanguageManager.SaveLanguage(language);
                    var box = MessageBoxInstance.CreateMessageBox(message)!;
                    Run(box.FadeDuration * 2f);
                    sheet.Add(Draw(), $"{message.Name}, {language}");
                    box.Owner.DestroyNow();
                }
            }

            Keep(sheet.Compose(), $"{size.X}x{size.Y}");
        }

        LanguageManager.SaveLanguage(LanguageCode.EN);
    }
}
