/*
 * Turns preferences into indented JSON and back. Encode sorts the caller's list and goes through
 * it once for each section, writing into a buffer that the instance keeps for the next call.
 * Decode is static and touches none of that state; it takes all of a file or nothing. Both sides
 * must agree on the section names and on which floats are written as texts.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Brightmoor.Engine;

/// <summary>The preferences as JSON: one object each for "integers", "floats" and "texts".</summary>
internal sealed class PreferenceFormat
{
    private readonly ArrayBufferWriter<byte> bytes = new();
    private readonly Utf8JsonWriter json;

    public PreferenceFormat() => json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true });

    /// <summary>Null for anything that is not a whole file of this format.</summary>
    public static Dictionary<string, Preference>? Decode(byte[] file)
    {
        try
        {
            using var document = JsonDocument.Parse(file);
            Dictionary<string, Preference> values = [];
            // One bad entry rejects the whole file: 2.5 under "integers" raises FormatException, a
            // text there InvalidOperationException, and a missing section KeyNotFoundException;
            // each ends as null below.
            ReadSection("integers", value => new Preference(Integer: value.GetInt32()));
            ReadSection("floats", value => new Preference(Number: ReadFloat(value)));
            ReadSection("texts", value => new Preference(Text: value.GetString() ?? throw new FormatException()));
            return values;

            void ReadSection(string name, Func<JsonElement, Preference> read)
            {
                foreach (var member in document.RootElement.GetProperty(name).EnumerateObject())
                {
                    values[member.Name] = read(member.Value);
                }
            }
        }
        catch (Exception exception)
            when (exception is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The result is valid until the next call.</summary>
    public ReadOnlySpan<byte> Encode(List<KeyValuePair<string, Preference>> values)
    {
        // Reorders the caller's own list. In ordinal order, equal values give equal bytes, however
        // the dictionary held them.
        values.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        bytes.ResetWrittenCount();
        // Without this the writer would refuse to begin a second root object.
        json.Reset();
        json.WriteStartObject();
        WriteSection("integers", values, static value => value.Integer != null);
        WriteSection("floats", values, static value => value.Number != null);
        WriteSection("texts", values, static value => value.Text != null);
        json.WriteEndObject();
        // Passes the writer's pending bytes to the buffer; the span below would lack them
        // otherwise.
        json.Flush();
        return bytes.WrittenSpan;
    }

    /// <summary>
    /// Takes a text as well as a number, so the "NaN" that WriteValue writes comes back as NaN.
    /// </summary>
    private static float ReadFloat(JsonElement value) =>
        value.ValueKind == JsonValueKind.String
            ? float.Parse(value.GetString()!, CultureInfo.InvariantCulture)
            : value.GetSingle();

    private void WriteSection(string name, List<KeyValuePair<string, Preference>> values, Predicate<Preference> belongs)
    {
        // Written even when nothing belongs in it, since Decode rejects a file that lacks a
        // section.
        json.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (belongs(value))
            {
                json.WritePropertyName(key);
                WriteValue(value);
            }
        }

        json.WriteEndObject();
    }

    private void WriteValue(Preference value)
    {
        if (value.Integer is { } integer)
        {
            json.WriteNumberValue(integer);
        }
        else if (value.Number is { } number && float.IsFinite(number))
        {
            json.WriteNumberValue(number);
        }
        else
        {
            // JSON has no number for infinity or NaN, so those are written as texts.
            json.WriteStringValue(value.Text ?? value.Number!.Value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
