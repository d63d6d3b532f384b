namespace Brightmoor.Game;

/// <summary>One of the hero's abilities. The controller owns it, and runs it once a frame with his mode of movement.</summary>
public abstract class VeskModule
{
    protected VeskController Vesk { get; private set; } = null!;

    protected VeskState State => Vesk.state;

    /// <summary>His root, at the height of his hips.</summary>
    protected SceneObject Root => Vesk.Owner;

    /// <summary>The rig's placement of the camera, which he is steered and aimed by.</summary>
    protected SceneObject View => Vesk.View;

    protected Animator Animator => Vesk.Animator;

    public virtual void Initialize(VeskController vesk)
    {
        Vesk = vesk;
        vesk.onCutscene -= SetCutsceneMode;
        vesk.onCutscene += SetCutsceneMode;
    }

    public abstract void UpdateState(VeskState.State mode);

    public abstract void SetCutsceneMode(bool on);

    /// <summary>A rotation without its pitch and roll.</summary>
    protected static Quaternion Upright(Quaternion rotation) => Quaternion.FromEuler(0f, rotation.Euler.Y, 0f);

    /// <summary>Turns him by a share of what is left to turn; the rate is the share in a second.</summary>
    protected void TurnTowards(Quaternion target, float rate) =>
        Root.Rotation = Maths.Slerp(Root.Rotation, target, rate * Clock.Delta);

    /// <summary>The same for a parameter of the animator.</summary>
    protected void Ease(MotionId parameter, float target, float rate) =>
        Animator.SetFloatLerp(parameter, target, rate * Clock.Delta);
}
