/*
 * Fills one tab page with a framed film above a row of star cards, one for each way an image can
 * be filled. Film builds the frame and returns it, and Hud then lays its chip and buttons in the
 * frame's corners. The film is drawn live: its clip calls Orbit, which moves the scene's main
 * camera, draws once and puts it back.
 */
namespace Brightmoor.Content;

/// <summary>The page of <see cref="WidgetGround"/> that shows fills, nested masks, a video and the buttons of a HUD.</summary>
internal static class WidgetExhibits
{
    private const float FillSize = 96f;
    /// <summary>
    /// Both the clip's length and the time of one full turn, so the last moment of the film meets
    /// the first.
    /// </summary>
    private const float OrbitSeconds = 12f;

    public static void Build(StackLayout page)
    {
        Hud(Film(page));
        var fills = page.Row("Fills");
        // Read from the enum, so a new kind of fill gets its card without a change here.
        foreach (var fill in Enum.GetValues<ImageFill>().Where(fill => fill != ImageFill.None))
        {
            var card = fills.Card(fill.ToString()).Flexible(width: 1f).Aligned(Anchor.Center);
            // The accent star lies over a dull one of the same shape, which shows through where
            // the 0.6 fill leaves off.
            var star = card.Icon(Icons.Star, FillSize, Theme.Raised).Shape("Fill", Icons.Star, Theme.Accent);
            (star.Fill, star.FillAmount) = (fill, 0.6f);
        }
    }

    private static Plate Film(StackLayout page)
    {
        var frame = page.Frame("Film").Flexible(height: 1f);
        var picture = frame.Picture("Video");
        picture.Owner.Add(
            new VideoPlayer { Screen = picture, Clip = new VideoClip(new Int2(1024, 480), OrbitSeconds, Orbit) }
        );

        // A round mask inside the frame's rounded one: the city under it is drawn larger than the lens, which cuts it.
        var lens = frame.Frame("Lens", Plate.FullyRound).Sized(200f, 200f).Inside(Anchor.BottomLeft, Theme.WideGap);
        lens.Shape("Glass", null, Theme.Panel);
        lens.Icon(Icons.City, size: 220f, Theme.Raised);
        lens.Icon(Icons.Arrow, size: 48f, Theme.Accent).Owner.LocalEuler = new Vector3(0f, 0f, -35f);
        return frame;
    }

    private static void Hud(Plate frame)
    {
        var heat = frame.Chip("Heat").Inside(Anchor.TopLeft, Theme.WideGap).Hugging();
        heat.Icon(Icons.Star, color: Theme.Accent);
        heat.Icon(Icons.Star, color: Theme.Accent);
        heat.Icon(Icons.EmptyStar, color: Theme.MutedInk);

        var actions = frame.Row("Powers").Inside(Anchor.BottomRight, Theme.WideGap).Hugging();
        foreach (var icon in new[] { Icons.Lift, Icons.Laser, Icons.Attack })
        {
            actions.IconButton(icon.Name, icon, ButtonStyle.Floating, size: 88f);
        }
    }

    /// <summary>Borrows the scene's camera for a flight round the lighthouse.</summary>
    private static void Orbit(RenderTarget target, float time)
    {
        // Needs a main camera in the scene. Its pose is saved before the move and restored after
        // the draw, so the view behind the menu stays put; its target is left null.
        var camera = Camera.Main!;
        var (position, rotation) = (camera.Owner.Position, camera.Owner.Rotation);
        // Circles 44 out and 26 up; at 3 seconds it has made a quarter turn.
        camera.Owner.Position = Quaternion.FromEuler(0f, 360f * time / OrbitSeconds, 0f) * new Vector3(0f, 26f, -44f);
        camera.Owner.Face(Vector3.Up * 13f);
        camera.Target = target;
        camera.Draw();
        camera.Target = null;
        camera.Owner.SetPose(position, rotation);
    }
}
