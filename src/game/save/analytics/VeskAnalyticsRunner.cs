/*
 * Calls FlushKills on a timer in unscaled time, which slowed game time doesn't delay, and also on
 * suspension and on quitting, when counts held only in memory could be lost.
 */
namespace Brightmoor.Game;

/// <summary>Flushes the batch of kills now and then, and before the game is put away.</summary>
public sealed class VeskAnalyticsRunner : Component
{
    private float timer;

    protected override void OnEnable()
    {
        App.SuspendedChanged += FlushOnSuspension;
        App.Quitting += VeskAnalytics.FlushKills;
    }

    protected override void OnDisable()
    {
        // Handlers left on these App events would keep being called after the component is
        // disabled.
        App.SuspendedChanged -= FlushOnSuspension;
        App.Quitting -= VeskAnalytics.FlushKills;
    }

    protected override void OnFrame()
    {
        timer += Clock.UnscaledDelta;
        if (timer >= VeskAnalytics.KillFlushInterval)
        {
            timer = 0f;
            VeskAnalytics.FlushKills();
        }
    }

    private static void FlushOnSuspension(bool isSuspended)
    {
        if (isSuspended)
        {
            VeskAnalytics.FlushKills();
        }
    }
}
