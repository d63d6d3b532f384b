namespace Brightmoor.Game;

/// <summary>A shape-key clip in one run of a timeline: its slot weights, from 0 to 1, as the track's mixer reads them.</summary>
public sealed class ShapeKeyBehaviour : TimelineBehaviour
{
    public readonly float[] Weights = new float[ShapeKeyAnimatorMediator.MaxWeights];
    public bool ResetAllKeysOnStart;

    /// <summary>Set as the clip starts; the mixer then zeroes the face's animated weights once.</summary>
    public bool ResetRequested;

    /// <summary>0 outside the slots.</summary>
    public float GetWeight(int index) => (uint)index < Weights.Length ? Weights[index] : 0f;

    protected override void OnPlay(in TimelineFrame frame)
    {
        if (ResetAllKeysOnStart)
        {
            ResetRequested = true;
        }
    }
}
