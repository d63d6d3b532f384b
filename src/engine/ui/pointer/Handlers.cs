namespace Brightmoor.Engine.UI;

/// <summary>Finds and calls the live components that handle one kind of pointer event.</summary>
internal static class Handlers
{
    public static T? On<T>(SceneObject node)
        where T : class
    {
        foreach (var component in node.Components)
        {
            if (component is T handler && component.IsLive)
            {
                return handler;
            }
        }

        return null;
    }

    /// <summary>The nearest object, from this one upwards, that has one.</summary>
    public static SceneObject? Nearest<T>(SceneObject? node)
        where T : class => node == null || On<T>(node) != null ? node : Nearest<T>(node.Parent);

    public static void Send<T>(SceneObject? node, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        for (var index = 0; node != null && index < node.Components.Count; index++)
        {
            if (node.Components[index] is T handler && node.Components[index].IsLive)
            {
                Faults.Guard(call, handler, pointer);
            }
        }
    }
}
