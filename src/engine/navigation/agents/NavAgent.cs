namespace Brightmoor.Engine.Navigation;

/// <summary>Walks its object to a destination, round other agents. Off the walkable ground it does nothing at all.</summary>
public sealed partial class NavAgent : Component
{
    /// <summary>The way ahead, from <see cref="nextCorner"/> on.</summary>
    private readonly List<Vector3> corners = [];

    private int nextCorner;
    private NavPoint footing;
    private Vector3 writtenPosition;

    public NavAgent() => CallOrder = Early;

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get; set; } = 240f;

    /// <summary>Whether it turns its object the way that it walks.</summary>
    public bool Turns { get; set; } = true;

    /// <summary>It comes to rest strictly inside this distance from the end of its path.</summary>
    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.35f;

    /// <summary>How far above the ground its object is kept.</summary>
    public float Hover { get; set; }

    public int Areas { get; set; } = NavAreas.All;

    public bool AvoidsOthers { get; set; } = true;

    /// <summary>Makes it stand, keeping its path.</summary>
    [Transient]
    public bool IsStopped { get; set; }

    [Transient]
    public Vector3 Velocity
    {
        get;
        set => field = Accepts(value, "velocity") ? value : field;
    }

    public Vector3 Destination { get; private set; }

    /// <summary>True from setting a destination until the frame's navigation has found the way.</summary>
    public bool IsPathPending { get; private set; }

    public bool HasPath => nextCorner < corners.Count;

    public bool IsOnSurface => footing.Exists;

    /// <summary>Along its path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            var (from, length) = (footing.Position, 0f);
            for (var index = nextCorner; index < corners.Count; from = corners[index++])
            {
                length += (corners[index] - from).Flat.Length();
            }

            return length;
        }
    }

    /// <summary>Heads for the walkable point nearest to a place. False if the agent is off the ground, or the place is not finite.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!Accepts(destination, "destination") || !IsOnSurface)
        {
            return false;
        }

        (Destination, IsPathPending) = (destination, true);
        return true;
    }

    public void ResetPath()
    {
        corners.Clear();
        (nextCorner, IsPathPending) = (0, false);
    }

    /// <summary>Pushes it along the ground, sliding at the rim.</summary>
    public void MoveBy(Vector3 motion)
    {
        FollowObject();
        if (Accepts(motion, "move") && IsOnSurface)
        {
            Stand(footing.Slide(motion.Flat, Areas));
        }
    }

    protected override void OnEnable()
    {
        EngineService.Of<Crowd>().Agents.Add(this);
        Snap();
    }

    protected override void OnDisable()
    {
        EngineService.Of<Crowd>().Agents.Remove(this);
        (footing, Velocity) = (default, Vector3.Zero);
        ResetPath();
    }

    private bool Accepts(Vector3 value, string what)
    {
        if (!value.IsAllFinite)
        {
            Log.Error($"An agent's {what} must be finite, but it is {value}.", this);
        }

        return value.IsAllFinite;
    }

    private void Snap()
    {
        if (Routes.TryFindNearest(Owner.Position - Vector3.Up * Hover, Routes.SnapDistance, out footing, Areas))
        {
            Stand(footing);
        }
    }

    /// <summary>Lets other code place the object: the agent then finds its footing, and its way, anew.</summary>
    private void FollowObject()
    {
        if (!IsOnSurface || Owner.Position == writtenPosition)
        {
            return;
        }

        if (Accepts(Owner.Position, "position"))
        {
            IsPathPending |= HasPath;
            Snap();
        }
        else
        {
            Stand(footing);
        }
    }

    private void Stand(NavPoint point)
    {
        footing = point;
        Owner.Position = point.Position + Vector3.Up * Hover;
        writtenPosition = Owner.Position;
    }
}
