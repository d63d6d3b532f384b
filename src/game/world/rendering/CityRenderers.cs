using Brightmoor.Game;

namespace HALDENUtilities.LOD;

/// <summary>Knows the renderer of the buildings, and of each kind of prop.</summary>
public sealed class CityRenderers : Component
{
    public StaticRendererSlot[] staticRenderers = [];
    public BuildingRenderer BuildingRenderer = null!;

    private const float EnoughToDestroy = -1f;

    private readonly StaticGenericRenderer?[] staticRendererLookup = new StaticGenericRenderer?[
        (int)StaticEntityType.Count
    ];

    public static CityRenderers? Instance { get; private set; }

    public StaticGenericRenderer? GetStaticRenderer(StaticEntityType kind) => staticRendererLookup[(int)kind];

    /// <summary>Breaks the prop at an exact place, or just hides it. False if nothing went.</summary>
    /// <param name="position">Where it stands.</param>
    /// <param name="rotation">How it stands.</param>
    /// <param name="kind">What it is.</param>
    /// <param name="elseCull">Hide it if its kind can't break.</param>
    /// <param name="cullOnly">Hide it even if its kind can break.</param>
    public bool DestroyPropFromDistance(
        Vector3 position,
        Quaternion rotation,
        StaticEntityType kind,
        bool elseCull,
        bool cullOnly
    )
    {
        var destruction = cullOnly
            ? null
            : GetStaticRenderer(kind).OrNull()?.colliderPrefab?.Root.Get<PropDestruction>();
        return destruction != null
            ? destruction.DamageStaticRenderer(position, rotation, EnoughToDestroy)
            : (cullOnly || elseCull) && KaloChunkLODUtils.Cull_StaticRendererEntity(position, kind);
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            this.Destroy();
            return;
        }

        Instance = this;
        foreach (var slot in staticRenderers.Where(slot => slot.type < StaticEntityType.Count))
        {
            staticRendererLookup[(int)slot.type] = slot.renderer;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public sealed record StaticRendererSlot(StaticEntityType type, StaticGenericRenderer renderer);
}
