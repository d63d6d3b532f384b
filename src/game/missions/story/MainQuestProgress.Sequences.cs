using HALDENUtilities.Sequencing;

namespace Brightmoor.Game;

public abstract partial class MainQuestProgress
{
    /// <summary>None when nothing could be spawned: the end callback then runs at once, so that the chapter moves on.</summary>
    protected SequenceInstance? PlaySequence(string key, Action? onEnd, bool fade)
    {
        var sequence = SequenceHolder.Spawn(key, startAsleep: true);
        if (sequence == null)
        {
            Log.Error($"[MainQuest] {ChapterName} could not spawn sequence '{key}'.", this);
            onEnd?.Invoke();
            return null;
        }

        if (onEnd != null)
        {
            sequence._onEnd.Raised += onEnd;
        }

        if (fade && SequenceManager.Instance != null)
        {
            SequenceManager.Instance.FadeToSequenceInstanced(sequence);
        }
        else
        {
            sequence.WakeUp();
            sequence.Play();
        }

        return sequence;
    }

    protected SequenceInstance? PlaySequenceThenNextStep(string key, bool fade) => PlaySequence(key, NextStep, fade);

    protected SequenceInstance? PlaySequenceThenStep(string key, int step, bool fade) =>
        PlaySequence(key, () => GoToStep(step), fade);

    /// <summary>Waits for a cutscene that someone else starts, as the next of an authored chain; the wait ends with its step.</summary>
    protected void WaitForSequence(string key, Action? onEnd)
    {
        if (string.IsNullOrEmpty(key) || onEnd == null)
        {
            return;
        }

        void Handler(SequenceInstance ended)
        {
            if (ended.SourceKey != key)
            {
                return;
            }

            SequenceInstance.OnAnySequenceEnd -= Handler;
            _sequenceWaits.Remove(Handler);
            onEnd();
        }

        SequenceInstance.OnAnySequenceEnd += Handler;
        _sequenceWaits.Add(Handler);
    }

    protected void WaitForSequenceThenNextStep(string key) => WaitForSequence(key, NextStep);

    private void ClearSequenceWaits()
    {
        foreach (var wait in _sequenceWaits)
        {
            SequenceInstance.OnAnySequenceEnd -= wait;
        }

        _sequenceWaits.Clear();
    }
}
