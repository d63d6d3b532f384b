namespace Brightmoor.Game;

/// <summary>
/// Owns the time scale in play. It is 0 during the player's pause or the game's own, and otherwise that of the slow motion
/// with the highest priority. A change takes effect in the manager's next frame.
/// </summary>
public sealed class KALOTimeManager : Component
{
    private static KALOTimeManager? current;

    private readonly List<TimeEffect> registers = new(8);

    /// <summary>Raised with the player's pause and the game's own, whenever either is set.</summary>
    public static event Action<bool, bool>? OnPauseStateChanged;

    public static KALOTimeManager Instance =>
        current.OrNull() ?? new SceneObject("Time-Manager") { SiblingIndex = 0 }.Add(new KALOTimeManager());

    public static bool isPaused => current != null && current.IsPaused;

    public static bool isInternalPaused => current != null && current.IsInternalPaused;

    public static bool isTimeFrozen => current != null && current.AnyPause;

    public bool IsPaused { get; private set; }

    public bool IsInternalPaused { get; private set; }

    public bool AnyPause => IsPaused || IsInternalPaused;

    public static void SetPause(bool state) => Instance.Pause(state);

    public static void SetInternalPause(bool state) => Instance.InternalPause(state);

    public static void ForceResume() => Instance.Resume();

    /// <inheritdoc cref="AddSlomotion"/>
    public static void AddSlomo(string id, float scale, float duration, int priority = 0, bool manual = false) =>
        Instance.AddSlomotion(id, scale, duration, priority, manual);

    public void Pause(bool state)
    {
        IsPaused = state;
        ApplyPauseState();
    }

    public void InternalPause(bool state)
    {
        IsInternalPaused = state;
        ApplyPauseState();
    }

    /// <summary>Ends both pauses and all slow motion at once.</summary>
    public void Resume()
    {
        (IsPaused, IsInternalPaused) = (false, false);
        registers.Clear();
        Clock.Scale = 1f;
        ApplyPauseState();
    }

    /// <summary>Asks for slow motion, in place of any with the same id.</summary>
    public void AddSlomotion(string id, float scale, float duration, int priority = 0, bool manual = false)
    {
        var effect = new TimeEffect(id, scale, duration, priority, manual);
        var index = registers.FindIndex(register => register.ID == id);
        if (index < 0)
        {
            registers.Add(effect);
        }
        else
        {
            registers[index] = effect;
        }
    }

    public void RemoveSlomo(string id) => registers.RemoveAll(register => register.ID == id);

    public List<TimeEffect> GetActiveRegisters() => registers;

    protected override void OnCreate()
    {
        if (current != null)
        {
            Owner.Destroy();
            return;
        }

        current = this;
        ApplyPauseState();
    }

    protected override void OnFrame()
    {
        if (!AnyPause)
        {
            CountDown();
        }

        Clock.Scale = AnyPause ? 0f : WinningScale();
    }

    private void CountDown()
    {
        for (var index = registers.Count - 1; index >= 0; index--)
        {
            if (registers[index] is not { IsManual: false, Duration: > 0f } timed)
            {
                continue;
            }

            registers[index] = timed with { Duration = timed.Duration - Clock.UnscaledDelta };
            if (registers[index].Duration <= 0f)
            {
                registers.RemoveAt(index);
            }
        }
    }

    /// <summary>The earliest wins a tie, and a negative priority never wins.</summary>
    private float WinningScale()
    {
        var (best, scale) = (-1, 1f);
        foreach (var register in registers)
        {
            if (register.Priority > best)
            {
                (best, scale) = (register.Priority, register.Scale);
            }
        }

        return scale;
    }

    private void ApplyPauseState()
    {
        Mixer.IsPaused = AnyPause;
        OnPauseStateChanged?.Invoke(IsPaused, IsInternalPaused);
    }

    /// <summary>One request for slow motion.</summary>
    /// <param name="Duration">The unscaled seconds left; 0 or less never runs out.</param>
    /// <param name="IsManual">Whether it lasts until it is removed.</param>
    public readonly record struct TimeEffect(string ID, float Scale, float Duration, int Priority, bool IsManual);
}
