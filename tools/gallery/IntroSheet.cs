using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Tools;

/// <summary>The intro that opens free mode, as a film strip from its first frame to the hand-over.</summary>
internal sealed class IntroSheet : GallerySheet
{
    private const int Pictures = 16;

    protected override void DrawSheets()
    {
        VariablePass.Current.FreeMode = true;
        Open(GameplayScene.SceneName);
        WaitUntil(() => Find.First<SequenceInstance>() is { IsRunning: true }, within: 4f);
        var seconds = (float)Find.First<SequenceInstance>()!.timelinePlayer!.Duration;
        FilmStrip("intro", seconds + 1f, Pictures);
    }
}
