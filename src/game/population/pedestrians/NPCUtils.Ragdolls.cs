/*
 * Replaces a pedestrian with a limp body or loose gore, and cuts limbs off such bodies. The
 * pedestrian overload of CreateRagdoll passes pose, skin and property block to the animator
 * overload, then removes the pedestrian, so a caller that needs its position must read it first.
 * RagdollLetLose finds the ragdoll and hips above a struck body, sorts the limb by bone name and
 * leaves the wound and the cut to the ragdoll's ShowWound and Dismember. Ragdolls share one
 * container and one cached template. The sequence methods work on a cutscene's animator alone,
 * with no ragdoll.
 */
namespace Brightmoor.Game;

public static partial class NPCUtils
{
    public const string RagdollTemplateName = "Ragdoll_Ped";
    /// <summary>
    /// FindHips compares the whole name, so a ragdoll whose hips bone is called anything else loses
    /// no limbs.
    /// </summary>
    public const string HipsName = "rig:Hips";

    private const float RagdollCleanupDistance = 200f;
    private const float RagdollLifetime = 180f;
    private const float LimbBlastRadius = 2f;
    private const float LimbBlastForce = 200f;
    private const float LimbBlastLift = 0.5f;
    private const float SplashLift = 0.4f;
    private const float FreezeBreakSeconds = 5f;

    private static SceneObject? _RadollContainer;
    private static Template? ragdollPrefab;

    /// <summary>Every limb once before any comes again: arms, legs, head and spine.</summary>
    private static readonly UniqueRandomPicker<int> _RandomPartIndex = new([0, 1, 2, 3, 4]);

    /// <summary>
    /// Other means that nothing is cut: RagdollLetLose still blasts the hips but skips Dismember.
    /// </summary>
    public enum LimbKind
    {
        Other,
        Arm,
        Leg,
        Head,
        Spine,
    }

    /// <summary>
    /// Every read stores its result back, so a container is made only when OrNull yields none.
    /// </summary>
    private static SceneObject RagdollContainer =>
        _RadollContainer = _RadollContainer.OrNull() ?? new SceneObject("[Runtime] RAGDOLL INSTANCE");

    /// <summary>
    /// Reading it uses up a draw, and all ragdolls share the round. RandomPartExplode takes 0 and 1
    /// as the arms, 2 and 3 as the legs and 4 as the head, and draws again on 4 when the head is
    /// excluded.
    /// </summary>
    public static int NextRandomPart => _RandomPartIndex.GetNext();

    /// <summary>Puts a limp body in the pedestrian's place and takes the pedestrian away; a removed one makes none.</summary>
    public static NPCRagdoll? CreateRagdoll(GenericPedestrian pedestrian, bool scream)
    {
        if (pedestrian == null || pedestrian._alreadyRemoved)
        {
            return null;
        }

        pedestrian.DetatchProp(Vector3.Zero, Vector3.Zero);
        var skin = pedestrian.Owner.GetBelow<SkinnedRenderer>();
        var ragdoll = pedestrian.Animator != null ? CreateRagdoll(skin, pedestrian.Animator, pedestrian.MPB) : null;
        if (ragdoll != null)
        {
            if (scream)
            {
                // Scream looks for words in this name: "female" picks scream 0, "male", "swat" or
                // "thug" picks 1, and a name with none of them stays silent.
                ragdoll.Scream(pedestrian.Animator!.Owner.Name);
            }

            if (pedestrian.HasNoLegs)
            {
                // The template comes with both legs, so a loss suffered in life has to be repeated
                // on the new body.
                ragdoll.LoseLegs();
            }
        }

        // Reached even when no ragdoll was made: without an animator or a template the pedestrian
        // still goes, and the caller gets null.
        pedestrian.UnRegisterDestroy();
        return ragdoll;
    }

    /// <summary>A ragdoll in the pose of an animator, wearing its skin.</summary>
    public static NPCRagdoll? CreateRagdoll(SkinnedRenderer? TargetSkin, Animator Target, PropertyBlock MPB)
    {
        // A load that gives null leaves the field empty, so the next call tries again.
        ragdollPrefab ??= Resources.Load<Template>(RagdollTemplateName);
        if (ragdollPrefab == null)
        {
            Log.Error(
                $"[NPCUtils] The ragdoll template '{RagdollTemplateName}' failed to load: it must be a resource."
            );
            return null;
        }

        var instance = ragdollPrefab.Instantiate(Target.Owner.Position, Target.Owner.Rotation, RagdollContainer);
        if (!instance.TryGet<NPCRagdoll>(out var ragdoll))
        {
            Log.Error($"[NPCUtils] The ragdoll template '{RagdollTemplateName}' has no NPCRagdoll.");
            instance.Destroy();
            return null;
        }

        var rig = instance.GetBelow<Animator>();
        if (rig != null && rig.IsHumanoid && Target.IsHumanoid)
        {
            rig.Step(0f);
            // Once disabled, the animator no longer writes over the copied pose. SynchroniseBodies
            // must come after the copy, because it moves the bodies to where the bones then stand.
            rig.Enabled = false;
            rig.CopyPoseFrom(Target);
            ragdoll.SynchroniseBodies();
        }
        else
        {
            // The ragdoll is still kept and returned, only without the target's pose.
            Log.Warning(
                "[NPCUtils] Both the target and the ragdoll must be humanoid rigs for the pose transfer to work."
            );
        }

        if (TargetSkin != null && ragdoll.skin != null)
        {
            ragdoll.skin.Skin = TargetSkin.Skin;
            ragdoll.skin.Materials = TargetSkin.Materials;
            ragdoll.skin.BindTo(instance);
        }

        // The ragdoll's OnFrame writes burn and ice into the block it holds and applies that block
        // again, so it must hold the pedestrian's values or they would be lost at the first
        // change.
        ragdoll.MPB = MPB;
        ragdoll.skin.OrNull()?.SetOverrides(MPB);
        // Cleanup is given the hips, which physics moves, rather than the root, but its callback
        // destroys the whole instance.
        var hips = ragdoll.Hips != null ? ragdoll.Hips.Owner : instance;
        CleanupManager.REGISTER_TARGET(hips, RagdollCleanupDistance, RagdollLifetime, () => instance.Destroy());
        return ragdoll;
    }

    public static NPCRagdoll? CreateRagdollAndSquezeHead(GenericPedestrian pedestrian)
    {
        // Read before CreateRagdoll, which removes the pedestrian.
        var from = pedestrian.Owner.Position;
        var ragdoll = CreateRagdoll(pedestrian, scream: false);
        if (ragdoll != null && ragdoll.Head != null)
        {
            RagdollLetLose(ragdoll.Head, from, LimbBlastRadius, LimbBlastForce);
        }

        return ragdoll;
    }

    /// <summary>A legless pedestrian bursts into pieces; any other falls with its spine blown open.</summary>
    public static NPCRagdoll? CreateRagdollAndExplodeSpine(GenericPedestrian pedestrian)
    {
        // Null here means pieces instead of a body, not a failure. Both leg flags are false
        // because the legs are already gone.
        if (pedestrian.HasNoLegs)
        {
            CreateBloodSplash(
                pedestrian,
                pedestrian.Owner.Position + Vector3.Up * SplashLift,
                true,
                true,
                false,
                false
            );
            return null;
        }

        var from = pedestrian.Owner.Position;
        var ragdoll = CreateRagdoll(pedestrian, scream: false);
        if (ragdoll != null && ragdoll.Spine != null)
        {
            RagdollLetLose(ragdoll.Spine, from, LimbBlastRadius, LimbBlastForce);
        }

        return ragdoll;
    }

    /// <summary>Nothing is left of the pedestrian but pieces and blood.</summary>
    public static void CreateBloodSplash(
        GenericPedestrian pedestrian,
        Vector3 position,
        bool hand_r,
        bool hand_l,
        bool leg_r,
        bool leg_l
    )
    {
        if (pedestrian._alreadyRemoved)
        {
            return;
        }

        // A zero position stands for the pedestrian's own.
        position = position == Vector3.Zero ? pedestrian.Owner.Position : position;
        if (GoreManager.Instance != null)
        {
            GoreManager.CreateGore(position, pedestrian.MPB, hand_r, hand_l, leg_r, leg_l);
            GoreManager.CreateBloodSplash(position, 2, bloodDrops: true);
        }

        pedestrian.UnRegisterDestroy();
    }

    /// <summary>
    /// The pedestrian stays in the scene; its legs are only shrunk out of sight.
    /// </summary>
    public static void CreateLoseLegs_VFX(GenericPedestrian pedestrian)
    {
        var animator = pedestrian.Animator;
        if (animator == null)
        {
            return;
        }

        var hips = animator.Bone(HumanBone.Hips);
        if (GoreManager.Instance != null)
        {
            GoreManager.CreateBloodSplash(
                hips != null ? hips.Position : pedestrian.Owner.Position,
                2,
                bloodDrops: true
            );
            GoreManager.CreateGore(pedestrian.Owner.Position, pedestrian.MPB, false, false, true, true);
        }

        foreach (var leg in (ReadOnlySpan<HumanBone>)[HumanBone.LeftUpperLeg, HumanBone.RightUpperLeg])
        {
            var bone = animator.Bone(leg);
            if (bone != null)
            {
                // Scale passes down the hierarchy, so shrinking the upper leg hides the shin and
                // foot too.
                bone.LocalScale = Vector3.Zero;
            }
        }
    }

    /// <summary>
    /// The first match wins and case counts: "LeftForeArm" is an Arm, while "head" in small letters
    /// is Other, as are the hips.
    /// </summary>
    public static LimbKind KindOf(string name) =>
        name switch
        {
            _ when name.Contains("Head", StringComparison.Ordinal) => LimbKind.Head,
            _ when name.Contains("Arm", StringComparison.Ordinal) => LimbKind.Arm,
            _ when name.Contains("Leg", StringComparison.Ordinal) => LimbKind.Leg,
            _ when name.Contains("Spine", StringComparison.Ordinal) => LimbKind.Spine,
            _ => LimbKind.Other,
        };

    /// <summary>Blows a limb off a ragdoll, or the whole of it apart when the hips are hit.</summary>
    public static void RagdollLetLose(PhysicsBody part, Vector3 from, float radius, float force)
    {
        var ragdoll = part.Owner.GetAbove<NPCRagdoll>();
        var hips = FindHips(part.Owner);
        if (ragdoll == null || hips == null || !hips.TryGet<PhysicsBody>(out var hipsBody))
        {
            return;
        }

        var name = part.Owner.Name;
        if (name.Contains("Hips", StringComparison.Ordinal))
        {
            GoreManager.CreateBloodSplash(hips.Position, 2, bloodDrops: true);
            // BodyFreeze destroys all bodies but the hips, so a frozen ragdoll is hit here and
            // shatters whole.
            if (ragdoll.IS_FROZEN)
            {
                VeskPrefabs.FreezeBreak.SpawnSelector(hips.Position, Quaternion.Identity, FreezeBreakSeconds);
            }

            ragdoll.Owner.Destroy();
            return;
        }

        // A hit on a lower limb takes the whole limb: "LeftForeArm" or "LeftLeg" moves the cut to
        // the parent's body, while "LeftArm" and "LeftUpLeg" are cut where they are. If the parent
        // has no body, the struck part itself is cut.
        var isLower =
            name.Contains("ForeArm", StringComparison.Ordinal)
            || (name.Contains("Leg", StringComparison.Ordinal) && !name.Contains("Up", StringComparison.Ordinal));
        var cut =
            isLower && part.Owner.Parent != null && part.Owner.Parent.TryGet<PhysicsBody>(out var parent)
                ? parent
                : part;
        var kind = KindOf(name);
        // The push goes to the hips because they outlast the cut, whereas Dismember destroys the
        // limb's own bodies.
        hipsBody.Blast(force, from, radius, LimbBlastLift);
        ragdoll.ShowWound(kind);
        if (kind != LimbKind.Other)
        {
            ragdoll.Dismember(cut, kind);
        }
    }

    /// <summary>A cutscene's character loses its head.</summary>
    public static void CreateSequenceHeadBlast(Animator animator)
    {
        var head = animator.Bone(HumanBone.Head);
        var neck = animator.Bone(HumanBone.Neck);
        var headGore = GoreManager.Instance != null ? GoreManager.Instance.HeadGore : null;
        if (headGore != null && neck != null)
        {
            // Hung on the neck, since anything under the head would vanish when that bone is
            // scaled to zero below.
            headGore.Instantiate(neck.Position, neck.Rotation, neck);
        }

        if (head == null)
        {
            return;
        }

        var splash = GoreManager.CreateBloodSplash(head.Position, 1, bloodDrops: true);
        foreach (var particles in splash.OrNull()?.GetAllBelow<ParticleEmitter>() ?? [])
        {
            particles.SortOrder = -1;
        }

        head.LocalScale = Vector3.Zero;
    }

    /// <summary>A cutscene's character bursts.</summary>
    public static void CreateSequenceSpineBlast(Animator animator)
    {
        var head = animator.Bone(HumanBone.Head);
        var at = head != null ? head.Position : animator.Owner.Position;
        GoreManager.CreateGoreSplash(at);
        GoreManager.CreateGore(at, null, true, true, true, true);
        // Switched off rather than destroyed, so references to the character stay valid.
        animator.Owner.SetActive(false);
    }

    private static SceneObject? FindHips(SceneObject from)
    {
        // The search starts at the object itself, so the hips find themselves.
        for (var node = from; node != null; node = node.Parent)
        {
            if (node.Name == HipsName)
            {
                return node;
            }
        }

        Log.Warning("[NPCUtils] rig:Hips not found in hierarchy!");
        return null;
    }
}
