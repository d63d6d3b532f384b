namespace Brightmoor.Engine.Navigation;

/// <summary>The surfaces and the agents. Each frame all agents plan, then make way for each other, then walk.</summary>
internal sealed class Crowd : EngineService
{
    /// <summary>Agents further apart than this take no notice of each other.</summary>
    private const float Notice = 3.5f;

    /// <summary>Nor do those on different levels.</summary>
    private const float LevelHeight = 1.8f;

    /// <summary>The seconds ahead in which a meeting makes an agent step aside.</summary>
    private const float Foresight = 1.6f;

    /// <summary>The room that agents like to leave each other, as a multiple of their radii.</summary>
    private const float Comfort = 1.25f;

    private readonly List<NavAgent> byX = [];

    public Crowd() => RunIn(FramePhase.Navigation, RunFrame);

    public List<NavSurface> Surfaces { get; } = [];

    public List<NavAgent> Agents { get; } = [];

    private static void MakeWay(NavAgent agent, NavAgent other)
    {
        var between = (other.Place - agent.Place).Flat;
        var room = agent.Radius + other.Radius;
        var overlap = room - between.Length();
        if (overlap > 0f)
        {
            var away = between.IsNear(Vector3.Zero)
                ? Vector3.Right * Maths.Sign(agent.InstanceId - other.InstanceId)
                : -between.Normalized;
            agent.Shove += away * overlap / 2f;
        }

        var closing = agent.Velocity - other.Velocity;
        var seconds = Vector3.Dot(between, closing) / MathF.Max(closing.LengthSquared(), 1e-4f);
        var miss = between - closing * seconds;
        if (
            seconds is > 0f and < Foresight
            && miss.Length() < room * Comfort
            && between.Length() < agent.RemainingDistance
        )
        {
            // Those who would meet head-on both keep to their right.
            var right = Vector3.Cross(Vector3.Up, agent.Wish);
            var side = Vector3.Dot(miss, right.Normalized) > room / 4f ? -right : right;
            agent.Wish = (agent.Wish + side * (1f - seconds / Foresight) * 0.8f).Normalized * agent.Wish.Length();
        }
    }

    private void RunFrame()
    {
        byX.Clear();
        foreach (var agent in Agents)
        {
            agent.Plan(Clock.Delta);
            if (agent is { IsOnSurface: true, AvoidsOthers: true })
            {
                byX.Add(agent);
            }
        }

        if (Clock.Delta > 0f)
        {
            MakeWayForNeighbours();
            Agents.ForEach(static agent => agent.Walk(Clock.Delta));
        }
    }

    private void MakeWayForNeighbours()
    {
        byX.Sort(static (a, b) => (a.Place.X, a.InstanceId).CompareTo((b.Place.X, b.InstanceId)));
        for (var first = 0; first < byX.Count; first++)
        {
            for (
                var second = first + 1;
                second < byX.Count && byX[second].Place.X - byX[first].Place.X < Notice;
                second++
            )
            {
                var offset = Vector3.Abs(byX[second].Place - byX[first].Place);
                if (offset.Z < Notice && offset.Y < LevelHeight)
                {
                    MakeWay(byX[first], byX[second]);
                    MakeWay(byX[second], byX[first]);
                }
            }
        }
    }
}
