using System.Runtime.CompilerServices;

namespace Penrow;

/// <summary>
/// Registers what the package can't work without: its Unicode data, and settings with no gradients. Content may
/// register its own under either name, before or after this.
/// </summary>
internal static class PackageResources
{
    [ModuleInitializer]
    internal static void Register()
    {
        Offer(LettraSettings.UnicodeDataPath, UnicodeData.ReadEmbeddedBlob);
        Offer(LettraSettings.ResourcePath, () => new LettraSettings());
    }

    private static void Offer<T>(string name, Func<T> build)
        where T : class
    {
        if (!Resources.Has(name))
        {
            Resources.Register(name, build, buildsOnWorker: true);
        }
    }
}
