/*
 * Fades canvas groups by summing, on each frame, what the clips of one track ask of them. The clip
 * resolves its group through the player and hands it to a new behaviour; the mixer adds up alpha
 * times weight per group, then writes the clamped sum. A group's alpha and on/off state are saved
 * the first time an input names it, before the mixer writes to it, and are put back when the mixer
 * is destroyed.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>Fades screen groups in a cutscene. A group that a clip has touched is clear wherever no clip covers it.</summary>
public sealed class CanvasGroupFadeTrack : Track
{
    public CanvasGroupFadeTrack Fade(CanvasGroupFadeClip clip)
    {
        Add(clip);
        return this;
    }

    protected override TrackMixer NewMixer(TimelinePlayer player) => new CanvasGroupFadeMixerBehaviour();
}

public sealed class CanvasGroupFadeClip : TimelineClip
{
    public Exposed<CanvasGroup> canvasGroup { get; init; }

    public CanvasGroupFadeBehaviour template { get; init; } = new();

    public CanvasGroup? ResolveTarget(TimelinePlayer? resolver) =>
        resolver == null ? null : resolver.Resolve(canvasGroup);

    protected override TimelineBehaviour NewBehaviour(TimelinePlayer player) =>
        new CanvasGroupFadeBehaviour
        {
            Alpha = template.Alpha,
            ControlActive = template.ControlActive,
            Target = ResolveTarget(player),
        };
}

public sealed class CanvasGroupFadeBehaviour : TimelineBehaviour
{
    public float Alpha { get; init; } = 1f;

    /// <summary>The clip also switches the group's object on and off.</summary>
    public bool ControlActive { get; init; } = true;

    public CanvasGroup? Target { get; init; }
}

public sealed class CanvasGroupFadeMixerBehaviour : TrackMixer
{
    private readonly Dictionary<CanvasGroup, float> alphas = [];
    private readonly Dictionary<CanvasGroup, float> defaultAlpha = [];
    private readonly Dictionary<CanvasGroup, bool> defaultActive = [];
    private readonly HashSet<CanvasGroup> controlsActive = [];
    private readonly List<CanvasGroup> keys = [];

    protected override void OnFrame(in TimelineFrame frame)
    {
        keys.Clear();
        // Resets the sums through a copy of the keys, so the dictionary isn't written while it is
        // being walked. Groups stay in it after their clips end, which is how they get an alpha of
        // 0 later.
        keys.AddRange(alphas.Keys);
        keys.ForEach(group => alphas[group] = 0f);
        controlsActive.Clear();
        foreach (var input in Inputs)
        {
            if (input.Behaviour is not CanvasGroupFadeBehaviour { Target: { } target } behaviour || target == null)
            {
                continue;
            }

            // TryAdd succeeds only on first sight of a group, so later frames can't overwrite the
            // saved state with faded values. Weight isn't tested, so an input at weight 0 also
            // brings its group in.
            if (defaultAlpha.TryAdd(target, target.Alpha))
            {
                defaultActive[target] = target.Owner.IsSwitchedOn;
                alphas[target] = 0f;
            }

            if (behaviour.ControlActive)
            {
                controlsActive.Add(target);
            }

            // Overlapping clips on one group add up: alphas of 1 at weights 0.25 and 0.75 give 1.
            // A sum above 1 is clamped only when written.
            alphas[target] += behaviour.Alpha * input.Weight;
        }

        foreach (var (group, alpha) in alphas)
        {
            // A dictionary key can't be a null reference, so this catches a group that merely
            // compares equal to null.
            if (group == null)
            {
                continue;
            }

            group.Alpha = Maths.Saturate(alpha);
            if (controlsActive.Contains(group) && alpha > 0f != group.Owner.IsSwitchedOn)
            {
                group.Owner.SetActive(alpha > 0f);
            }
        }
    }

    protected override void OnDestroy() => Restore();

    private void Restore()
    {
        foreach (var (group, alpha) in defaultAlpha)
        {
            if (group == null)
            {
                continue;
            }

            group.Alpha = alpha;
            if (defaultActive.TryGetValue(group, out var active) && active != group.Owner.IsSwitchedOn)
            {
                group.Owner.SetActive(active);
            }
        }

        // Once emptied, a second Restore changes nothing, and a group seen again has its state
        // saved afresh.
        alphas.Clear();
        defaultAlpha.Clear();
        defaultActive.Clear();
    }
}
