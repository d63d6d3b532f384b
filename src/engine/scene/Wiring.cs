namespace Brightmoor.Engine;

/// <summary>A <see cref="Wiring{TArgument}"/> that carries nothing.</summary>
public sealed class Wiring
{
    [Authored]
    private readonly Wiring<ValueTuple> wires = new();

    /// <summary>Listeners added while playing. They run after the wires.</summary>
    public event Action? Raised;

    /// <summary>Whether raising it would do anything.</summary>
    public bool IsConnected => wires.IsConnected || Raised != null;

    /// <summary>Wires a static method or lambda: <c>button.Clicked.Add(menu, static menu => menu.Open())</c>.</summary>
    public void Add<TTarget>(TTarget target, Action<TTarget> method)
        where TTarget : class => wires.Add(target, method);

    /// <summary>Removes the listeners, but not the wires.</summary>
    public void ClearListeners() => Raised = null;

    public void Raise()
    {
        wires.Raise(default);
        Raised?.Invoke();
    }
}
