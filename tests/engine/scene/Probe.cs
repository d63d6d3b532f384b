/*
 * Records the order of component callbacks for tests. Under makes an object with a probe on it,
 * and each callback goes through Note, which adds to Calls and then runs the action that On holds
 * under the callback's name, if any.
 */
namespace Brightmoor.Engine.Tests;

/// <summary>Writes down each callback as "name.callback", and lets a test act inside it.</summary>
internal sealed class Probe : Component
{
    [SharedByCopies]
    public List<string> Calls { get; set; } = [];

    [Transient]
    public Dictionary<string, Action> On { get; } = [];

    /// <summary>
    /// Calls is set before Add, because create and enable can run inside Add and must reach the
    /// caller's list.
    /// </summary>
    public static Probe Under(SceneObject? parent, string name, List<string> calls, int order = 0) =>
        new SceneObject(name, parent).Add(new Probe { Calls = calls, CallOrder = order });

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnParentChanged() => Note("reparent");

    private void Note(string callback)
    {
        // Written before the action runs, so it precedes any notes that the action causes and
        // remains if the action throws.
        Calls.Add($"{Owner.Name}.{callback}");
        On.GetValueOrDefault(callback)?.Invoke();
    }
}
