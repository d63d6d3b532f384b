using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>Every tutorial's preview at three moments of its loop, with its title, as the tutorial page plays them.</summary>
internal sealed class TutorialPreviewsSheet : GallerySheet
{
    private static readonly float[] Moments = [0.15f, 0.5f, 0.85f];
    private static readonly Vector2 Cell = new(416f, 180f);

    protected override void DrawSheets()
    {
        OpenStudio();
        Host.Resize(1920, 1080);
        var screen = ScreenKit.Screen("Previews");
        screen.Shape("Backdrop", null, Theme.Panel);
        var grid = screen.Grid("Previews", Cell, columns: 4);
        var players = new List<VideoPlayer>();
        foreach (var tutorial in InstructionHolder.GetAll())
        {
            var picture = grid.Rect.Picture(tutorial.Name);
            picture.Owner.Add(new PictureCover { Picture = picture });
            var player = picture.Owner.Add(
                new VideoPlayer
                {
                    Screen = picture,
                    Clip = tutorial.PreviewVideo,
                    PlaysOnEnable = false,
                }
            );
            players.Add(player);
        }

        Run(0.2f);
        foreach (var moment in Moments)
        {
            foreach (var player in players)
            {
                player.Time = player.Clip!.Duration * moment;
            }

            Run(0.05f);
            foreach (var player in players)
            {
                player.Time = player.Clip!.Duration * moment;
            }

            Shot($"at {moment:0.00}");
        }
    }
}
