namespace Brightmoor.Game;

/// <summary>
/// A box with the templates that new agents are drawn from. The master zone holds the pool; its child zones offer
/// indexes into it, and where one contains a spawn, it has the say.
/// </summary>
public sealed class AISpawnerZone : Component
{
    /// <summary>Read on the master zone only.</summary>
    public Template?[] Presets = [];

    /// <summary>Into the master's <see cref="Presets"/>; an index listed twice is offered twice.</summary>
    public int[] PresetIndices = [];

    private AISpawnerZone? _parentZone;
    private AISpawnerZone[] _childZones = [];
    private bool _isInitialized;

    public UniqueRandomPicker<Template> UniquePreset { get; } = new();

    public UniqueRandomPicker<int> UniquePresetIndices { get; } = new();

    public AISpawnerZone GetMasterZone => _parentZone != null ? _parentZone : this;

    public bool IsInside(Vector3 worldPosition)
    {
        var local = Owner.PointToLocal(worldPosition);
        return MathF.Abs(local.X) <= 0.5f && MathF.Abs(local.Y) <= 0.5f && MathF.Abs(local.Z) <= 0.5f;
    }

    public Template? GetPreset(Vector3 worldPosition) => Choose(worldPosition).UniquePreset.GetNext();

    /// <summary>Also gives the template's place in the master's pool, or −1.</summary>
    public Template? GetPreset(Vector3 worldPosition, out int index)
    {
        var preset = GetPreset(worldPosition);
        index = preset == null ? -1 : Array.IndexOf(GetMasterZone.Presets, preset);
        return preset;
    }

    public Template? GetUniqueSpawnablePreset() => UniquePreset.GetNext();

    public Template? GetRandomPreset() => UniquePreset.GetNext();

    /// <summary>−1 when the zone offers nothing.</summary>
    public int GetRandomPresetIndex() => UniquePresetIndices.isInitialized ? UniquePresetIndices.GetNext() : -1;

    public Template? GetSpawnablePreset() =>
        PresetIndices.Length == 0 ? null : MasterTemplate(PresetIndices[Rng.Shared.Range(0, PresetIndices.Length)]);

    public bool ContainsIndex(int targetValue) => Array.IndexOf(PresetIndices, targetValue) >= 0;

    public bool Contains(Template? preset) =>
        preset != null && PresetIndices.Any(index => ReferenceEquals(MasterTemplate(index), preset));

    public void InitializeCache()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _parentZone = Owner.Parent == null ? null : Owner.Parent.Get<AISpawnerZone>();
        _childZones = [.. Owner.Children.Select(child => child.Get<AISpawnerZone>()).OfType<AISpawnerZone>()];
        UniquePreset.Initialize(GetAllSpawnables());
        UniquePresetIndices.Initialize(PresetIndices);
    }

    protected override void OnCreate() => InitializeCache();

    private AISpawnerZone Choose(Vector3 worldPosition)
    {
        foreach (var child in _childZones)
        {
            if (child != null && child.IsInside(worldPosition))
            {
                child.InitializeCache();
                return child;
            }
        }

        return this;
    }

    private IEnumerable<Template> GetAllSpawnables() => PresetIndices.Select(MasterTemplate).OfType<Template>();

    private Template? MasterTemplate(int index)
    {
        var pool = GetMasterZone.Presets;
        return index >= 0 && index < pool.Length ? pool[index] : null;
    }
}
