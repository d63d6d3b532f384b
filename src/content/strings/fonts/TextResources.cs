/*
 * Registers a loader for the text package's Unicode data and one for its settings, which carry the
 * gradients that Markup defines.
 */
using Penrow;

namespace Brightmoor.Content;

/// <summary>What the text package looks up by name.</summary>
internal sealed class TextResources : IContentModule
{
    public void Install()
    {
        Resources.Register(LettraSettings.UnicodeDataPath, UnicodeData.ReadEmbeddedBlob, buildsOnWorker: true);
        Resources.Register(
            LettraSettings.ResourcePath,
            () => new LettraSettings(Markup.Gradients()),
            buildsOnWorker: true
        );
    }
}
