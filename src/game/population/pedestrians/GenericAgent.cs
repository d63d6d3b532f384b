/*
 * Holds what the path code of a character asks about its agent: whether it is live, on the mesh,
 * and done walking. OnCreate fetches the agent and the hero, and either can stay null, so the
 * properties test the agent before they read it.
 */
namespace Brightmoor.Game;

/// <summary>What every character that walks the navigation mesh has: its agent, the hero, and its hittable target.</summary>
public abstract class GenericAgent : DispatchedComponent, ILiftTarget
{
    private const float StillSpeedSquared = 0.01f;

    public VeskCombatTarget? TargetCombat;

    /// <summary>Set by whoever spawned the agent; told every time the agent is disabled.</summary>
    public Action<GenericAgent>? CallOnDisable;

    public NavAgent? Agent { get; private set; }

    public VeskController? Vesk { get; private set; }

    public virtual Vector3 UI_Point => Owner.Position + Vector3.Up * 2f;

    public virtual float CameraDistance => 0f;

    public bool IsAgentLive => Agent != null && Agent.IsLive;

    public bool IsAgentOnMesh => IsAgentLive && Agent!.IsOnSurface;

    /// <summary>
    /// True also without an agent on the mesh, so check IsAgentOnMesh before answering it with a
    /// new destination. A path still being worked out counts as moving.
    /// </summary>
    public bool isStopped
    {
        get
        {
            if (!IsAgentOnMesh)
            {
                return true;
            }

            if (Agent!.IsPathPending)
            {
                return false;
            }

            if (Agent.RemainingDistance <= Agent.StoppingDistance)
            {
                // Inside the stopping distance an agent with a path must also slow to 0.1 or less,
                // whose square is 0.01.
                return !Agent.HasPath || Agent.Velocity.LengthSquared() <= StillSpeedSquared;
            }

            return false;
        }
    }

    public bool isAttackingMe =>
        VeskState.TryGetInstance(out var state)
        && state.isAttacking
        && TargetCombat != null
        && state.LastCombatTarget == TargetCombat;

    public void ResetDestination()
    {
        if (IsAgentOnMesh)
        {
            Agent!.ResetPath();
        }
    }

    protected override void OnCreate()
    {
        Vesk = GameManager.IsInitiated ? GameManager.Instance.VeskController : null;
        Agent = Owner.Get<NavAgent>();
    }

    protected override void OnDisable() => CallOnDisable?.Invoke(this);
}
