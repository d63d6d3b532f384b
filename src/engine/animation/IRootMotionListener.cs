namespace Brightmoor.Engine.Animation;

/// <summary>A component beside an <see cref="Animator"/> that decides what becomes of its root motion.</summary>
public interface IRootMotionListener
{
    /// <summary>Called in every step. Call <see cref="Animator.ApplyRootMotion"/> to let the motion move the object.</summary>
    void OnRootMotion(Animator animator);
}
