namespace Brightmoor.Game;

/// <summary>
/// Named lists of colours that people and vehicles draw from when they are made, and that props pick from by where
/// they stand. Each list deals its colours as a shuffled deck, shared by everything that draws from the asset, so no
/// colour repeats until all have been dealt.
/// </summary>
public sealed class ColorHolder : Asset
{
    /// <summary>Deals the second and third tints by the same shuffled position, so that they stay matched.</summary>
    public bool OrderedIndexMatch;

    /// <summary>Outfits read the first three, as top, legs and accent; vehicles read the first only.</summary>
    public Palette[] palettes = [];

    /// <summary>The lists as shaders read them; the prop renderers bind the first.</summary>
    public List<Texture> generatedTextures = [];

    /// <summary>One list of colours, with its two decks.</summary>
    public sealed class Palette
    {
        public string Name = "";
        public Color[] Colors = [];
        public UniqueRandomPicker<Color> randomPicker = new();
        public UniqueRandomPicker<int> randomIndexPicker = new();

        /// <summary>The next colour of the deck; (0, 0, 0, 0) for an empty list.</summary>
        public Color GetShuffledColor()
        {
            if (!randomPicker.isInitialized)
            {
                randomPicker.Initialize(Colors);
            }

            return randomPicker.GetNext();
        }

        /// <summary>The next position of the deck of positions; 0 for an empty list.</summary>
        public int GetShuffledIndex()
        {
            if (!randomIndexPicker.isInitialized)
            {
                randomIndexPicker.Initialize(Enumerable.Range(0, Colors.Length));
            }

            return randomIndexPicker.GetNext();
        }

        /// <summary>A colour drawn on its own, which may repeat the last one.</summary>
        public Color GetRandomColor() => Colors.Length == 0 ? default : Colors[Rng.Shared.Range(0, Colors.Length)];
    }
}
