namespace HALDENGameOptions;

/// <summary>The named sets of graphics values that the preset row offers, in its order.</summary>
public sealed class GO_GraphicsPreset : Asset
{
    public Preset?[] Presets = [];

    public int Count => Presets.Length;

    /// <summary>The preset row's last entry, which no preset fills.</summary>
    public int CustomIndex => Count;

    public Preset? this[int index] => index >= 0 && index < Count ? Presets[index] : null;

    public GO_Label[] BuildChoices()
    {
        var labels = new GO_Label[Count + 1];
        for (var index = 0; index < Count; index++)
        {
            labels[index] = Presets[index] is { } preset ? preset.Label : GO_Label.Default;
        }

        labels[Count] = GO_Label.Custom;
        return labels;
    }

    /// <summary>The first preset whose every value the current ones equal within the tolerance, or <see cref="CustomIndex"/>.</summary>
    public int Match(Func<string, float>? currentValueOf, float tolerance = 0.001f)
    {
        if (currentValueOf == null)
        {
            return Count;
        }

        for (var index = 0; index < Count; index++)
        {
            if (Presets[index] is { Values.Length: > 0 } preset && preset.Matches(currentValueOf, tolerance))
            {
                return index;
            }
        }

        return Count;
    }

    public sealed class Preset
    {
        public GO_Label Label = GO_Label.Medium;
        public Entry[] Values = [];

        public bool TryGet(string key, out float value)
        {
            foreach (var entry in Values)
            {
                if (entry.Key == key)
                {
                    value = entry.Value;
                    return true;
                }
            }

            value = 0f;
            return false;
        }

        internal bool Matches(Func<string, float> currentValueOf, float tolerance)
        {
            foreach (var entry in Values)
            {
                if (string.IsNullOrEmpty(entry.Key))
                {
                    continue;
                }

                // Written so that NaN fails too.
                if (!(MathF.Abs(currentValueOf(entry.Key) - entry.Value) <= tolerance))
                {
                    return false;
                }
            }

            return true;
        }
    }

    public record struct Entry(string Key, float Value);
}
