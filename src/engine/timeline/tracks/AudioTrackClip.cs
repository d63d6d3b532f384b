/*
 * Keeps a sound in step with the timeline through a Voice, made for each run. The voice makes its
 * own source in the first frame that can sound, then updates volume and pitch, and seeks only on a
 * start, a jump or too much drift. A pause stops the source but keeps it for later; the end of the
 * run destroys it.
 */
namespace Brightmoor.Engine.Timelines;

/// <summary>A sound on an <see cref="AudioTrack"/>. Its eases fade it, and it waits while the timeline stands still.</summary>
public sealed class AudioTrackClip(SoundClip sound) : TimelineClip
{
    /// <summary>The seconds by which a sound may run ahead, as it does in a stall, before it is put back.</summary>
    private const double MostDrift = 0.25;

    public SoundClip Sound => sound;

    public float Volume { get; init; } = 1f;

    public bool Loops { get; init; }

    protected override double ContentLength => sound.Length;

    protected internal override TimelineBehaviour NewBehaviour(TimelinePlayer player) => new Voice(this);

    private sealed class Voice(AudioTrackClip clip) : TimelineBehaviour
    {
        private SoundSource? source;
        private bool isSounding;

        protected internal override void OnFrame(in TimelineFrame frame)
        {
            var length = clip.Sound.Length;
            // A loop wraps: 7 seconds into a sound of 3 seconds is its second 1.
            var time = clip.Loops ? frame.LocalTime % length : frame.LocalTime;
            var pitch = (float)(clip.Speed * frame.Player.Speed) * Clock.Scale;
            if (!frame.Player.IsPlaying || pitch <= 0f || time >= length || frame.Time >= frame.Player.Duration)
            {
                // Clears isSounding too, so the next frame that can sound starts the source again
                // at the time it should have.
                OnPause(frame);
                return;
            }

            var model = frame.Bound<SoundSource>();
            source = source.OrNull() ?? NewSource(frame.Player, model);
            // The model's volume is read anew here, unlike its bus and reach, which are copied
            // once when the source is made.
            source.Volume = clip.Volume * frame.Weight * (model == null ? 1f : model.Volume);
            source.Pitch = pitch;
            // A loop's drift is not measured, since 2.9 against 0.1 at the wrap would look large.
            // A source that has ended by itself is not restarted for drift.
            if (
                !isSounding
                || frame.HasJumped
                || (!clip.Loops && Math.Abs(source.Time - time) > MostDrift && source.IsPlaying)
            )
            {
                source.Play();
                source.Time = (float)time;
                isSounding = true;
            }
        }

        protected internal override void OnPause(in TimelineFrame frame)
        {
            source.OrNull()?.Stop();
            isSounding = false;
        }

        /// <summary>
        /// The owner is the object made in NewSource, so the model's object stays.
        /// </summary>
        protected internal override void OnDestroy() => source.OrNull()?.Owner.Destroy();

        private SoundSource NewSource(TimelinePlayer player, SoundSource? model)
        {
            var made = new SoundSource
            {
                Clip = clip.Sound,
                Loops = clip.Loops,
                Spatial = 0f,
            };
            if (model != null)
            {
                (made.Bus, made.Spatial, made.Spread, made.Doppler) = (
                    model.Bus,
                    model.Spatial,
                    model.Spread,
                    model.Doppler
                );
                (made.RollOff, made.NearDistance, made.FarDistance) = (
                    model.RollOff,
                    model.NearDistance,
                    model.FarDistance
                );
            }

            return new SceneObject("Timeline sound", model == null ? player.Owner : model.Owner).Add(made);
        }
    }
}
