/*
 * Checks for null and passes components on to the Lifecycle service, which holds the lists of
 * recurring callbacks. Adding does nothing while the app quits, or for a component that is not
 * live or awaits its start; removing has no such conditions.
 */
namespace Brightmoor.Engine;

/// <summary>Takes a <see cref="DispatchedComponent"/> out of the dispatcher's loops by hand, or puts it back.</summary>
public static class FrameDispatcher
{
    public static void Add(DispatchedComponent? component)
    {
        if (component == null)
        {
            Log.Error("The behaviour you've tried to add is null!");
        }
        else if (!App.IsQuitting && component.IsLive && !component.IsAwaitingStart)
        {
            EngineService.Of<Lifecycle>().Subscribe(component);
        }
    }

    public static void Remove(DispatchedComponent? component)
    {
        if (component == null)
        {
            Log.Error("The behaviour you've tried to remove is null!");
        }
        else
        {
            EngineService.Of<Lifecycle>().Unsubscribe(component);
        }
    }
}
