/*
 * Holds the mutable state that TextureBundle's static methods share through S, from the bindings
 * and open stream to the progress shown. Reset returns it to idle, but keeps Verbose and the
 * subscribers of ProgressChanged.
 */
namespace HALDENUtilities.MaterialCollector;

public static partial class TextureBundle
{
    /// <summary>The loader's state, which ends with the host.</summary>
    private sealed class BundleState : EngineService
    {
        public TextureBundleBindings? Bindings;
        public TextureArchive? Archive;
        public TextureBundleStream? Stream;
        /// <summary>
        /// Runs parallel to the bindings' Addresses. A null slot is a texture that is missing or
        /// has not arrived yet.
        /// </summary>
        public Texture?[]? Textures;
        /// <summary>
        /// True while a load or unload runs; the others wait until it clears.
        /// </summary>
        public bool Busy;
        public TextureBundleState State;
        public float Progress;
        public string CurrentTextureName = "";
        public int Loaded;
        public int Total;
        public string LastError = "";
        public string BundlePath = "";
        public bool Verbose;

        public event Action<TextureBundleProgress>? ProgressChanged;

        public void RaiseProgress(TextureBundleProgress progress) => ProgressChanged?.Invoke(progress);

        public void Reset()
        {
            Stream?.Dispose();
            (Bindings, Archive, Stream, Textures, Busy, State) = (
                null,
                null,
                null,
                null,
                false,
                TextureBundleState.Idle
            );
            (Progress, CurrentTextureName, Loaded, Total, LastError, BundlePath) = (0f, "", 0, 0, "", "");
        }
    }
}
