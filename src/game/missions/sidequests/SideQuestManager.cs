/*
 * Starts side quests and keeps at most one in CurrentActiveQuest. The short StartQuest picks a
 * reference for the kind of quest and passes it to the long one, which instantiates the template
 * there, hands over kind and difficulty, subscribes to the end and then starts the quest. While
 * CurrentActiveQuest is set further starts are refused, and WhenQuestEnd frees it.
 * MainQuestProgress reaches the manager through Instance to request quests for its unmet goals.
 * OnCreate must run before an area quest is requested, since it makes the helper object that marks
 * the spot.
 */
using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>Makes one side quest at a time from its template, places it, gives it its difficulty, and follows it to its end.</summary>
public sealed class SideQuestManager : Component
{
    private const float VoiceLineChance = 0.5f;
    private const int AreaSamples = 8;
    private const int AreaAttempts = 30;

    /// <summary>Default when the caller gives none.</summary>
    public SideQuestDifficultyData? Difficulty;
    public PrefabSelectorArray? CrimePreset;
    /// <summary>
    /// Empty entries are skipped; with no usable point the quest is placed at Owner.
    /// </summary>
    public SceneObject?[] CrimePoints = [];
    public PrefabSelector? StuckPreset;

    /// <summary>Each child of a group is one spawn point.</summary>
    public SceneObject?[] StuckGroups = [];
    public PrefabSelector? WaterRescuePreset;
    public SceneObject?[] WaterRescuePoint = [];
    public PrefabSelector? BuildingFirePreset;
    public PrefabSelector? PlaneFallPreset;
    public ShapeArea? PlaneSpawnArea;
    public PrefabSelector? MeteorPreset;
    public ShapeArea? MeteorSpawnArea;

    /// <summary>
    /// A new kind needs an arm in GetPrefab, or it is never started, and one in GetRandomReference,
    /// or it is placed at Owner.
    /// </summary>
    public enum SideQuests
    {
        Crime,
        StuckBetween,
        WaterRescue,
        BuildingFire,
        PlaneFall,
        Meteor,
    }

    public static SideQuestManager? Instance { get; private set; }

    /// <summary>The running quest that this manager made, or none.</summary>
    public QuestInstance? CurrentActiveQuest { get; private set; }

    /// <summary>Moved about as the reference of quests that are placed in an area.</summary>
    public SceneObject SpawnPointHelper { get; private set; } = null!;

    public bool isActiveQuest => CurrentActiveQuest != null;

    public void StartQuest(SideQuests quest, SideQuestDifficultyData? difficultyOverride)
    {
        var reference = GetRandomReference(quest);
        var isPlacedInAnArea = quest is SideQuests.PlaneFall or SideQuests.Meteor;
        // Only area quests are dropped without a reference. BuildingFire, for one, gets null here
        // and goes on.
        if (!isPlacedInAnArea || reference != null)
        {
            StartQuest(quest, reference, difficultyOverride);
        }
    }

    public void StartQuest(SideQuests quest, SceneObject? reference, SideQuestDifficultyData? difficultyOverride)
    {
        if (isActiveQuest)
        {
            Log.Warning(
                $"[Side Quest] {CurrentActiveQuest!.Owner.Name} is still running - {quest} was not started.",
                this
            );
            return;
        }

        var template = GetPrefab(quest);
        if (template == null)
        {
            Log.Error($"[Side Quest] No prefab found for {quest}.", this);
            return;
        }

        // The ?? operator ignores an overloaded ==, so OrNull has to turn a destroyed reference
        // into a real null first.
        var at = reference.OrNull() ?? Owner;
        var copy = template.Instantiate(at.Position, at.Rotation, Owner);
        var instance = copy.Get<QuestInstance>();
        if (instance == null)
        {
            Log.Error($"[Side Quest] {template.Name} has no QuestInstance component.", this);
            // The copy is already in the scene under Owner, and returning without this would leave
            // it there.
            copy.Destroy();
            return;
        }

        (CurrentActiveQuest, instance.QuestType) = (instance, quest);
        var difficulty = difficultyOverride ?? Difficulty;
        // With neither an override nor a default, the quest keeps its own difficulty and no
        // rewards are rolled here.
        if (difficulty != null)
        {
            instance.Difficulty = difficulty;
            instance.RollRewards(difficulty);
        }

        // Subscribed before the start, so that a quest that ends inside StartQuest still frees the
        // slot.
        instance.OnQuestEnd += result => WhenQuestEnd(instance, result);
        // Gets the reference as passed, which may be null even though the copy stands at Owner.
        instance.StartQuest(reference);
        if (Rng.Shared.Value() < VoiceLineChance && Vesk_SFX.Instance != null)
        {
            Vesk_SFX.Instance.Play_SideQuestDialogue();
        }
    }

    /// <summary>
    /// Doesn't clear CurrentActiveQuest itself; that waits for the quest's end event.
    /// </summary>
    public void AbortQuest() => CurrentActiveQuest.OrNull()?.AbortQuest();

    protected override void OnCreate()
    {
        Instance = this;
        SpawnPointHelper = new SceneObject("[SideQuest] SpawnPoint Helper", Owner);
    }

    protected override void OnDestroy()
    {
        // A newer manager may have taken over Instance, and destroying the older one must not
        // clear it.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The first that still exists, walking round once from a random start.</summary>
    private static T? GetRandom<T>(T?[]? items)
        where T : class
    {
        if (items is not { Length: > 0 })
        {
            return null;
        }

        var start = Rng.Shared.Range(0, items.Length);
        for (var step = 0; step < items.Length; step++)
        {
            // With 4 items and a start of 3, the order is 3, 0, 1, 2.
            var item = items[(start + step) % items.Length];
            // On a plain T, != compares references only; the cast to Entity brings in its own
            // operator, which also rules out destroyed objects.
            if (item is Entity entity ? entity != null : item != null)
            {
                return item;
            }
        }

        return null;
    }

    private Template? GetPrefab(SideQuests quest) =>
        quest switch
        {
            SideQuests.Crime => GetRandom(CrimePreset?.Assets),
            SideQuests.StuckBetween => StuckPreset?.Asset,
            SideQuests.WaterRescue => WaterRescuePreset?.Asset,
            SideQuests.BuildingFire => BuildingFirePreset?.Asset,
            SideQuests.PlaneFall => PlaneFallPreset?.Asset,
            SideQuests.Meteor => MeteorPreset?.Asset,
            _ => null,
        };

    private SceneObject? GetRandomReference(SideQuests quest) =>
        quest switch
        {
            SideQuests.Crime => GetRandom(CrimePoints),
            SideQuests.StuckBetween => GetRandom(StuckGroups),
            SideQuests.WaterRescue => GetRandom(WaterRescuePoint),
            SideQuests.PlaneFall => GetRandomReferenceArea(PlaneSpawnArea),
            SideQuests.Meteor => GetRandomReferenceArea(MeteorSpawnArea),
            _ => null,
        };

    /// <summary>The farthest from the hero of a few random points in the area; without an area, none, and nothing is started.</summary>
    private SceneObject? GetRandomReferenceArea(ShapeArea? area)
    {
        if (area == null)
        {
            Log.Warning("[Side Quest] The quest has no spawn area, so none is placed.", this);
            return null;
        }

        // The one helper is moved for each request, so its position holds only until the next.
        SpawnPointHelper.Position = area.GetFarestRandomPositions(GameManager.VeskPosition, AreaSamples, AreaAttempts);
        return SpawnPointHelper;
    }

    private void WhenQuestEnd(QuestInstance quest, QuestInstance.Result result)
    {
        // A late end from an earlier quest must not free the slot of the present one.
        if (CurrentActiveQuest == quest)
        {
            CurrentActiveQuest = null;
        }
    }
}
