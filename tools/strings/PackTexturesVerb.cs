using System.CommandLine;
using Brightmoor.Content;
using HALDENUtilities.MaterialCollector;

namespace Brightmoor.Tools;

/// <summary>
/// The verb <c>pack-textures</c>: paints the slow generated textures and writes them, enciphered under a fresh nonce,
/// into a bundle and its bindings. The key comes from the setting <c>texture-bundle-key</c>, or is drawn fresh.
/// </summary>
internal sealed class PackTexturesVerb : Script, IVerb
{
    public Command Describe()
    {
        var folder = new Option<string>("--out")
        {
            Description = "The folder to write into: beside the game's executable.",
            DefaultValueFactory = _ => AppContext.BaseDirectory,
        };
        var command = new Command("pack-textures", "Writes the generated covers and other slow textures into a bundle.")
        {
            folder,
        };
        command.SetAction(parsed => Run(Path.GetFullPath(parsed.GetRequiredValue(folder))) ? 0 : 1);
        return command;
    }

    private bool Run(string folder) => RunOnNewHost(new ScriptOptions(), () => Pack(folder));

    private static void Pack(string folder)
    {
        var key = TextureBundleWriter.KeyFromSettings(out var error);
        if (key == null)
        {
            throw new ScriptFailure(error);
        }

        var textures = BundledTextures.All.Select(entry => (entry.Address, entry.Paint())).ToList();
        var stamp = $"{App.Version} {DateTime.UtcNow:yyyyMMddHHmmss}";
        var path = TextureBundleWriter.Write(folder, textures, key, stamp);
        Console.WriteLine(
            $"Wrote {path} ({new FileInfo(path).Length} bytes, {textures.Count} textures) and {TextureBundleBindings.FileName}."
        );
    }
}
