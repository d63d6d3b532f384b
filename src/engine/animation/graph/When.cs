namespace Brightmoor.Engine.Animation;

/// <summary>One condition of a transition, which is taken when all of its conditions hold.</summary>
public readonly struct When
{
    private When(ConditionKind kind, MotionId parameter, float value) =>
        (Kind, Parameter, Value) = (kind, parameter, value);

    /// <summary>The state is so near its end that the fade finishes with it. A looping state gets there in every lap.</summary>
    public static When Ended => new(ConditionKind.Ended, MotionId.None, 0f);

    internal ConditionKind Kind { get; }

    internal MotionId Parameter { get; }

    internal float Value { get; }

    public static When On(MotionId flag) => IsNot(flag, 0);

    public static When Off(MotionId flag) => Is(flag, 0);

    public static When Is(MotionId parameter, int value) => new(ConditionKind.Equal, parameter, value);

    public static When IsNot(MotionId parameter, int value) => new(ConditionKind.Unequal, parameter, value);

    public static When Above(MotionId parameter, float value) => new(ConditionKind.Above, parameter, value);

    public static When Below(MotionId parameter, float value) => new(ConditionKind.Below, parameter, value);

    /// <summary>Taking the transition uses the trigger up.</summary>
    public static When Triggered(MotionId trigger) => new(ConditionKind.Triggered, trigger, 0f);

    /// <summary>The state's normalised time has reached this. In a looping state, a value below 1 holds for a moment in each lap.</summary>
    public static When Past(float phase) => new(ConditionKind.Past, MotionId.None, phase);

    /// <summary>The state has played for this long.</summary>
    public static When Lasted(float seconds) => new(ConditionKind.Lasted, MotionId.None, seconds);
}
