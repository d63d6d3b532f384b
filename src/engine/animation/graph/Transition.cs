namespace Brightmoor.Engine.Animation;

/// <summary>A way from one state into another.</summary>
/// <param name="Fade">In seconds.</param>
public sealed record Transition(MotionId Target, float Fade, params When[] Conditions)
{
    /// <summary>The normalised time at which the target starts.</summary>
    public float StartPhase { get; init; }

    /// <summary>Whether it may be taken while another transition is still fading its state in.</summary>
    public bool IsUrgent { get; init; }

    /// <summary>The seconds until it is due if nothing changes; infinite if the parameters forbid it.</summary>
    internal float TimeUntilDue(Playhead playhead, ParameterValues parameters)
    {
        var wait = 0f;
        foreach (var condition in Conditions)
        {
            var conditionWait = condition.Kind switch
            {
                ConditionKind.Past => playhead.TimeUntil(condition.Value),
                ConditionKind.Ended => playhead.TimeUntil(MathF.Max(1f - Fade * playhead.Rate, 0f)),
                ConditionKind.Lasted => condition.Value - playhead.Elapsed,
                _ => Holds(condition, parameters[condition.Parameter]) ? 0f : float.PositiveInfinity,
            };
            wait = MathF.Max(wait, conditionWait);
        }

        return wait;
    }

    internal void UseTriggers(ParameterValues parameters)
    {
        foreach (var condition in Conditions)
        {
            if (condition.Kind == ConditionKind.Triggered)
            {
                parameters[condition.Parameter] = 0f;
            }
        }
    }

    private static bool Holds(When condition, float value) =>
        condition.Kind switch
        {
            ConditionKind.Above => value > condition.Value,
            ConditionKind.Below => value < condition.Value,
            ConditionKind.Equal => value == condition.Value,
            _ => value != condition.Value,
        };
}
