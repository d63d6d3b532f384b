/*
 * Works one menu screen through simulated mouse, keys and pad at three window sizes, then resizes
 * it while open. Begin reopens the scene, stops the clock and zeroes the click count; it runs
 * before the mouse steps and again inside each UseBy, so keys and pad start from a fresh screen.
 * The mouse steps share one screen and build on each other's results. Widget looks things up by
 * name, and On turns a name into the screen point to use.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Every widget answers mouse, keys and pad while time stands still, and the screen holds at three window sizes.</summary>
internal sealed class UiPlaytest : Playtest
{
    /// <summary>
    /// Begin sets the clock scale to zero, so what settles in this time has to move on unscaled
    /// time.
    /// </summary>
    private const float SettleSeconds = 0.5f;

    private static readonly MenuKeys Keyboard = new(Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Escape);
    /// <summary>
    /// Down comes from the left stick and the other directions from the pad's own buttons, so one
    /// pass tries both.
    /// </summary>
    private static readonly MenuKeys Pad = new(
        Key.PadUp,
        Key.PadLeftStickDown,
        Key.PadLeft,
        Key.PadRight,
        Key.PadSouth,
        Key.PadEast
    );

    private int mapClicks;

    private static ScrollView List => Widget<ScrollView>("Settings list");

    private static string Focused => Focus.Current.OrNull()?.Owner.Name ?? "";

    private static bool IsAsking => Focus.TopPanel!.Owner.Name == "Question";

    protected override void Play()
    {
        foreach (var size in new Int2[] { new(1920, 1080), new(1024, 576), new(3440, 1440) })
        {
            Host.Resize(size.X, size.Y);
            Begin();
            UseButtonsByMouse();
            UseValuesByMouse();
            ScrollByMouse();
            UsePagesByMouse();
            var byKeys = UseBy(Keyboard, "keys", lastRow: "Vibration");
            var byPad = UseBy(Pad, "pad", lastRow: "Invert look");
            Expect(byPad.DifferenceFrom(byKeys) > 0f, "the pad's picture to differ from the keys'");
        }

        ResizeWhileOpen();
    }

    /// <summary>
    /// Single throws unless exactly one active widget matches, so names must be unique for their
    /// type among the active ones.
    /// </summary>
    private static T Widget<T>(string name)
        where T : Component => Find.All<T>().Single(widget => widget.Owner.Name == name && widget.Owner.IsActive);

    private static Vector2 On(string name, float across = 0.5f) =>
        Widget<UiRect>(name).ScreenArea.PointAt(new Vector2(across, 0.5f));

    /// <summary>
    /// Two corners are enough for upright rectangles, and the padding forgives rounding: an edge at
    /// -0.5 passes against 0, one at -2 does not.
    /// </summary>
    private static bool Holds(Rect outer, Rect inner) =>
        outer.Padded(1f) is var room && room.Contains(inner.Min) && room.Contains(inner.Max);

    private static void ExpectAllOnScreen() =>
        Expect(Holds(new Rect(0f, 0f, Display.Width, Display.Height), Widget<UiRect>("Menu").ScreenArea));

    private void Begin()
    {
        Open(WidgetGround.SceneName);
        (Clock.Scale, mapClicks) = (0f, 0);
        Widget<Button>("Map").Clicked.Raised += () => mapClicks++;
        // Two different points make sure that the pointer moves even if it already lay at zero.
        PointAt(Vector2.One);
        PointAt(Vector2.Zero);
        ExpectAllOnScreen();
    }

    /// <summary>
    /// The width in the title keeps the sizes' pictures apart, as in 1920-hover and 1024-hover. The
    /// last resize is 1024 wide too, so its title must differ from the earlier ones.
    /// </summary>
    private Picture Look(string title)
    {
        Run(SettleSeconds);
        return Shot($"{Display.Width}-{title}");
    }

    private void Tap(params Key[] keys) => Array.ForEach(keys, base.Tap);

    private void UseButtonsByMouse()
    {
        var corner = On("Map", across: 0.1f);
        var resting = Draw().AtScreenPoint(corner);
        PointAt(On("Map"));
        Expect(Look("hover").AtScreenPoint(corner).B > resting.B + 10);
        Click(On("Map"));
        // A press on Map released over Resume is no click, so the count stays at 1.
        Drag(On("Map"), On("Resume"));
        Expect(mapClicks == 1);

        Click(On("Leave"));
        Click(On("Map"));
        Expect(IsAsking && mapClicks == 1);
        Look("question");
        Click(On("Stay"));
        Expect(!IsAsking);
    }

    private void UseValuesByMouse()
    {
        Drag(On("Volume", across: 0.7f), On("Volume", across: -0.5f));
        Click(On("Music"));
        Click(On("Rain"));
        Click(On("Frost"));
        Expect(Widget<Slider>("Volume").Value == 0f && Widget<Toggle>("Rain").IsOn);
        ExpectNear(0.5f, Widget<Slider>("Music").Value, tolerance: 0.01f);
        Expect(Widget<Toggle>("Frost").IsOn && !Widget<Toggle>("Flame").IsOn);
    }

    /// <summary>
    /// The list's position runs from 0 at the bottom to 1 at the top.
    /// </summary>
    private void ScrollByMouse()
    {
        Hands.Scroll(new Vector2(0f, -20f));
        WaitUntil(() => List.VerticalPosition < 0.001f, within: 1f);
        Click(On("Online play"));
        Expect(!Widget<Toggle>("Online play").IsOn);

        // A flick of four frames over 6 % of the height, about 65 pixels at 1080: the list must
        // coast on after release, and the toggle must not take the drag for a click.
        Drag(On("Vibration"), On("Vibration") - Vector2.UnitY * Display.Height * 0.06f, frames: 4);
        var released = List.VerticalPosition;
        Run(SettleSeconds);
        Expect(released > 0f && List.VerticalPosition > released + 0.1f && Widget<Toggle>("Vibration").IsOn);

        Drag(On("Thumb"), On("Thumb") + Vector2.UnitY * Display.Height);
        ExpectNear(1f, List.VerticalPosition, tolerance: 0.001f);
    }

    private void UsePagesByMouse()
    {
        Click(On("Pictures tab"));
        var before = Look("pictures");
        var canvas = Widget<Canvas>("Widgets");
        // The film must go on moving without the canvas being rebuilt, so the count is taken once
        // the page has settled.
        var rebuilds = canvas.RebuildCount;
        Run(1f);
        Expect(Draw().AtScreenPoint(On("Film", across: 0.3f)) != before.AtScreenPoint(On("Film", across: 0.3f)));
        Expect(canvas.RebuildCount == rebuilds);

        Click(On("Icons tab"));
        Look("icons");
        Expect(canvas.BatchCount <= 8, $"few batches, but there are {canvas.BatchCount}");
    }

    /// <summary>Works the menu by keys or pad, down the settings to the last row named, whose prompts show that device's.</summary>
    private Picture UseBy(MenuKeys keys, string device, string lastRow)
    {
        Begin();
        Tap(keys.Down, keys.Down, keys.Confirm);
        Expect(Focus.IsVisible && Focused == "Map" && mapClicks == 1);
        // Down and Confirm on Leave open the question; the three presses after that must stay
        // inside it, and Back returns the focus to Leave.
        Tap(keys.Down, keys.Confirm, keys.Left, keys.Up, keys.Down);
        Expect(IsAsking && Focused == "Stay");
        Tap(keys.Back);
        Expect(!IsAsking && Focused == "Leave");

        Tap(keys.Right);
        Hold(keys.Up, seconds: 2f);
        Expect(Focused == "Pictures tab");
        // The mouse steps left Volume at 0, and both passes can expect 0.8 because Begin reopened
        // the scene.
        Tap(keys.Down, keys.Right, keys.Right, keys.Down, keys.Down, keys.Confirm);
        ExpectNear(0.8f, Widget<Slider>("Volume").Value, tolerance: 0.001f);
        Expect(!Widget<Toggle>("Subtitles").IsOn);

        // Ten presses at most, so that a stuck focus ends in the message below and not in an
        // endless loop.
        for (var row = 0; row < 10 && Focused != lastRow; row++)
        {
            Tap(keys.Down);
        }

        var prompts = Look(device);
        Expect(Focused == lastRow, $"the focus to reach {lastRow}, not {Focused}");
        Expect(
            Holds(ClearOfFades(List), Focus.Current!.Rect.ScreenArea),
            $"{lastRow} to be scrolled clear of the list's fading edges"
        );
        var (shown, hidden) =
            device == "pad" ? ("Pad prompts", "Keyboard prompts") : ("Keyboard prompts", "Pad prompts");
        Expect(IsShown(shown) && !IsShown(hidden), $"the {device}'s own prompts");
        return prompts;
    }

    private static bool IsShown(string name) =>
        Find.All<UiRect>().Any(rect => rect.Owner.Name == name && rect.Owner.IsActive);

    /// <summary>The part of a list's window, on the screen, that its edges' fades leave untouched.</summary>
    private static Rect ClearOfFades(ScrollView list)
    {
        // Fades are in the viewport's own units and ScreenArea in pixels: 400 units shown over 800
        // pixels give a scale of 2, so a fade of 30 covers 60.
        var window = list.Viewport!;
        var fades = window.Owner.Require<RectClip>().Fades;
        var scale = window.ScreenArea.Size / window.Size;
        return new Insets(
            fades.Left * scale.X,
            fades.Bottom * scale.Y,
            fades.Right * scale.X,
            fades.Top * scale.Y
        ).Shrink(window.ScreenArea);
    }

    private void ResizeWhileOpen()
    {
        Host.Resize(1024, 768);
        Look("resized");
        ExpectAllOnScreen();
        Click(On("Map"));
        // The last Begin zeroed the count and the pad pass clicked once, so this click makes two.
        Expect(mapClicks == 2 && !Focus.IsVisible);
    }

    private sealed record MenuKeys(Key Up, Key Down, Key Left, Key Right, Key Confirm, Key Back);
}
