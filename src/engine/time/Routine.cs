/*
 * Runs a component's steps from one wait to the next. Begin goes on to the first wait that is not
 * already met; after that, Resume is called at set moments of the frame and goes on only if the
 * wait belongs to that moment and is over. Nested steps put the outer ones on a stack, so one
 * routine carries the whole chain. Whether it runs out, throws or is stopped, IsDone is set first
 * and Unwind then disposes of the chain.
 */
namespace Brightmoor.Engine;

/// <summary>Steps that a component runs across frames. See <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine : IOperation
{
    private readonly Component host;
    private Steps? steps;
    private Stack<Steps>? callers;
    private Wait wait;
    private double dueTime;
    private int waitingSinceFrame;
    /// <summary>
    /// True while the steps may be running, when Stop must only mark the end and leave the disposal
    /// to Advance.
    /// </summary>
    private bool isAdvancing;

    internal Routine(Component host, Steps steps, bool outlivesDeactivation)
    {
        this.host = host;
        this.steps = steps;
        OutlivesDeactivation = outlivesDeactivation;
    }

    public bool IsDone { get; private set; }

    internal bool OutlivesDeactivation { get; }

    /// <summary>Ends the routine and runs its <c>finally</c> blocks. From inside, that happens at its next wait.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        host.Forget(this);
        if (!isAdvancing)
        {
            Unwind();
        }
    }

    /// <summary>Goes on if the present wait ends at this point of the frame: a frame, its end or a physics step.</summary>
    internal void Resume(WaitKind moment)
    {
        // Timed waits, conditions and operations have no moment of their own, so they are tested
        // at the Frame moment.
        var awaited = wait.Kind is WaitKind.EndOfFrame or WaitKind.PhysicsStep ? wait.Kind : WaitKind.Frame;
        if (!IsDone && awaited == moment)
        {
            Advance();
        }
    }

    internal void Begin() => Advance(isFirst: true);

    private void Advance(bool isFirst = false)
    {
        isAdvancing = true;
        AllocationTrace.Enter("a routine of", host.GetType());
        try
        {
            if (isFirst || IsWaitOver())
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            Faults.Report(exception, host);
            // As isAdvancing is still true, this only marks the end; the steps are unwound below.
            Stop();
        }

        AllocationTrace.Exit();
        isAdvancing = false;
        if (IsDone)
        {
            Unwind();
        }
    }

    /// <summary>
    /// The frame test holds back a wait begun earlier in the same frame, say in a physics step,
    /// which the Frame moment that follows would otherwise end at once.
    /// </summary>
    private bool IsWaitOver() =>
        wait.Kind switch
        {
            WaitKind.EndOfFrame or WaitKind.PhysicsStep => true,
            WaitKind.Frame => Clock.Frame > waitingSinceFrame,
            WaitKind.GameTime => Clock.Frame > waitingSinceFrame && Clock.ExactNow >= dueTime,
            WaitKind.UnscaledTime => Clock.Frame > waitingSinceFrame && Clock.ExactUnscaledNow >= dueTime,
            _ => IsConditionMet(),
        };

    private bool IsConditionMet() =>
        wait.Kind switch
        {
            WaitKind.Until => ((Func<bool>)wait.Subject!)(),
            WaitKind.While => !((Func<bool>)wait.Subject!)(),
            WaitKind.Operation => wait.Subject is not IOperation { IsDone: false },
            _ => false,
        };

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            if (!steps!.MoveNext())
            {
                ReturnToCaller();
                continue;
            }

            wait = steps.Current;
            if (wait.Kind == WaitKind.Nested)
            {
                (callers ??= new()).Push(steps);
                steps = (Steps)wait.Subject!;
            }
            else if (!IsConditionMet())
            {
                BeginWaiting();
                return;
            }
        }
    }

    private void BeginWaiting()
    {
        // The margin lets a wait of a whole number of frames end on time, though its length is a rounded float.
        var now = wait.Kind == WaitKind.UnscaledTime ? Clock.ExactUnscaledNow : Clock.ExactNow;
        // For example, 0.1f is slightly more than 0.1, so five frames of 0.02 s from time 0 would
        // fall just short of it; with the margin, the fifth is enough.
        dueTime = now + wait.Duration - 1e-6;
        waitingSinceFrame = Clock.Frame;
    }

    private void ReturnToCaller()
    {
        if (callers is { Count: > 0 })
        {
            // The next MoveNext goes on after the caller's yield of the nested steps.
            steps = callers.Pop();
        }
        else
        {
            Stop();
        }
    }

    private void Unwind()
    {
        while (steps != null)
        {
            var innermost = steps;
            // Moves on before disposing, so that after a finally block throws, the loop goes on to
            // the outer steps.
            steps = callers is { Count: > 0 } ? callers.Pop() : null;
            try
            {
                innermost.Dispose();
            }
            catch (Exception exception)
            {
                Faults.Report(exception, host);
            }
        }
    }
}
