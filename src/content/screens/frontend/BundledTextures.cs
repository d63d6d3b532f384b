using HALDENUtilities.MaterialCollector;

namespace Brightmoor.Content;

/// <summary>
/// The generated textures that are slow enough to ship in the texture bundle, by address; <c>pack-textures</c> paints
/// them, and the game loads them before the first scene instead of painting them again.
/// </summary>
public sealed class BundledTextures : IContentModule
{
    public static IEnumerable<(string Address, Func<Texture> Paint)> All => Covers.Paintings;

    public void Install() => Scenes.BeforeFirstScene += TextureBundle.StartUp;
}
