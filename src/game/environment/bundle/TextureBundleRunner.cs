/*
 * Supplies one lasting object on which bundle routines can run. Run goes through Instance, which
 * creates the object on first use and remembers it in the host's Slot; OnDestroy empties the Slot,
 * so a later call builds a new one.
 */
namespace HALDENUtilities.MaterialCollector;

/// <summary>The hidden object, kept across scenes, on which the texture bundle's routines run.</summary>
public sealed class TextureBundleRunner : Component
{
    private static Slot Current => EngineService.Of<Slot>();

    public static TextureBundleRunner Instance
    {
        get
        {
            if (Current.Runner == null)
            {
                var host = new SceneObject("[TextureBundle]");
                host.KeepAcrossScenes();
                Current.Runner = host.Add(new TextureBundleRunner());
            }

            return Current.Runner;
        }
    }

    /// <summary>
    /// Null steps return before Instance is touched, so they create no runner.
    /// </summary>
    public static Routine? Run(Steps? steps) => steps == null ? null : Instance.StartRoutine(steps);

    protected override void OnDestroy()
    {
        if (Current.Runner == this)
        {
            Current.Runner = null;
        }
    }

    /// <summary>The runner of this host.</summary>
    private sealed class Slot : EngineService
    {
        public TextureBundleRunner? Runner;
    }
}
