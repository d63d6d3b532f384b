using HALDENUtilities.Sequencing;

namespace Brightmoor.Game;

/// <summary>Follows a cutscene, and those that are connected to it, to the end of the last.</summary>
internal sealed class SequenceChainWatch : IDisposable
{
    private readonly SequenceInstance first;
    private readonly bool followsConnections;
    private string? awaitedKey;

    public SequenceChainWatch(SequenceInstance first, bool followsConnections)
    {
        (this.first, this.followsConnections) = (first, followsConnections);
        SequenceInstance.OnAnySequenceEnd += NoteEnd;
    }

    public bool IsOver { get; private set; }

    public void Dispose() => SequenceInstance.OnAnySequenceEnd -= NoteEnd;

    private void NoteEnd(SequenceInstance ended)
    {
        if (ended == null || (awaitedKey == null ? ended != first : ended.SourceKey != awaitedKey))
        {
            return;
        }

        // A connection that leads nowhere will never be heard to end.
        awaitedKey = ended.ConnectedSequenceKey;
        IsOver |= !followsConnections || !ended.PlayConnectedSequence || !SequenceHolder.CanSpawn(awaitedKey);
    }
}
