using System.CommandLine;
using System.Reflection;
using Brightmoor.Content;
using HALDENUtilities.MaterialCollector;

namespace Brightmoor.Tools;

/// <summary>
/// The verb <c>pack-textures</c>: paints the slow generated textures and writes them, enciphered under a fresh nonce,
/// into a bundle and its bindings beside the game's executable, or in the folder that the game's settings name. The
/// key is the game's setting <c>texture-bundle-key</c>, or is drawn fresh; it is never printed.
/// </summary>
internal sealed class PackTexturesVerb : Script, IVerb
{
    private const string GameAssembly = "Brightmoor.dll";

    public Command Describe()
    {
        var folder = new Option<string?>("--out")
        {
            Description = "The folder to write into. By default the one the game reads: beside its executable.",
        };
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The game's data folder, whose settings.ini may hold the key and the bundle's folder.",
            DefaultValueFactory = _ => App.UsersDataFolder(GameContent.Title),
        };
        var command = new Command("pack-textures", "Writes the generated covers and other slow textures into a bundle.")
        {
            folder,
            dataFolder,
        };
        command.SetAction(parsed =>
            Run(parsed.GetValue(folder), Path.GetFullPath(parsed.GetRequiredValue(dataFolder))) ? 0 : 1
        );
        return command;
    }

    /// <summary>
    /// Where the game looks: the folder its settings name, unless that is an address to copy from, in which case the
    /// bindings still lie beside the executable, and the bundle is to be put where the address serves it.
    /// </summary>
    internal static string GameReadsFrom(string gameFolder)
    {
        var setting = Settings.Get(TextureBundle.FolderSetting);
        return setting.Length == 0 || setting.Contains("://", StringComparison.Ordinal) ? gameFolder : setting;
    }

    private static string GameFolder() =>
        typeof(PackTexturesVerb)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(attribute => attribute.Key == "GameFolder")
            ?.Value
        ?? AppContext.BaseDirectory;

    private bool Run(string? folder, string dataFolder) =>
        RunOnNewHost(new ScriptOptions(), () => Pack(folder, dataFolder));

    private static void Pack(string? chosen, string dataFolder)
    {
        Settings.ReadFrom(dataFolder);
        var folder = Path.GetFullPath(chosen ?? GameReadsFrom(GameFolder()));
        if (chosen == null && !File.Exists(Path.Combine(folder, GameAssembly)) && folder == GameFolder())
        {
            throw new ScriptFailure(
                $"The game is not built in {folder}. Build it first (dotnet build -c Release), or name a folder with --out."
            );
        }

        var key = TextureBundleWriter.KeyFromSettings(out var error);
        if (key == null)
        {
            throw new ScriptFailure(error);
        }

        var textures = BundledTextures.All.Select(entry => (entry.Address, entry.Paint())).ToList();
        var stamp = $"{App.Version} {DateTime.UtcNow:yyyyMMddHHmmss}";
        var path = TextureBundleWriter.Write(folder, textures, key, stamp);
        var keySource =
            Settings.Get(TextureBundleWriter.KeySetting).Length > 0 ? "the key of the settings" : "a fresh key";
        Console.WriteLine(
            $"Wrote {path} ({new FileInfo(path).Length} bytes, {textures.Count} textures, under {keySource}) and {TextureBundleBindings.FileName}."
        );
        if (Settings.Get(TextureBundle.FolderSetting).Contains("://", StringComparison.Ordinal))
        {
            Console.WriteLine($"The game copies the bundle from {TextureBundle.FolderSetting}: serve {path} there.");
        }
    }
}
