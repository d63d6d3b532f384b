/*
 * Holds one typed value and converts it to whichever form a reader asks for. Each conversion
 * switches on the type, so a slot that the type doesn't select is ignored, and numbers are parsed
 * and printed in the invariant culture.
 */
using System.Globalization;

namespace HALDENUtilities.Data;

public sealed partial class ValueHolder
{
    public enum ValueType
    {
        Float,
        Int,
        String,
        Bool,
    }

    /// <summary>One value. Its type says which of the number, the text and the flag holds it.</summary>
    public readonly record struct Entry(
        string Key,
        ValueType Type,
        float Number = 0f,
        string? Text = null,
        bool Flag = false,
        string? Group = null
    )
    {
        private const float Negligible = 8f * float.Epsilon;

        public float AsFloat =>
            Type switch
            {
                ValueType.String => float.TryParse(Text, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0f,
                ValueType.Bool => Flag ? 1f : 0f,
                _ => Number,
            };

        /// <summary>
        /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        /// </summary>
        public int AsInt => (int)MathF.Round(AsFloat);

        public string AsString =>
            Type switch
            {
                ValueType.String => Text ?? "",
                ValueType.Bool => Flag ? "true" : "false",
                ValueType.Int => AsInt.ToString(CultureInfo.InvariantCulture),
                _ => Number.ToString(CultureInfo.InvariantCulture),
            };

        /// <summary>
        /// Text that isn't a boolean word counts as true unless it is empty, so "false" reads as
        /// false but "0" as true.
        /// </summary>
        public bool AsBool =>
            Type switch
            {
                ValueType.String => bool.TryParse(Text, out var parsed) ? parsed : !string.IsNullOrEmpty(Text),
                ValueType.Bool => Flag,
                _ => MathF.Abs(Number) >= Negligible,
            };
    }
}
