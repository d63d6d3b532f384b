using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// Five minutes of flight by input, in laps round the city above its roofs, with a burst of turbo each time the energy
/// bar is full again, as a player flies: the garbage collector may not stop the game for a full collection in that
/// time, and a frame's median allocation stays within its budget.
/// </summary>
internal sealed class SteadyFlightRow : BenchRow
{
    private const float Minutes = 5f;
    private const float LapRadius = 650f;
    private const float LapHeight = 180f;
    private const int LapPoints = 8;

    /// <summary>Metres from a lap point at which he turns for the next, so that he banks round the city.</summary>
    private const float Reached = 120f;

    /// <summary>The share of the remaining turn that the hand makes in each frame, so that the view never overshoots.</summary>
    private const float SteeringShare = 0.35f;

    private static readonly Vector3[] Lap =
    [
        .. Enumerable
            .Range(0, LapPoints)
            .Select(point => point * MathF.Tau / LapPoints)
            .Select(angle => new Vector3(MathF.Sin(angle) * LapRadius, LapHeight, MathF.Cos(angle) * LapRadius)),
    ];

    private int next;
    private int lapsFlown;
    private int bursts;

    private static VeskState State => VeskState.Instance;

    private static Vector3 HeroAt => GameManager.Instance.VeskController.Owner.Position;

    protected override void Measure()
    {
        Open(GameplayScene.SceneName);
        // The options cap the rate for the desktop; a bench measures every frame.
        Clock.FrameCap = 0;
        Run(3f);
        TakeOff();

        var fullBefore = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        var oldestBefore = GC.CollectionCount(2);
        var costs = Sample(frames: (int)(Minutes * 60f * Host.FrameRate), draw: false, beforeEach: SteerRoundTheLap);
        // The runtime keeps the number of the last blocking full collection, not a count of them.
        var anyFullBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index == fullBefore ? 0 : 1;

        Expect(State.state == VeskState.State.Flight, "the hero still in flight after five minutes of laps");
        Report("any blocking full collection in five minutes", anyFullBlocking, "(1 if so)", budget: 0);
        Report("full collections of any kind", GC.CollectionCount(2) - oldestBefore, "collections");
        Report("median allocation", costs.MedianBytes, "bytes", budget: 1024);
        Report("laps flown", lapsFlown, "laps");
        Report("bursts of turbo", bursts, "bursts");
    }

    /// <summary>Takes off from the avenue's southern end, up along it toward the lap's first point.</summary>
    private void TakeOff()
    {
        StandOnGround(TurboStart, heading: 0f);
        Press("Boost");
        Run(1f, () => Hands.MoveMouse(Aim.CountsToward(Lap[0]) * SteeringShare));
        WaitUntil(() => State.state == VeskState.State.Flight, what: "the hero in flight", within: 3f);
    }

    private void SteerRoundTheLap()
    {
        if (Vector3.Distance(HeroAt, Lap[next]) < Reached)
        {
            next = (next + 1) % LapPoints;
            lapsFlown += next == 0 ? 1 : 0;
        }

        Hands.MoveMouse(Aim.CountsToward(Lap[next]) * SteeringShare);
        if (State.Energy >= VeskState.MaxEnergy && !State.isFlightBoostAbs)
        {
            Press("Turbo");
            bursts++;
        }
        else if (State.Energy <= 0f)
        {
            Release("Turbo");
        }
    }
}
