/*
 * Draws the menu icons and lists the whole set. The parts of Icons form one type, so its first use
 * makes the runtime run the initialisers of them all, each of which rasterises its paths into a
 * cell of SpriteAtlas. IconPen.Draw throws on path text that can't be parsed, and in an
 * initialiser that leaves the whole class unusable, not just one icon. All finds the sprites by
 * reflection, so a new public field joins the gallery unregistered, but one of another type would
 * break its cast.
 */
using System.Reflection;
using static Brightmoor.Content.IconPen;

namespace Brightmoor.Content;

/// <summary>The game's icons, white so that they take any colour. These are the ones for menus.</summary>
public static partial class Icons
{
    public static readonly Sprite Play = Draw(solid: "M7.5 4.5L20 12 7.5 19.5z");
    public static readonly Sprite Pause = Draw(solid: "M6.5 5h3v14h-3zM14.5 5h3v14h-3z");
    public static readonly Sprite Skip = Draw(solid: "M5.5 5.5L15 12l-9.5 6.5z", line: "M19 5v14");
    public static readonly Sprite Close = Draw("M6 6l12 12M18 6L6 18");
    public static readonly Sprite Check = Draw("M4.5 12.5l5 5.5L19.5 6.5");
    public static readonly Sprite Plus = Draw("M12 5v14M5 12h14");
    public static readonly Sprite Minus = Draw("M5 12h14");

    /// <summary>Four ticks round an open middle, which frames what lies under it instead of covering it.</summary>
    public static readonly Sprite Reticle = Draw("M12 2v4.5M12 17.5V22M2 12h4.5M17.5 12H22");
    public static readonly Sprite Left = Draw("M15 5l-7 7 7 7");
    public static readonly Sprite Right = Draw("M9 5l7 7-7 7");
    public static readonly Sprite Up = Draw("M5 15l7-7 7 7");
    public static readonly Sprite Down = Draw("M5 9l7 7 7-7");
    public static readonly Sprite Back = Draw("M20 12H4.5M10.5 5.5L4 12l6.5 6.5");
    public static readonly Sprite Menu = Draw("M4 6.5h16M4 12h16M4 17.5h16");
    /// <summary>
    /// The outline runs up and round the doorway instead of crossing it, so the wash leaves the
    /// door clear.
    /// </summary>
    public static readonly Sprite Home = Draw(washed: "M4 10.5L12 3.5l8 7V20.5h-5.2v-6H9.2v6H4z");
    public static readonly Sprite Exit = Draw("M10 4H6.5q-2 0-2 2v12q0 2 2 2H10M10 12h10.5M16.5 7.5L21 12l-4.5 4.5");
    public static readonly Sprite Revert = Draw("M4.6 14.5a8 8 0 1 0 .9-7L4 9.2M3.6 4.2v5.2h5.2");
    /// <summary>
    /// The tray is the same path as in Import, and only the arrow differs, so change both trays
    /// together.
    /// </summary>
    public static readonly Sprite Export = Draw("M4 14.5V18q0 2 2 2h12q2 0 2-2v-3.5M12 15V4M7.5 8.2L12 3.7l4.5 4.5");
    public static readonly Sprite Import = Draw("M4 14.5V18q0 2 2 2h12q2 0 2-2v-3.5M12 3.7v11M7.5 10.5L12 15l4.5-4.5");
    /// <summary>
    /// The dot is a stroke of 0.01 units, whose round caps turn it into a disc 2.1 wide.
    /// </summary>
    public static readonly Sprite Info = Draw("M12 11.5v5" + Dot(12f, 7.7f), washed: Circle(12f, 12f, 9.2f));
    public static readonly Sprite Help = Draw(
        "M9.2 9.6c0-3.4 5.6-3.4 5.6 0 0 1.8-2.8 2-2.8 3.8" + Dot(12f, 17f),
        washed: Circle(12f, 12f, 9.2f)
    );
    public static readonly Sprite Warning = Draw("M12 10v3.6" + Dot(12f, 16.8f), washed: "M12 3.5L21.5 20h-19z");
    /// <summary>
    /// Both ends of the shackle meet the body's top at y = 10.5.
    /// </summary>
    public static readonly Sprite Lock = Draw(
        "M8 10.5V7.5a4 4 0 0 1 8 0v3M12 14.5v2.5",
        washed: Box(5f, 10.5f, 14f, 10.5f, 2.5f)
    );
    /// <summary>
    /// The body matches Lock's, so it stays put when one icon replaces the other. Only the
    /// shackle's right end stops short, at y = 5.5.
    /// </summary>
    public static readonly Sprite Unlocked = Draw(
        "M8 10.5V7a4 4 0 0 1 7.7-1.5M12 14.5v2.5",
        washed: Box(5f, 10.5f, 14f, 10.5f, 2.5f)
    );
    /// <summary>
    /// Four radii taken eight times give 32 corners, 11.25 degrees apart: two far ones for a tooth,
    /// two near ones for a gap. Half a step back puts the first pair at 5.6 degrees either side of
    /// the top, so a tooth is centred there. The two circles and the dot overlap under the 2.1
    /// eraser, which clears one hole of radius 3.45.
    /// </summary>
    public static readonly Sprite Options = Draw(
        solid: Radial(8, [9.3f, 9.3f, 6.9f, 6.9f], turn: -0.5f),
        cut: Circle(12f, 12f, 2.4f) + Circle(12f, 12f, 1.2f) + Dot(12f, 12f)
    );
    /// <summary>
    /// Each track breaks at its knob, as from 12 to 18 round the circle at 15, so that no line
    /// shows through the faint fill.
    /// </summary>
    public static readonly Sprite Sliders = Draw(
        "M3.5 7.5H12M18 7.5h2.5M3.5 16.5H6M12 16.5h8.5",
        washed: Circle(15f, 7.5f, 2.8f) + Circle(9f, 16.5f, 2.8f)
    );
    public static readonly Sprite Display = Draw("M8 20.5h8M12 16.5v4", washed: Box(3f, 4f, 18f, 12.5f, 2.2f));
    public static readonly Sprite Contrast = Draw(Circle(12f, 12f, 9f), solid: "M12.5 3.5a8.5 8.5 0 0 1 0 17z");
    public static readonly Sprite Sound = Draw(
        "M15.3 9.2q2 2.8 0 5.6M18.3 6q4.6 6 0 12",
        solid: "M3.3 9.5H7L11.5 5.5v13L7 14.5H3.3z"
    );
    public static readonly Sprite Music = Draw(
        "M9 17.5V6l10.5-2v11.5M9 10l10.5-2",
        solid: Circle(6.8f, 17.8f, 2.4f) + Circle(17.3f, 15.8f, 2.4f)
    );
    public static readonly Sprite Subtitles = Draw(
        "M7.5 9h9M7.5 12.7h5.5",
        washed: "M5.5 4.5h13q2.5 0 2.5 2.5v7.5q0 2.5-2.5 2.5H12l-4.5 3.8V17h-2Q3 17 3 14.5V7q0-2.5 2.5-2.5z"
    );
    public static readonly Sprite Language = Draw(
        "M3 12h18" + Circle(12f, 12f, 9.2f),
        washed: "M12 2.8c5.3 5 5.3 13.4 0 18.4-5.3-5-5.3-13.4 0-18.4z"
    );
    public static readonly Sprite Pad = Draw(
        solid: "M7.5 6h9c3 0 4.2 2.5 5 9 .5 4-3 4.5-5.7.5H8.2c-2.7 4-6.2 3.5-5.7-.5.8-6.5 2-9 5-9z",
        cut: "M6.3 11h3.2M7.9 9.4v3.2" + Dot(15.2f, 12.2f) + Dot(17.4f, 9.8f)
    );
    public static readonly Sprite Keyboard = Draw(
        "M8.5 14.5h7" + Dot(6.8f, 10f) + Dot(10.3f, 10f) + Dot(13.7f, 10f) + Dot(17.2f, 10f),
        washed: Box(2.7f, 5.8f, 18.6f, 12.4f, 2.4f)
    );
    /// <summary>
    /// The radius is half the width, so the straight runs across shrink to 12 - 2 * 6 = 0 and the
    /// ends become half circles. A larger radius would make them negative and fold the outline over
    /// itself.
    /// </summary>
    public static readonly Sprite Mouse = Draw("M12 7v3.5", washed: Box(6f, 3f, 12f, 18f, 6f));
    public static readonly Sprite Camera = Draw(
        Circle(12f, 13f, 3.2f),
        washed: "M5 7h2.5l1.7-2.5h5.6L16.5 7H19q2 0 2 2v8.5q0 2-2 2H5q-2 0-2-2V9q0-2 2-2z"
    );
    public static readonly Sprite Eye = Draw(
        solid: Circle(12f, 12f, 2.3f),
        washed: "M2.6 12C7 3.7 17 3.7 21.4 12 17 20.3 7 20.3 2.6 12z"
    );
    public static readonly Sprite Book = Draw(
        "M12 6.5V20",
        washed: "M12 6.5Q8.5 3.8 3 4.8V18.2q5.5-1 9 1.8 3.5-2.8 9-1.8V4.8q-5.5-1-9 1.7z"
    );
    public static readonly Sprite Shuffle = Draw(
        "M3 7h2c6 0 5.5 10 11.5 10h4M3 17h2q2 0 3.4-1.7M13.2 8.7Q14.5 7 16.5 7h4M18 4l3 3-3 3M18 14l3 3-3 3"
    );
    /// <summary>
    /// The slash ends 6.3 units across and down from the centre, about 8.9 away, and so meets the
    /// ring of radius 9.
    /// </summary>
    public static readonly Sprite None = Draw(Circle(12f, 12f, 9f) + "M5.7 5.7l12.6 12.6");
    public static readonly Sprite Signal = Draw(
        "M3 9.3q9-8 18 0M6.2 12.8q5.8-5 11.6 0",
        solid: "M12 19.3l-2.6-3q2.6-2 5.2 0z"
    );
    /// <summary>
    /// The arcs are Signal's with a gap where the slash passes, which keeps it legible, as all of
    /// these strokes are equally white.
    /// </summary>
    public static readonly Sprite NoSignal = Draw(
        "M3 9.3q1.3-1.2 2.7-2M11.5 5.3q5-.2 9.5 4M6.2 12.8q1.4-1.2 3-1.9M16 11.5l1.8 1.3M4 3.5l16 16",
        solid: "M12 19.3l-2.4-2.8q2.4-1.8 4.8 0z"
    );
    public static readonly Sprite Clock = Draw("M12 7v5l3.3 2.2", washed: Circle(12f, 12f, 9.2f));

    /// <summary>Every icon, for the gallery.</summary>
    public static IEnumerable<Sprite> All =>
        typeof(Icons).GetFields(BindingFlags.Public | BindingFlags.Static).Select(icon => (Sprite)icon.GetValue(null)!);
}
