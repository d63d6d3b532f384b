/*
 * Plays a layer through a step in stretches. Step weighs the running states, then loops: it takes
 * the time left, at most up to the end of the fade, lets FirstDue shorten that to the earliest
 * transition, and has Advance play it. It then begins the transition or finishes the fade, and
 * goes on with the remaining seconds until a stretch ends in neither.
 */
namespace Brightmoor.Engine.Animation;

// A step is cut at each exit time and at the end of each fade, so that the same events fire at any frame rate.
public sealed partial class LayerPlayer
{
    /// <summary>Ends a ring of instant transitions whose conditions all hold.</summary>
    private const int MostTransitionsInStep = 8;

    internal void Step(float seconds, StepOutcome outcome)
    {
        if (sources.Count == 0)
        {
            return;
        }

        // Comes first because Coverage and FirstDue read the clip weights and rates set here. A
        // run begun later in the step weighs itself as it starts.
        WeighAll();
        var movesRoot = Definition is { IsAdditive: false, Mask: null };
        // An additive or masked layer passes 0, which cancels its own travel and leaves that of
        // the layers below whole.
        outcome.BeginLayer(movesRoot ? Weight : 0f, Coverage());

        var transitionsLeft = MostTransitionsInStep;
        while (true)
        {
            var stretch = target == null ? seconds : MathF.Min(seconds, FadeDuration - fadeElapsed);
            var endsFade = target != null && stretch >= FadeDuration - fadeElapsed;
            var due = transitionsLeft > 0 ? FirstDue(ref stretch) : null;
            Advance(stretch, outcome);
            seconds -= stretch;
            if (due != null)
            {
                transitionsLeft--;
                // Cleared before the next search, or the same trigger could set off a second
                // transition in this step.
                due.UseTriggers(parameters);
                BeginFade(Definition[due.Target], due.Fade, due.StartPhase);
            }
            else if (endsFade)
            {
                FinishFade(target!);
            }
            else
            {
                return;
            }
        }
    }

    private void WeighAll()
    {
        target?.Weigh(parameters);
        foreach (var source in sources)
        {
            source.Weigh(parameters);
        }
    }

    private float Coverage()
    {
        var coverage = 0f;
        foreach (var playing in Clips)
        {
            coverage += playing.Weight;
        }

        return coverage;
    }

    /// <summary>The transition that falls due first within the stretch, which is shortened to end there.</summary>
    private Transition? FirstDue(ref float stretch)
    {
        if (target != null && isFadeFromCode)
        {
            return null;
        }

        var playhead = target ?? sources[0];
        Transition? first = null;
        foreach (var transition in Definition.AnyStateTransitions)
        {
            // Without this check, a lasting condition would keep restarting the state it has led
            // to.
            if (transition.Target != playhead.State.Name)
            {
                Consider(transition, playhead, ref first, ref stretch);
            }
        }

        foreach (var transition in playhead.State.Transitions)
        {
            if (target == null || transition.IsUrgent)
            {
                Consider(transition, playhead, ref first, ref stretch);
            }
        }

        return first;
    }

    /// <summary>
    /// In a stretch of 0.02 s, a wait of 0.005 wins and cuts the stretch to 0.005. A later equal
    /// wait loses, so ties go to the transition listed first, and those from any state come before
    /// the state's own.
    /// </summary>
    private void Consider(Transition transition, Playhead playhead, ref Transition? first, ref float stretch)
    {
        var wait = transition.TimeUntilDue(playhead, parameters);
        if (wait < stretch || (wait == stretch && first == null))
        {
            (first, stretch) = (transition, wait);
        }
    }

    private void Advance(float seconds, StepOutcome outcome)
    {
        var firesEvents = Weight > 0f && outcome.TimePasses;
        // Moved on before Arrival is read, so the whole stretch is weighted as at its end.
        fadeElapsed += target == null ? 0f : seconds;
        var arrival = Arrival;
        for (var index = 0; index < sources.Count; index++)
        {
            // Sources after the first are fades that were cut short: they still add travel, but
            // fire no events.
            sources[index].Advance(seconds, sources[index].Share * (1f - arrival), outcome, firesEvents && index == 0);
        }

        target?.Advance(seconds, arrival, outcome, firesEvents);
    }
}
