/*
 * Draws the icons of the finishers, one static field to a sprite, from path text handed to
 * IconPen.Draw. An unnamed first argument is the traced line, and the field's own name reaches the
 * atlas through CallerMemberName, so renaming a field renames its sprite.
 */
using static Brightmoor.Content.IconPen;

namespace Brightmoor.Content;

// The hero's finishers, kind and deadly.
public static partial class Icons
{
    public static readonly Sprite Hug = Draw(
        "M6.5 15.5q5.5 3.2 11 0",
        solid: Circle(8.6f, 6.6f, 2.7f) + Circle(15.4f, 6.6f, 2.7f) + "M3.3 20.5c0-6.5 4-9 8.7-9s8.7 2.5 8.7 9z"
    );
    public static readonly Sprite HighFive = Draw(
        "M3 4.5l2 2M2.3 10h2.6M6.5 2.3l.8 2.4",
        solid: "M9 21v-7.5L6.6 10.8q-.9-1.3.3-2 1-.6 1.9.3L10 10.4V4.6q0-1.3 1.2-1.3t1.2 1.3v5h.6V3.6q0-1.3 1.2-1.3t1.2 1.3v6h.6V5q0-1.2 1.2-1.2T18.4 5v5.5h.6V8q0-1.2 1.1-1.2t1.1 1.2v6q0 7-6.3 7z"
    );
    /// <summary>
    /// The eraser traces the lens circle and doesn't fill it, so a ring from 2.55 to 4.65 units
    /// goes and a solid lens stays inside.
    /// </summary>
    public static readonly Sprite Photo = Draw(
        solid: Box(2.8f, 7f, 18.4f, 12.5f, 2f) + "M8.5 7l1.5-2.5h4L15.5 7z",
        cut: Circle(12f, 13.2f, 3.6f) + Dot(17.6f, 9.6f)
    );
    public static readonly Sprite Smash = Draw(
        "M2.8 20.5h5.4l1.6-2.6 2.2 2.6 1.6-2.2 1.6 2.2h6",
        solid: "M8.7 2.8h6.6v6.6h3.5L12 16.3 5.2 9.4h3.5z"
    );
    public static readonly Sprite Glare = Draw(
        "M14.5 12h7M15 8.7l6-2.2M15 15.3l6 2.2",
        solid: Circle(7.8f, 12f, 2.2f),
        washed: "M1.5 12Q7.8 4.5 14 12 7.8 19.5 1.5 12z"
    );
    public static readonly Sprite Squeeze = Draw(
        "M5.8 7.5q-2.5 6.5 1.5 12.2M18.2 7.5q2.5 6.5-1.5 12.2M3 4l2 1.8M21 4l-2 1.8",
        solid: Circle(12f, 13f, 5f),
        cut: "M9.6 12.2h1.2M13.2 12.2h1.2M10 15.7q2-1 4 0"
    );
}
