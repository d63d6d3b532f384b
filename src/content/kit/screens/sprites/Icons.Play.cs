/*
 * Supplies the sprites seen during play, each drawn once from path text on the 24-unit grid when
 * the class is initialised. IconPen.Draw paints the washed fill, then the washed and line strokes,
 * then the solid shapes, and erases the cut strokes last. Details on a washed shape can therefore
 * be plain lines, while those on a solid one have to be cut, since white on white wouldn't show.
 * No field reads another, so their order doesn't change the drawings.
 */
using static Brightmoor.Content.IconPen;

namespace Brightmoor.Content;

// The hero's powers, the HUD, the map and the weather.
public static partial class Icons
{
    public static readonly Sprite Heart = Draw(
        solid: "M12 20C5.5 15.5 3 12.3 3 9c0-5 6.8-6 9-1.2C14.2 3 21 4 21 9c0 3.3-2.5 6.5-9 11z"
    );
    /// <summary>
    /// The rounding edge adds 0.8 units on each side of a solid: this path runs from 2.8 to 21.2 in
    /// height and is seen from about 2 to 22.
    /// </summary>
    public static readonly Sprite Bolt = Draw(solid: "M13.8 2.8L5.3 13.3h5.9l-1 7.9 8.5-10.5h-5.9z");
    /// <summary>
    /// Two radii taken five times give ten corners, 36 degrees apart, far and near by turns, with
    /// the first straight up.
    /// </summary>
    public static readonly Sprite Star = Draw(solid: Radial(5, [9.6f, 4.5f]));
    /// <summary>
    /// The radius is smaller than in Star because the line is thicker: 9.4 + 1.05 reaches 10.45,
    /// against 9.6 + 0.8 = 10.4, so both stars look the same size.
    /// </summary>
    public static readonly Sprite EmptyStar = Draw(Radial(5, [9.4f, 4.5f]));
    public static readonly Sprite Spark = Draw(solid: "M12 2.8Q13 11 21.2 12 13 13 12 21.2 11 13 2.8 12 11 11 12 2.8z");
    public static readonly Sprite Credits = Draw(solid: "M12 7.8l3 4.2-3 4.2L9 12z", washed: Circle(12f, 12f, 9.2f));
    public static readonly Sprite Shield = Draw(
        washed: "M12 3q3.5 2.3 7.7 2.5C20 13 18 18 12 21.2 6 18 4 13 4.3 5.5Q8.5 5.3 12 3z"
    );
    public static readonly Sprite Trophy = Draw(
        "M7 6H3.5q0 5 4.2 5.5M17 6h3.5q0 5-4.2 5.5M12 15v5M8 20.3h8",
        solid: "M7.3 3.8h9.4V10a4.7 4.7 0 0 1-9.4 0z"
    );
    /// <summary>
    /// The eraser only traces, yet it clears the eyes whole: a square of 1 unit is narrower than
    /// the 2.1 line, which leaves a hole about 3.1 wide. The tooth gaps run to 22, past the jaw's
    /// edge at 21.1, so they open at the bottom.
    /// </summary>
    public static readonly Sprite Skull = Draw(
        solid: "M12 3.3c8.5 0 10.5 9.7 4.5 12.7v4.3h-9V16C1.5 13 3.5 3.3 12 3.3z",
        cut: "M8.2 10.6h1v1h-1zM14.8 10.6h1v1h-1z" + "M10.2 18.5V22M13.8 18.5V22"
    );
    public static readonly Sprite Good = Draw(
        "M12 3c7 0 7 3.4 0 3.4S5 3 12 3zM9.2 16.5q2.8 2.4 5.6 0" + Dot(9.7f, 13.2f) + Dot(14.3f, 13.2f),
        washed: Circle(12f, 15f, 6.4f)
    );
    public static readonly Sprite Evil = Draw(
        solid: Circle(12f, 14f, 6.8f) + "M5.5 11Q3 7.5 4.8 3.5 6 7 9.5 8zM18.5 11Q21 7.5 19.2 3.5 18 7 14.5 8z",
        cut: "M8.2 12.2l1.9 1.1M15.8 12.2l-1.9 1.1M10 17.2h4"
    );
    public static readonly Sprite Person = Draw(solid: Circle(12f, 7.3f, 3.5f) + "M5 20.2c0-8 14-8 14 0z");
    public static readonly Sprite Crowd = Draw(
        "M15.7 5c3.6.6 3.6 5.4 0 6M18.3 14.7q2.9 1.4 3 4.8",
        solid: Circle(9f, 8f, 3f) + "M3 19.7c0-7 12-7 12 0z"
    );
    public static readonly Sprite Suit = Draw(
        "M12 8v12",
        washed: "M9 3.8L12 8l3-4.2 4 1.7 2.4 7-3.4 1.2-1-2.7v9.3H7V11l-1 2.7-3.4-1.2L5 5.5z"
    );

    public static readonly Sprite Attack = Draw(
        solid: "M5 7.5q0-2 2-2h10.5q2 0 2 2V13q0 3-3 4.3v3.2H8v-3.2Q3.5 15 3.5 12q0-1.5 1.5-1.8z",
        cut: "M9.3 4v4.8M14.7 4v4.8M5 11.8h5.5q1.5 0 1.5 2"
    );
    /// <summary>
    /// Sixteen corners make eight spikes, long and short by turns. The turn counts in steps between
    /// corners, so 0.4 of 22.5 degrees tilts the burst by 9 degrees.
    /// </summary>
    public static readonly Sprite Impact = Draw(solid: Radial(4, [9.5f, 3.8f, 7.5f, 3.8f], turn: 0.4f));
    public static readonly Sprite Laser = Draw(
        "M11 13L20.5 3.5M9.5 9.5L14 5M14.5 14.5L19 10",
        solid: "M7.5 11.8q.5 4.2 4.7 4.7-4.2.5-4.7 4.7-.5-4.2-4.7-4.7 4.2-.5 4.7-4.7z"
    );
    public static readonly Sprite Hover = Draw(
        "M12 14.5V4M7.3 8.5L12 3.7l4.7 4.8M7 14.8c-7 2.2-3.5 5.7 5 5.7s12-3.5 5-5.7"
    );

    // A swept wing, its trailing edge stepped in feathers.
    public static readonly Sprite Flight = Draw(
        solid: "M3 19.5C4.5 10.5 11 5 21 4c-.8 2.6-2.6 4.6-5 5.8h3.6c-1.6 2.6-4 4.2-7 4.8h3c-2.6 3-6.6 4.6-12.6 4.9z"
    );
    public static readonly Sprite Boost = Draw("M5.5 11.5L12 5l6.5 6.5M5.5 19L12 12.5l6.5 6.5");
    public static readonly Sprite Turbo = Draw(
        "M3 7.5h3M2.7 12H8M3 16.5h3",
        solid: "M10 5.5h4.5l6.5 6.5-6.5 6.5H10l6-6.5z"
    );
    public static readonly Sprite Lift = Draw(
        "M5.5 8.5q0 7.5 6.5 7.5t6.5-7.5M12 16v2l-2.5 3.2M12 18l2.5 3.2",
        solid: Circle(12f, 11.6f, 1.6f),
        washed: Box(3f, 2.8f, 18f, 4.6f, 1.5f)
    );
    public static readonly Sprite Interact = Draw(
        solid: Circle(12f, 12f, 2.8f),
        line: "M3.5 8V6q0-2.5 2.5-2.5h2M16 3.5h2q2.5 0 2.5 2.5v2M20.5 16v2q0 2.5-2.5 2.5h-2M8 20.5H6q-2.5 0-2.5-2.5v-2"
    );
    public static readonly Sprite Flame = Draw(
        solid: "M12 3c1 4.5 6.5 6.5 6.5 11.7 0 8.2-13 8.2-13 0q0-2.7 2-5 .7 2.3 2.2 2.6Q8.7 6.5 12 3z"
    );
    /// <summary>
    /// The hexagon's corners lie on the six spokes, because both start at the top and step by 60
    /// degrees. A turn given to one alone would part them.
    /// </summary>
    public static readonly Sprite Frost = Draw(Rays(6, 0f, 9.5f) + Radial(6, [5.6f]));
    public static readonly Sprite Gale = Draw(
        "M3 8.5h8c4 0 3.5-6-.5-4.7M3 12.3h14.5c5 0 4.5-7-.2-5.6M3 16h10.5c4 0 3.5 6-.5 4.5"
    );

    /// <summary>
    /// The folds join the outline's corners at x = 9 and x = 15, so they have to move with it.
    /// </summary>
    public static readonly Sprite Map = Draw(
        "M9 4.5v13M15 6.5v13",
        washed: "M3 6.5l6-2.3 6 2.3 6-2.3v13.3l-6 2.3-6-2.3-6 2.3z"
    );
    /// <summary>
    /// The traced circle clears only from 0.55 to 2.65 units, and the dot clears the middle that it
    /// leaves, which makes one round hole.
    /// </summary>
    public static readonly Sprite Pin = Draw(
        solid: "M12 21C7.5 16.5 5.5 13 5.5 9.7a6.5 6.5 0 0 1 13 0c0 3.3-2 6.8-6.5 11.3z",
        cut: Circle(12f, 9.7f, 1.6f) + Dot(12f, 9.7f)
    );
    public static readonly Sprite Arrow = Draw(solid: "M12 3.3l7.5 16.7L12 16l-7.5 4z");

    /// <summary>A broad, solid arrowhead that points up, for a marker's pointer toward its target.</summary>
    public static readonly Sprite Pointer = Draw(solid: "M12 4.5l8.5 12.5-8.5-3.6-8.5 3.6z");
    public static readonly Sprite Target = Draw(
        Circle(12f, 12f, 7f) + Rays(4, 7f, 9.7f),
        solid: Circle(12f, 12f, 1.8f)
    );
    public static readonly Sprite Flag = Draw("M5.5 21V4", washed: "M5.5 4.5c5-3 8.5 3 14 0V14c-5.5 3-9-3-14 0z");
    public static readonly Sprite City = Draw(
        "M2.8 20.5h18.4M8.3 8h1.4M8.3 12h1.4M8.3 16h1.4",
        washed: "M4.5 20.5v-17h9v17zM13.5 20.5V10h6v10.5z"
    );
    public static readonly Sprite Car = Draw(
        solid: "M3.3 12l2.7-6.5h12l2.7 6.5v7h-2.7v-2H6v2H3.3z",
        cut: "M7.8 8.5h8.4l.4 1H7.4z" + Dot(6.8f, 13.8f) + Dot(17.2f, 13.8f)
    );
    /// <summary>
    /// The rays' round caps begin at 6.55 and the disc's edge ends at 4.5, which keeps a gap of
    /// about 2 units between them.
    /// </summary>
    public static readonly Sprite Sun = Draw(Rays(8, 7.6f, 9.6f), solid: Circle(12f, 12f, 3.7f));
    public static readonly Sprite Moon = Draw(solid: "M10 3.8a8.4 8.4 0 1 0 10.2 10.2C13.5 16.5 7.5 10.5 10 3.8z");
    public static readonly Sprite Rain = Draw(
        "M8 18l-1 2.8M12.5 18l-1 2.8M17 18l-1 2.8",
        washed: "M7 14.5c-5 0-5.3-6.3-.6-6.8C8 1.8 15.7 2.5 16.5 7.5c5.7-.5 6 7 .8 7z"
    );
}
