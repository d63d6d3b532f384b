/*
 * Mixes the track's clips into one set of slot weights each frame and hands it to the bound
 * mediator, which does the writing to the mesh. ProcessFrame sums the active inputs, divides by
 * their total and passes that total on as the blend. The mediator is remembered between frames, so
 * that a pause, a rebinding or the mixer's end can release its override.
 */
namespace Brightmoor.Game;

/// <summary>
/// Averages the weights of a shape-key track's clips by their weights and lays them over the bound face's animated ones:
/// one clip at full weight replaces the animation, and one easing in at 0.3 shows 30 % of itself.
/// </summary>
public sealed class ShapeKeyMixerBehaviour : TrackMixer
{
    /// <summary>
    /// Below this total the division would be by almost zero, so the override is dropped instead.
    /// </summary>
    private const float LeastTotal = 0.0001f;

    private readonly float[] blended = new float[ShapeKeyAnimatorMediator.MaxWeights];
    private ShapeKeyAnimatorMediator? boundMediator;

    protected override void OnFrame(in TimelineFrame frame) => ProcessFrame(frame.Bound<ShapeKeyAnimatorMediator>());

    protected override void OnPause(in TimelineFrame frame) => ClearOverride();

    protected override void OnDestroy()
    {
        ClearOverride();
        boundMediator = null;
    }

    public void ProcessFrame(ShapeKeyAnimatorMediator? mediator)
    {
        // Releases the former face first; otherwise it would stay frozen in its last expression.
        if (mediator != boundMediator)
        {
            ClearOverride();
            boundMediator = mediator;
        }

        if (mediator == null || mediator.shapeKeys.Length == 0)
        {
            return;
        }

        var count = mediator.Count;
        Array.Clear(blended, 0, count);
        var total = 0f;
        foreach (var input in Inputs)
        {
            if (input.Weight <= 0f || input.Behaviour is not ShapeKeyBehaviour clip)
            {
                continue;
            }

            // Consumed here so it happens once. A clip still at weight 0 was skipped above, so its
            // request waits until it begins to show.
            if (clip.ResetRequested)
            {
                clip.ResetRequested = false;
                mediator.ResetWeights();
            }

            total += input.Weight;
            for (var slot = 0; slot < count; slot++)
            {
                blended[slot] += input.Weight * clip.GetWeight(slot);
            }
        }

        if (total <= LeastTotal)
        {
            mediator.ClearTimelineOverride();
            return;
        }

        // Clips at 0.3 and 0.6 holding 1 and 0.5 in a slot sum to 0.6; divided by 0.9 that is
        // about 0.67, laid over at a blend of 0.9.
        for (var slot = 0; slot < count; slot++)
        {
            blended[slot] /= total;
        }

        mediator.SetTimelineOverride(blended, count, Maths.Saturate(total));
    }

    private void ClearOverride()
    {
        if (boundMediator != null)
        {
            boundMediator.ClearTimelineOverride();
        }
    }
}
