using System.Runtime.InteropServices;

namespace Brightmoor.Engine.Animation;

/// <summary>
/// Plays a <see cref="MotionGraph"/> on the nodes below its object. It rewrites the whole pose in every frame, before
/// <c>OnLateFrame</c>, where code may add to it. It keeps its state while disabled, and takes calls before its first frame.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly StepOutcome outcome = new();
    private readonly List<PoseOverride> overrides = [];
    private PoseBinding? binding;
    private (MotionGraph? Graph, Skeleton? Skeleton) bound;
    private IkPass? ik;
    private List<Renderer>? renderers;

    public Animator() => CallOrder = Early;

    /// <summary>Raised for each clip event, after its handlers.</summary>
    public event Action<ClipEvent>? EventFired;

    /// <summary>Another graph starts afresh. Without one the animator moves nothing, unless a timeline has it do so.</summary>
    public MotionGraph? Graph { get; set; }

    /// <summary>The rest pose and the roles of its bones; none if it drives only plain nodes.</summary>
    public Skeleton? Skeleton { get; set; }

    public float Speed { get; set; } = 1f;

    public bool UsesUnscaledTime { get; set; }

    public OffScreenBehaviour OffScreen { get; set; }

    /// <summary>Whether root motion moves its object when no <see cref="IRootMotionListener"/> is there to decide.</summary>
    public bool AppliesRootMotion { get; set; }

    /// <summary>The travel of the latest step, in the space of its object.</summary>
    public Placement RootMotion { get; private set; } = Placement.Identity;

    public bool IsHumanoid => Skeleton is { IsHumanoid: true };

    private PoseBinding Binding
    {
        get
        {
            if (binding == null || bound != (Graph, Skeleton))
            {
                bound = (Graph, Skeleton);
                binding = new PoseBinding(Owner, Skeleton);
                binding.Include(Graph?.Close().Channels ?? [], alwaysWritten: true);
            }

            return binding;
        }
    }

    /// <summary>The node that plays a part in its skeleton, if there is one.</summary>
    public SceneObject? Bone(HumanBone role) =>
        Skeleton?.IndexOf(role) is int index and >= 0 ? Binding.Bones[index].OrNull() : null;

    /// <summary>Moves on by hand and writes the pose, even while disabled. A step of zero shows what was just played.</summary>
    public void Step(float seconds) => Step(seconds, writesPose: true);

    /// <summary>Goes back to the graph's first states, weights and values, and looks for its nodes again.</summary>
    public void Restart() => (binding, playing, renderers) = (null, null, null);

    /// <summary>
    /// Goes back to the graph's first states, weights and values, as a new copy would start, but keeps what it has
    /// found and made, so that a copy that is used again costs nothing. The pose follows at the next step.
    /// </summary>
    public void Rewind()
    {
        if (playing != null && playing.Graph == (Graph ?? NoGraph))
        {
            playing.Rewind();
        }

        RootMotion = Placement.Identity;
    }

    public void ApplyRootMotion()
    {
        if (RootMotion != Placement.Identity)
        {
            Owner.SetPose(Owner.PointToWorld(RootMotion.Position), Owner.Rotation * RootMotion.Rotation);
        }
    }

    /// <summary>Gives its bones the pose that those of another humanoid have now. Its own proportions are kept.</summary>
    public void CopyPoseFrom(Animator source)
    {
        if (!IsHumanoid || !source.IsHumanoid)
        {
            throw new InvalidOperationException($"A pose can't go from {source} to {this}: both must be humanoid.");
        }

        for (var index = 0; index < Skeleton!.Count; index++)
        {
            var bone = Skeleton.Bones[index];
            var match = bone.Role is { } role ? source.Skeleton!.IndexOf(role) : source.Skeleton!.IndexOf(bone.Name);
            var (from, to) = (match < 0 ? null : source.Binding.Bones[match], Binding.Bones[index]);
            if (from != null && to != null)
            {
                var fit = source.Skeleton.HipHeight > 0f ? Skeleton.HipHeight / source.Skeleton.HipHeight : 1f;
                to.SetLocalPose(
                    bone.Role == HumanBone.Hips ? from.LocalPosition * fit : bone.Position,
                    from.LocalRotation
                );
            }
        }
    }

    internal void AddOverride(PoseOverride poseOverride) => overrides.Add(poseOverride);

    internal void RemoveOverride(PoseOverride poseOverride) => overrides.Remove(poseOverride);

    internal void Deliver(List<ClipEvent> events) => ClipEventHandlers.Deliver(events, Owner, EventFired);

    internal void WritePose()
    {
        if (Graph == null && overrides.Count == 0)
        {
            return;
        }

        var pose = Binding;
        IncludeOverrides(pose);
        pose.BeginPose();
        foreach (var layer in LayerPlayers)
        {
            pose.Mix(layer.Clips, layer.Weight, layer.Definition.Mask, layer.Definition.IsAdditive);
        }

        foreach (var poseOverride in overrides)
        {
            pose.Mix(CollectionsMarshal.AsSpan(poseOverride.Clips), 1f, poseOverride.Mask);
        }

        pose.Write();
        PlaceRoot();
        if (IsHumanoid && Owner.Get<IIkListener>() != null && Bone(HumanBone.Hips) != null)
        {
            (ik ??= new IkPass(this)).Run();
        }
    }

    protected override void OnEnable() => EngineService.Of<Runner>().Add(this);

    protected override void OnDisable() => EngineService.Of<Runner>().Remove(this);

    protected override void OnChildrenChanged() => renderers = null;

    private bool IsWatched()
    {
        renderers ??= Owner.GetAllBelow<Renderer>(includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (renderer == null)
            {
                renderers = null;
                return true;
            }

            if (renderer.IsSeen)
            {
                return true;
            }
        }

        return overrides.Count > 0 || renderers.Count == 0;
    }

    private void IncludeOverrides(PoseBinding pose)
    {
        foreach (var poseOverride in overrides)
        {
            foreach (var playingClip in poseOverride.Clips)
            {
                pose.Include(playingClip.Clip.Channels, alwaysWritten: false);
            }
        }
    }

    private void PlaceRoot()
    {
        foreach (var poseOverride in overrides)
        {
            if (poseOverride.Root is { } root)
            {
                Owner.SetLocalPose(root.Position, root.Rotation);
            }
        }
    }

    private void StepFrame()
    {
        var behaviour = OffScreen == OffScreenBehaviour.Animate || IsWatched() ? OffScreenBehaviour.Animate : OffScreen;
        if (behaviour != OffScreenBehaviour.Freeze)
        {
            Step(UsesUnscaledTime ? Clock.UnscaledDelta : Clock.Delta, behaviour == OffScreenBehaviour.Animate);
        }
    }

    private void Step(float seconds, bool writesPose)
    {
        seconds *= Speed;
        seconds = float.IsFinite(seconds) ? MathF.Max(seconds, 0f) : 0f;
        outcome.Begin(seconds, Skeleton?.HipHeight ?? 0f);
        foreach (var layer in LayerPlayers)
        {
            layer.Step(seconds, outcome);
        }

        HandOverRootMotion();
        if (writesPose)
        {
            WritePose();
        }

        Deliver(outcome.Events);
    }

    private void HandOverRootMotion()
    {
        RootMotion = outcome.Travel;
        if (Owner.Get<IRootMotionListener>() != null)
        {
            Owner.Tell<IRootMotionListener, Animator>(this, static (listener, self) => listener.OnRootMotion(self));
        }
        else if (AppliesRootMotion)
        {
            ApplyRootMotion();
        }
    }

    private sealed class Runner() : ComponentRunner<Animator>(FramePhase.Animation)
    {
        protected override void Update(Animator animator) => animator.StepFrame();
    }
}
