using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>One loop of the flags' baked animation.</summary>
internal sealed class FlagsSheet : GallerySheet
{
    protected override void DrawSheets()
    {
        Open(FlagParade.SceneName);
        FilmStrip("waving", seconds: 1.4f, pictures: 6);
    }
}
