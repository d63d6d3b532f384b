/*
 * Drives a bound LanternGlow from a timeline. Glow adds the clips, and each clip's behaviour
 * appends its name with "on" or "off" to the lantern's Heard list. Separately, the mixer reads the
 * clips' colours and weights on each frame and passes one blend to Show.
 */
namespace Brightmoor.Content;

/// <summary>
/// A kind of track of the stage's own: each clip gives the bound lantern a colour, its clips say when they start and
/// stop acting, and the mixer blends their colours by weight.
/// </summary>
public sealed class GlowTrack : Track
{
    /// <summary>
    /// The one ease serves both ends of the clip, and returning the track lets calls chain.
    /// </summary>
    public GlowTrack Glow(string name, Color color, double at, double duration, double ease = 0)
    {
        Add(
            new GlowClip(name, color)
            {
                Start = at,
                Duration = duration,
                EaseIn = ease,
                EaseOut = ease,
            }
        );
        return this;
    }

    protected override TrackMixer NewMixer(TimelinePlayer player) => new Mixer();

    private sealed class GlowClip(string name, Color color) : TimelineClip
    {
        public Color Color => color;

        protected override TimelineBehaviour NewBehaviour(TimelinePlayer player) => new Behaviour(name);
    }

    private sealed class Behaviour(string name) : TimelineBehaviour
    {
        protected override void OnPlay(in TimelineFrame frame) => Tell(frame, $"{name} on");

        protected override void OnPause(in TimelineFrame frame) => Tell(frame, $"{name} off");

        private static void Tell(in TimelineFrame frame, string news)
        {
            var lantern = frame.Bound<LanternGlow>();
            if (lantern != null)
            {
                lantern.Heard.Add(news);
            }
        }
    }

    private sealed class Mixer : TrackMixer
    {
        /// <summary>
        /// Kept from the latest frame because OnDestroy receives no frame to find it through.
        /// </summary>
        private LanternGlow? lantern;

        protected override void OnFrame(in TimelineFrame frame)
        {
            lantern = frame.Bound<LanternGlow>();
            if (lantern == null)
            {
                return;
            }

            var (mixed, total) = (Color.Clear, 0f);
            foreach (var input in Inputs)
            {
                if (input.Clip is GlowClip clip && input.Weight > 0f)
                {
                    mixed += clip.Color.Linear * input.Weight;
                    total += input.Weight;
                }
            }

            // Dividing by the total keeps overlaps from over-brightening: two clips at 0.75 give
            // an even mix at strength 1, while one at 0.25 keeps its full colour at strength 0.25.
            // Zero total skips the division.
            lantern.Show(total > 0f ? mixed * (1f / total) : Color.Clear, Math.Min(total, 1f));
        }

        protected override void OnDestroy()
        {
            if (lantern != null)
            {
                // Strength 0 returns the lantern to its unlit colour, which would otherwise keep
                // the last blend.
                lantern.Show(Color.Clear, 0f);
            }
        }
    }
}
