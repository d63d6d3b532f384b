/*
 * Writes a blend of the clips' curves to one property of the bound object. The mixer remembers the
 * value it found there, which serves both as the background of the blend and as what to restore
 * when the binding changes or the run ends.
 */
namespace Brightmoor.Engine.Timelines;

/// <summary>Drives a number on its bound object. The value that it found shows through the eases, and is put back at the end.</summary>
public sealed class ValueTrack(AnimatedProperty property) : Track
{
    public ValueTrack Play(Curve curve, double at, double ease = 0) =>
        Play(
            new ValueClip(curve)
            {
                Start = at,
                EaseIn = ease,
                EaseOut = ease,
            }
        );

    public ValueTrack Play(ValueClip clip)
    {
        Add(clip);
        return this;
    }

    protected internal override TrackMixer NewMixer(TimelinePlayer player) => new Mixer(property);

    private sealed class Mixer(AnimatedProperty property) : TrackMixer
    {
        private Component? target;
        private float original;

        protected internal override void OnFrame(in TimelineFrame frame)
        {
            var node = frame.Bound<SceneObject>();
            var bound = node == null ? null : property.Find(node);
            if (bound != target)
            {
                // The old target gets its value back before both fields are overwritten, and the
                // new one is read before the first write to it.
                OnDestroy();
                (target, original) = (bound, bound == null ? 0f : property.Read(bound));
            }

            if (target != null)
            {
                property.Write(target, MixedValue());
            }
        }

        protected internal override void OnDestroy()
        {
            if (target != null)
            {
                property.Write(target, original);
            }
        }

        private float MixedValue()
        {
            var (sum, total) = (0f, 0f);
            foreach (var input in Inputs)
            {
                if (input is { Weight: > 0f, Clip: ValueClip clip })
                {
                    sum += input.Weight * clip.Curve.Evaluate((float)input.LocalTime);
                    total += input.Weight;
                }
            }

            // A total short of 1 is made up with the original: a curve at 10 with weight 0.25 over
            // an original of 2 gives 2.5 + 1.5 = 4. With no weight, the original alone is left.
            return total > 1f ? sum / total : sum + (1f - total) * original;
        }
    }
}
