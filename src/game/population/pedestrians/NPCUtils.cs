namespace Brightmoor.Game;

/// <summary>What can be said of a pedestrian, and the counters that the whole crowd shares.</summary>
public static partial class NPCUtils
{
    public static readonly string[] GenericThrowProps = ["brick", "apple"];

    private static NPCAttitude? lastAttitude;

    public enum NPCAttitude
    {
        Timid,
        Bold,
        Fanatic,
    }

    public enum Gender
    {
        Unknown,
        Male,
        Female,
        Police,
        Thug,
    }

    public enum PedestrianState
    {
        Locomotion,
        Scared,
        ScaredForzen,
        Photo,
        Shout,
        ThrowObject,
        Fall,
        Custom,
    }

    public static BehaviorTracker BEHAVIOR_TRACKER { get; } = new();

    /// <summary>Markers over callers and gunmen come with the HUD's; until they are filed, people go unmarked.</summary>
    public static bool HasMarkers =>
        Resources.Has(AssetManager.PathOf(typeof(PrefabHolder), VeskPrefabs.SWAT_AlertMarker.category));

    public static string RandomThrowProp => Rng.Shared.Pick(GenericThrowProps);

    /// <summary>Never the attitude that the last pedestrian drew.</summary>
    public static NPCAttitude RandomAttitude
    {
        get
        {
            var attitude = (NPCAttitude)Rng.Shared.Range(0, 3);
            while (attitude == lastAttitude)
            {
                attitude = (NPCAttitude)Rng.Shared.Range(0, 3);
            }

            lastAttitude = attitude;
            return attitude;
        }
    }

    /// <summary>"female" is looked for first, since it holds "male".</summary>
    public static Gender GetGender(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return Gender.Unknown;
        }

        return name switch
        {
            _ when Holds(name, "female") => Gender.Female,
            _ when Holds(name, "male") => Gender.Male,
            _ when Holds(name, "swat") => Gender.Police,
            _ when Holds(name, "thug") => Gender.Thug,
            _ => Gender.Unknown,
        };
    }

    /// <summary>0 for all but women: 1 for the elite, 2 on the beach, else either.</summary>
    public static int GetWalkStyle(string? name)
    {
        if (string.IsNullOrEmpty(name) || !Holds(name, "female"))
        {
            return 0;
        }

        return Holds(name, "elite") ? 1
            : Holds(name, "beach") ? 2
            : Rng.Shared.Range(1, 3);
    }

    public static PedestrianFace.Expression GetAttitudeBasedExpression(NPCAttitude attitude) =>
        attitude switch
        {
            NPCAttitude.Timid => PedestrianFace.Expression.Fear,
            NPCAttitude.Fanatic => PedestrianFace.Expression.Angry,
            _ => PedestrianFace.Expression.Neutral,
        };

    public static bool CheckBehavior(string actionName) => BEHAVIOR_TRACKER.CheckBehavior(actionName);

    public static void ResetBehavior(string actionName) => BEHAVIOR_TRACKER.ResetBehavior(actionName);

    /// <summary>Counts a kill by the hero in the save's counters and in the analytics tally.</summary>
    public static void RecordVeskKill(Gender gender)
    {
        KillTracker.RecordKill(gender);
    }

    public static void MakePedestrianAlerted(Vector3 from, float sqRadius)
    {
        var manager = CityAliveManager.Instance;
        if (manager == null)
        {
            return;
        }

        foreach (var spawn in manager.PedestrianSpawner.SpawnedNPCs)
        {
            if (
                spawn != null
                && Vector3.DistanceSquared(spawn.Position, from) < sqRadius
                && spawn.TryGet<AIPedestrianController>(out var pedestrian)
            )
            {
                pedestrian.MakeAlerted();
            }
        }
    }

    private static bool Holds(string name, string word) => name.Contains(word, StringComparison.OrdinalIgnoreCase);

    /// <summary>The counters that pace the crowd's reactions, shared by every pedestrian.</summary>
    public sealed class BehaviorTracker
    {
        private const float SpeakingGap = 2f;

        private readonly Dictionary<string, ActionThreshold> thresholds = new()
        {
            ["Stare"] = new(5, 1f),
            ["Photo"] = new(3, 1f),
            ["Run"] = new(5, 1f),
            ["CoffeeCup"] = new(7, 1f),
            ["Throw"] = new(7, 1f),
            ["CallSWAT"] = new(2, 1f),
        };

        private float voiceTimer;

        public int SWAT_CALL_INTERRUPTED { get; set; }

        public int CRIME_RATE { get; set; }

        public float PANICING_VOICE_DISTANCE { get; set; } = 100f;

        /// <summary>Reading it while the crowd is quiet opens the gate and shuts it for two seconds.</summary>
        public bool CAN_SPEAK
        {
            get
            {
                if (Clock.Now <= voiceTimer)
                {
                    return false;
                }

                voiceTimer = Clock.Now + SpeakingGap;
                return true;
            }
            set => voiceTimer = value ? Clock.Now + SpeakingGap : 0f;
        }

        public bool CheckBehavior(string actionName) =>
            thresholds.TryGetValue(actionName, out var threshold) && threshold.TryTrigger();

        public void ResetBehavior(string actionName)
        {
            if (thresholds.TryGetValue(actionName, out var threshold))
            {
                threshold.Reset();
            }
        }

        /// <summary>Back to the start, as when the game is launched.</summary>
        public void ResetAll()
        {
            foreach (var threshold in thresholds.Values)
            {
                threshold.Reset();
            }

            (SWAT_CALL_INTERRUPTED, CRIME_RATE, voiceTimer) = (0, 0, 0f);
        }
    }
}
