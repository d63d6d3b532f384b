/*
 * Keeps a set of the enabled mosaic patches and switches all their renderers together through
 * SetAllEnabled. The last setting is remembered, so a patch enabled later takes it over in
 * OnEnable.
 */
namespace Brightmoor.Game;

/// <summary>A mosaic patch over gory content, shown while the blood option hides gore.</summary>
public sealed class MossaicBlur : Component
{
    private static readonly HashSet<MossaicBlur> instances = [];
    private static bool globalEnabled = true;

    private MeshRenderer? meshRenderer;

    public static bool GlobalEnabled => globalEnabled;

    /// <summary>
    /// Looked up on first use and again whenever the stored renderer is gone.
    /// </summary>
    public MeshRenderer? Renderer => meshRenderer = meshRenderer != null ? meshRenderer : Owner.Get<MeshRenderer>();

    public static void SetAllEnabled(bool enabled)
    {
        globalEnabled = enabled;
        foreach (var patch in instances)
        {
            patch.Apply(enabled);
        }
    }

    public static void EnableAll() => SetAllEnabled(true);

    public static void DisableAll() => SetAllEnabled(false);

    public void Apply(bool enabled)
    {
        var renderer = Renderer;
        if (renderer != null)
        {
            renderer.Enabled = enabled;
        }
    }

    protected override void OnEnable()
    {
        instances.Add(this);
        Apply(globalEnabled);
    }

    /// <summary>
    /// The set is static, so without this it would hold on to patches that are no longer in use.
    /// </summary>
    protected override void OnDisable() => instances.Remove(this);
}
