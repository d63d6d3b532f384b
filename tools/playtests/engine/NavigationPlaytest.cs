/*
 * Opens the maze scene, gathers its agents and lets them walk while their positions are sampled,
 * then judges the whole crossing at the end. Watch adds to the two sets and the closest distance,
 * first as the callback of the nine-second run and then from inside the arrival test. Nothing
 * clears that state, so an instance is good for one play.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Sixty agents cross a maze and the bridge above it, avoid the mud and each other, and arrive.</summary>
internal sealed class NavigationPlaytest : Playtest
{
    private readonly HashSet<NavAgent> onBridge = [];
    private readonly HashSet<NavAgent> muddy = [];
    private List<NavAgent> agents = [];
    private float closestApproach = float.PositiveInfinity;

    protected override void Play()
    {
        Open(HedgeMaze.SceneName);
        agents = Find.All<NavAgent>();
        Expect(agents.Count == 60 && agents.TrueForAll(agent => agent.HasPath));
        Shot("start");

        Run(9f, Watch);
        Shot("crossing");
        WaitUntil(HaveAllArrived, within: 60f);
        Run(0.6f);
        Expect(agents.TrueForAll(IsStandingIdle), "every agent who has arrived to stand idle, not frozen mid-stride");
        Shot("arrived");

        Expect(onBridge.Count == 20, $"20 agents to take the bridge, not {onBridge.Count}");
        Expect(muddy.Count <= 2, $"hardly anyone to be jostled into the mud, not {muddy.Count}");
        // Touching agents stand two radii apart, so 1.4 tolerates some overlap: with a radius of
        // 0.5 m, 0.8 m passes and 0.6 m fails.
        Expect(
            closestApproach > agents[0].Radius * 1.4f,
            $"agents to keep apart, but two came within {closestApproach} m"
        );
    }

    /// <summary>
    /// Samples on each call as well as answering, so the walk stays watched during the wait.
    /// </summary>
    private bool HaveAllArrived()
    {
        Watch();
        return agents.TrueForAll(agent =>
            agent.Velocity == Vector3.Zero
            && Vector3.Distance(agent.Owner.Position, agent.Destination) < agent.StoppingDistance
        );
    }

    private static bool IsStandingIdle(NavAgent agent)
    {
        var gaits = agent.Owner.GetBelow<Animator>()!.Layer(0);
        return gaits.Current.Name == "Idle" && !gaits.IsFading;
    }

    private void Watch()
    {
        foreach (var agent in agents)
        {
            var place = agent.Owner.Position;
            // Min throws on an empty sequence, so this needs at least two agents.
            closestApproach = MathF.Min(
                closestApproach,
                agents.Where(other => other != agent).Min(other => Vector3.Distance(other.Owner.Position, place))
            );
            onBridge.UnionWith(place.Y > HedgeMaze.BridgeHeight - 0.01f ? [agent] : []);
            muddy.UnionWith(HedgeMaze.IsMud(place) ? [agent] : []);
        }
    }
}
