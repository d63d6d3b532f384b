/*
 * Spaces out an enum value's name for reading.
 */
using System.Text.RegularExpressions;

namespace Brightmoor.Game;

public static partial class EnumExtensions
{
    /// <summary>"EaseInQuad" reads "Ease In Quad".</summary>
    public static string ToSpacedString(this Enum value) => InnerCapital().Replace(value.ToString(), " $1");

    /// <summary>
    /// \B fails at the start, so the first capital gets no space.
    /// </summary>
    [GeneratedRegex(@"(\B[A-Z])")]
    private static partial Regex InnerCapital();
}
