/*
 * Carries a cutscene's keys; the end event's accessors are empty, so added handlers are never
 * called.
 */
namespace HALDENUtilities.Sequencing;

// TODO: cutscenes.
public sealed class SequenceInstance : Component
{
    public string SourceKey = "";

    public bool PlayConnectedSequence;

    public string ConnectedSequenceKey = "";

    public static event Action<SequenceInstance> OnAnySequenceEnd
    {
        add { }
        remove { }
    }
}
