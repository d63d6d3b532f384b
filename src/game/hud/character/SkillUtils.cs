namespace Brightmoor.Game;

/// <summary>
/// Reaches the hero's skills by their ids: their levels, their purchase, and one event for every change. An id that no
/// skill has gets the neutral answer.
/// </summary>
public static class SkillUtils
{
    /// <summary>Raised after every change of a level, once the store has been flushed, with the skill.</summary>
    public static event Action<SkillData?>? OnSkillChanged
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    public static IReadOnlyDictionary<string, SkillData> Lookup => State.ById ??= BuildLookup();

    public static SkillGroupData?[] AllGroups =>
        Resources.Load<VeskResource>(VeskResource.ResourceName)?.AllSkillGroups ?? [];

    public static SkillData? Get(string? id) =>
        !string.IsNullOrEmpty(id) && Lookup.TryGetValue(id, out var skill) ? skill : null;

    public static int GetLevel(string? id) => Get(id)?.CurrentLevel ?? 0;

    public static int GetMaxLevel(string? id) => Get(id)?.LevelCount ?? 0;

    public static bool TryGetLevels(string? id, out int current, out int max)
    {
        var skill = Get(id);
        (current, max) = skill == null ? (0, 0) : (skill.CurrentLevel, skill.LevelCount);
        return skill != null;
    }

    public static float GetNormalized(string? id) => Get(id)?.Normalized ?? 0f;

    public static bool IsUnlocked(string? id) => Get(id)?.isUnlocked ?? false;

    public static bool IsMaxed(string? id) => Get(id)?.IsMaxed ?? false;

    /// <summary>From one value to another by the skill's progress.</summary>
    public static float Evaluate(string? id, float from, float to) =>
        from + (to - from) * Maths.Saturate(GetNormalized(id));

    public static bool Purchase(string? id) => Get(id)?.Purchase() ?? false;

    public static void Unlock(string? id) => Get(id)?.Unlock();

    public static void ResetAll()
    {
        foreach (var skill in Lookup.Values)
        {
            skill.SetLevel(0);
        }
    }

    public static void RaiseChanged(SkillData? skill) => State.Changed?.Invoke(skill);

    public static void InvalidateCache() => State.ById = null;

    /// <summary>Runs by itself when a game starts: no listener, lookup or cached level is left from before.</summary>
    public static void ResetOnPlay()
    {
        var state = State;
        state.Changed = null;
        state.ById = null;
        foreach (var group in AllGroups)
        {
            foreach (var skill in group?.Skills ?? [])
            {
                skill?.ClearRuntimeCache();
            }
        }
    }

    /// <summary>Starts the game's skills afresh the first time that a game asks for them.</summary>
    internal static void EnsureFresh() => _ = State;

    private static SkillState State
    {
        get
        {
            var state = EngineService.Of<SkillState>();
            if (!state.Started)
            {
                state.Started = true;
                ResetOnPlay();
            }

            return state;
        }
    }

    private static Dictionary<string, SkillData> BuildLookup()
    {
        var byId = new Dictionary<string, SkillData>(StringComparer.Ordinal);
        foreach (var group in AllGroups)
        {
            foreach (var skill in group?.Skills ?? [])
            {
                if (skill == null || string.IsNullOrEmpty(skill.unique_id))
                {
                    continue;
                }

                if (!byId.TryAdd(skill.unique_id, skill))
                {
                    Log.Warning(
                        $"[SkillUtils] Duplicate skill id \"{skill.unique_id}\", '{skill.Name}' is ignored.",
                        skill
                    );
                }
            }
        }

        return byId;
    }

    /// <summary>What lasts for one run of the game, which for each host begins afresh.</summary>
    private sealed class SkillState : EngineService
    {
        public bool Started;
        public Dictionary<string, SkillData>? ById;
        public Action<SkillData?>? Changed;
    }
}
