namespace Brightmoor.Engine;

/// <summary>What a routine yields to say when it goes on. Making one allocates nothing.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0f, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    /// <summary>The next frame, after every <c>OnFrame</c>. Frames go on at time scale 0.</summary>
    public static Wait Frame => default;

    /// <summary>The moment after the frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>The end of the next physics step.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    /// <summary>Game time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    /// <summary>Unscaled time, and at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.UnscaledTime, seconds);

    /// <summary>Asks at once and then in every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    /// <inheritdoc cref="Until"/>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Another routine, a load or a request; no wait if it has ended already or is absent.</summary>
    public static Wait For(IOperation? operation) => new(WaitKind.Operation, subject: operation);

    /// <summary>Runs the steps as part of this routine, starting at once. They are stopped with it.</summary>
    public static Wait For(Steps steps) => new(WaitKind.Nested, subject: steps);
}
