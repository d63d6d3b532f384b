/*
 * Holds the table of actions that a cutscene marker can call by name, and the actions themselves.
 * DynamicSignalReceiver finds an entry in Operations, converts the marker's argument to the
 * entry's Parameter type and calls Invoke. The keys come from nameof and are matched with case, so
 * renaming a method here also changes the name that markers must carry. Look and laser targets
 * stay on the hero after a call, until another call replaces or clears them.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>The game actions that cutscenes call at exact moments, by name, through their dynamic method markers.</summary>
public static class SequenceUtilities
{
    private const int CutsceneLaserProjectile = 0;

    /// <summary>Each name with the kind of its one parameter, or none.</summary>
    public static readonly IReadOnlyDictionary<string, Operation> Operations = new Dictionary<string, Operation>(
        StringComparer.Ordinal
    )
    {
        [nameof(DebugLog)] = Operation.Of<string>(DebugLog),
        [nameof(TriggerLightning)] = new(null, _ => TriggerLightning()),
        [nameof(SwitchLighting)] = Operation.Of<KALOSkyStaticPreset>(SwitchLighting),
        [nameof(HeadLookIK)] = Operation.Of<SceneObject>(HeadLookIK),
        [nameof(NulliteStoneSpawn)] = Operation.Of<SceneObject>(NulliteStoneSpawn),
        [nameof(CreateSequenceHeadBlast)] = Operation.Of<Animator>(CreateSequenceHeadBlast),
        [nameof(CreateSequenceBodyBlast)] = Operation.Of<Animator>(CreateSequenceBodyBlast),
        [nameof(SetThermalLaser)] = Operation.Of<SceneObject>(SetThermalLaser),
        [nameof(ResetLaser)] = new(typeof(bool), argument => ResetLaser((bool)argument!)),
    };

    /// <summary>
    /// Throws instead of returning null, so the operations that need the hero stop before they
    /// change anything; DynamicSignalReceiver catches this exception type and logs it.
    /// </summary>
    private static VeskController Hero =>
        GameManager.Instance.VeskController.OrNull()
        ?? throw new InvalidOperationException("There is no hero to direct.");

    public static void DebugLog(string? log) => Log.Info(log ?? "");

    public static void TriggerLightning() => KALOSkyControl.Instance.OrNull()?.TriggerLightining();

    public static void SwitchLighting(KALOSkyStaticPreset? preset) => KALOSkyControl.SetStaticPreset(preset);

    /// <summary>
    /// A null target clears the look target, the same slot that SetThermalLaser and ResetLaser
    /// write.
    /// </summary>
    public static void HeadLookIK(SceneObject? target) => Hero.LookIK.SetCutsceneLookTarget = target;

    public static void NulliteStoneSpawn(SceneObject? position)
    {
        if (position == null)
        {
            throw new ArgumentException("No place to spawn the stone at.");
        }

        VeskPrefabs.NulliteStone.SpawnSelector(position.Position, position.Rotation);
    }

    public static void CreateSequenceHeadBlast(Animator? animator) => NPCUtils.CreateSequenceHeadBlast(RigOf(animator));

    public static void CreateSequenceBodyBlast(Animator? animator) =>
        NPCUtils.CreateSequenceSpineBlast(RigOf(animator));

    public static void SetThermalLaser(SceneObject? target)
    {
        // Tested before the hero is touched, so a missing target leaves the projectile and both
        // targets as they were.
        if (target == null)
        {
            Log.Error("[SetThermalLaser] Null Target");
            return;
        }

        var hero = Hero;
        hero.Laser.ForceLoadProjectile(CutsceneLaserProjectile);
        hero.LookIK.SetCutsceneLookTarget = target;
        hero.Laser.CutsceneLaserTarget = target;
    }

    /// <summary>
    /// Undoes SetThermalLaser: it loads the saved projectile and clears the laser's target. The
    /// head keeps its look target unless ResetHead is true, so a cutscene can end the laser while
    /// the hero goes on looking.
    /// </summary>
    public static void ResetLaser(bool ResetHead)
    {
        var hero = Hero;
        hero.Laser.ForceLoadSavedProjectile();
        hero.Laser.CutsceneLaserTarget = null;
        if (ResetHead)
        {
            hero.LookIK.SetCutsceneLookTarget = null;
        }
    }

    private static Animator RigOf(Animator? animator) =>
        animator.OrNull() ?? throw new ArgumentException("The reference is not an animated rig.");

    /// <param name="Parameter">None for an operation without one.</param>
    public readonly record struct Operation(Type? Parameter, Action<object?> Invoke)
    {
        /// <summary>
        /// The "as" cast turns an argument of the wrong type into null, so the operation's own null
        /// handling deals with it. It needs a class type, which is why ResetLaser, with its bool,
        /// builds its entry by hand.
        /// </summary>
        public static Operation Of<T>(Action<T?> operation)
            where T : class => new(typeof(T), argument => operation(argument as T));
    }
}
