namespace HALDENUtilities.LOD;

/// <summary>Tells a moving thing how much detail it needs, from 0 for the most to 3 for the least.</summary>
public sealed class LODComponent : Component
{
    public const float MIN_BIAS = 0.05f;
    public const int Ungraded = -1;
    public const int Unregistered = -1;

    public LODProfile? lodProfile;

    /// <summary>
    /// What is seen of it, where that hangs apart from its root, as an officer's body does on the rope while his root
    /// waits on the ground below; its distance is then reckoned from there.
    /// </summary>
    public SceneObject? Seen;

    public event Action<int>? OnLODChanged;

    public static float BIAS { get; set; } = 1f;

    public int ManagerIndex { get; internal set; } = Unregistered;

    public int CurrentLOD { get; private set; } = Ungraded;

    public float Bias => MathF.Max(MIN_BIAS, BIAS + (lodProfile?.biasOffset ?? 0f));

    public Vector3 SeenPosition => Seen != null ? Seen.Position : Owner.Position;

    public float BiasedMaxDistance => (lodProfile?.MaxDistance ?? 0f) * Bias;

    public void SetLOD(int level)
    {
        CurrentLOD = level;
        OnLODChanged?.Invoke(level);
    }

    /// <summary>
    /// Forgets the level last applied, as for a new one: the next grading tells it whatever level it finds. For an
    /// object that is used again, which would otherwise start at the level it last had.
    /// </summary>
    public void Regrade() => CurrentLOD = Ungraded;

    protected override void OnEnable() => KaloLODManager.Instance.OrNull()?.Register(this);

    protected override void OnDisable() => KaloLODManager.Instance.OrNull()?.Unregister(this);
}
