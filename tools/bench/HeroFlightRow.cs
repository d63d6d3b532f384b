/*
 * Measures the hero in the practice yard without drawing, first the worst frame of each action's
 * first use, then steady flight at turbo. The order matters: an action used before its sample
 * would no longer be a first use.
 */
using System.Diagnostics;
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The hero's own cost, flown by input in the yard: no first use may stall him, and steady flight must not allocate.</summary>
internal sealed class HeroFlightRow : BenchRow
{
    protected override void Measure()
    {
        var start = Stopwatch.GetTimestamp();
        Open(PracticeYard.SceneName);
        Report("building the hero and the yard", Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");
        Run(3f);
        Report("worst frame of a first punch", WorstFrameOf("Attack", frames: 5), "ms");
        Report("worst frame of a first beam", WorstFrameOf("Laser", frames: 60), "ms");
        Report("worst frame of a first take-off", WorstFrameOf("Boost", frames: 60), "ms");

        Press("Boost");
        Run(2f);
        Press("Turbo");
        Run(0.6f);
        // Without this check, a hero who never reached turbo would be measured as if he had.
        Expect(VeskState.Instance.isFlightBoostAbs);
        var turbo = Sample(frames: 70, draw: false);
        ReportAgainstFloor("a frame at turbo", turbo.MedianMilliseconds);
        // Element 35 of 70 is the upper of the two middle values, where MedianBytes takes the
        // lower, so at least 36 frames must allocate nothing.
        Report("median allocation at turbo", turbo.Bytes.Order().ElementAt(turbo.Bytes.Length / 2), "bytes", budget: 0);
    }

    private double WorstFrameOf(string button, int frames)
    {
        Press(button);
        var held = Sample(frames, draw: false);
        Release(button);
        // The 50 frames after the release count too, so a stall that comes as the action ends is
        // also caught.
        return Math.Max(held.Milliseconds.Max(), Sample(frames: 50, draw: false).Milliseconds.Max());
    }
}
