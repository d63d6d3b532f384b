namespace Brightmoor.Engine;

/// <summary>
/// An event that content can wire. A wire is a target and a static method, so in a copy it leads to the copy's own
/// target; listeners added while playing are not copied.
/// </summary>
public sealed class Wiring<TArgument>
{
    [Authored]
    private readonly List<Wire> wires = [];

    /// <summary>Listeners added while playing. They run after the wires.</summary>
    public event Action<TArgument>? Raised;

    /// <summary>Whether raising it would do anything.</summary>
    public bool IsConnected => wires.Count > 0 || Raised != null;

    /// <summary>Wires a static method or lambda: <c>button.Clicked.Add(menu, static (menu, _) => menu.Open())</c>.</summary>
    public void Add<TTarget>(TTarget target, Action<TTarget, TArgument> method)
        where TTarget : class => wires.Add(new Wire<TTarget>(target, method, null));

    /// <summary>Wires a method that has no use for the argument.</summary>
    public void Add<TTarget>(TTarget target, Action<TTarget> method)
        where TTarget : class => wires.Add(new Wire<TTarget>(target, null, method));

    /// <summary>Removes the listeners, but not the wires.</summary>
    public void ClearListeners() => Raised = null;

    public void Raise(TArgument argument)
    {
        for (var index = 0; index < wires.Count; index++)
        {
            wires[index].Call(argument);
        }

        Raised?.Invoke(argument);
    }

    private abstract class Wire
    {
        public abstract void Call(TArgument argument);
    }

    private sealed class Wire<TTarget>(
        TTarget target,
        Action<TTarget, TArgument>? withArgument,
        Action<TTarget>? without
    ) : Wire
        where TTarget : class
    {
        public override void Call(TArgument argument)
        {
            if (target is not Entity { IsDestroyed: true })
            {
                withArgument?.Invoke(target, argument);
                without?.Invoke(target);
            }
        }
    }
}
