/*
 * Spawns a prefab on a bone of the bound rig while a clip runs, and destroys it when the clip
 * pauses or its behaviour is destroyed. The clip copies its settings into a PropBehaviour, which
 * owns the one spawned object in m_Instance.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>Holds a spawned object on a bone of the rig that the track is bound to, for the length of each clip.</summary>
public sealed class PropTrack : Track
{
    public PropTrack Hold(PropClip clip)
    {
        Add(clip);
        return this;
    }
}

public sealed class PropClip : TimelineClip
{
    public Template? prefab { get; init; }

    public HumanBone bone { get; init; } = HumanBone.RightHand;

    public Vector3 localPosition { get; init; }

    /// <summary>Degrees.</summary>
    public Vector3 localRotation { get; init; }

    public override bool Blends => false;

    protected override TimelineBehaviour NewBehaviour(TimelinePlayer player) =>
        new PropBehaviour
        {
            prefab = prefab,
            bone = bone,
            localPosition = localPosition,
            localEulerAngles = localRotation,
        };
}

public sealed class PropBehaviour : TimelineBehaviour
{
    private SceneObject? m_Instance;

    public Template? prefab { get; init; }

    public HumanBone bone { get; init; }

    public Vector3 localPosition { get; init; }

    public Vector3 localEulerAngles { get; init; }

    protected override void OnFrame(in TimelineFrame frame)
    {
        var rig = frame.Bound<Animator>();
        // Spawning waits here, and not in a start step, until a frame brings a bound rig. The test
        // of m_Instance keeps later frames from spawning a second object.
        if (rig == null || m_Instance != null || prefab == null)
        {
            return;
        }

        var node = rig.Bone(bone);
        if (node == null)
        {
            Log.Warning($"[PropTrack] Animator does not have the specified bone: {bone}");
            return;
        }

        m_Instance = prefab.Instantiate(node);
        // Position and angles are relative to the bone, so the object follows it without being
        // posed again on each frame.
        m_Instance.SetLocalPose(localPosition, Quaternion.FromEuler(localEulerAngles));
    }

    protected override void OnPause(in TimelineFrame frame) => Forget();

    protected override void OnDestroy() => Forget();

    private void Forget()
    {
        m_Instance.Destroy();
        // Clearing the field is what lets OnFrame spawn a new object if the clip plays again.
        m_Instance = null;
    }
}
