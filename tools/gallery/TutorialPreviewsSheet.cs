using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// Every tutorial's preview, each played alone as the tutorial page plays it, so that the cape has settled, and caught
/// early and late in its loop.
/// </summary>
internal sealed class TutorialPreviewsSheet : GallerySheet
{
    private static readonly Int2 Size = new(832, 360);
    private static readonly float[] Moments = [0.3f, 0.8f];

    protected override void DrawSheets()
    {
        OpenStudio();
        Host.Resize(Size.X, Size.Y);
        var screen = ScreenKit.Screen("Previews");
        var picture = screen.Picture("Preview").Filling();
        var player = picture.Owner.Add(new VideoPlayer { Screen = picture, PlaysOnEnable = false });
        var sheet = new ContactSheet(columns: Moments.Length * 2, cellWidth: Size.X / 2);
        foreach (var tutorial in InstructionHolder.GetAll())
        {
            player.Clip = tutorial.PreviewVideo;
            player.Play();
            var length = player.Clip!.Duration;
            var played = 0f;
            foreach (var moment in Moments)
            {
                // A lap and a half to settle, then on to the moment.
                var until = length * (1.5f + moment);
                Run(until - played);
                played = until;
                sheet.Add(Draw(), $"{tutorial.Name} {moment:0.0}");
            }

            player.Stop();
        }

        Keep(sheet.Compose(), "tutorials");
    }
}
