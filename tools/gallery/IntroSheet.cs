using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Tools;

/// <summary>The intro that opens free mode, as a film strip from its first frame to the hand-over, at each of its places.</summary>
internal sealed class IntroSheet : GallerySheet
{
    private const int Pictures = 16;

    protected override void DrawSheets()
    {
        VariablePass.Current.FreeMode = true;
        var places = IntroCutscene.Places(CityBuilder.Plan).Length;
        for (var place = 0; place < places; place++)
        {
            Open(GameplayScene.SceneName);
            var flow = The<GameLoadManager>();
            var intro = flow.StartUpIntros[0];
            flow.StartUpIntros = [intro with { Positions = [intro.Positions[place]] }];
            WaitUntil(() => Find.First<SequenceInstance>() is { IsRunning: true }, within: 4f);
            var seconds = (float)Find.First<SequenceInstance>()!.timelinePlayer!.Duration;
            FilmStrip($"intro at place {place}", seconds + 1f, Pictures);
        }
    }
}
