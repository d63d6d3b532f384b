namespace Brightmoor.Game;

/// <summary>Sets of colours that things of one kind are painted from, each dealt out as a shuffled deck.</summary>
public sealed class ColorHolder : Asset
{
    public ColorSet[] Palettes = [];

    /// <summary>One set of colours, and the deck that deals them so that none repeats before all were used.</summary>
    public sealed class ColorSet
    {
        public Color[] Colors = [];

        private UniqueRandomPicker<Color>? _picker;

        public Color? GetNext() => Colors.Length == 0 ? null : (_picker ??= new(Colors)).GetNext();
    }
}
