using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>
/// The gameplay scene's cutscene switchboard: it owns the black fader of every cutscene transition, and puts the game into
/// sequence mode and back out of it.
/// </summary>
public sealed partial class SequenceManager : Component
{
    private const float ToBlackSpeed = 2f;
    private const float FromBlackSpeed = 1f;
    private const float AmbienceOutSeconds = 0.8f;
    private const float WorldResetSeconds = 1f;
    private const float RevealDelay = 0.5f;

    /// <summary>The amount of black is its alpha.</summary>
    public CanvasGroup SequenceFader = null!;

    public static SequenceManager? Instance { get; private set; }

    public void InstantBlack(bool black)
    {
        SequenceFader.Alpha = black ? 1f : 0f;
        (SequenceFader.IsInteractable, SequenceFader.BlocksPointer) = (black, black);
    }

    /// <summary>For the caller to run and wait on; 1 / speed seconds of unscaled time.</summary>
    public Steps FadeToBlack(float speed) => Utilities.CanvasFaderCoroutine(SequenceFader, fade: false, speed);

    public Steps FadeFromBlack(float speed) => Utilities.CanvasFaderCoroutine(SequenceFader, fade: true, speed);

    public void FadeOut() => StartRoutine(Reveal());

    /// <summary>Whether its black fader lets the picture through.</summary>
    public bool IsFaderClear => SequenceFader == null || SequenceFader.Alpha <= 0f;

    public void FadeToSequenceInstanced(SequenceInstance sequence) => StartRoutine(FadeInToSequence(sequence));

    /// <summary>A zero position or an all-zero rotation stands for the template's own.</summary>
    public SequenceInstance FadeToSequence(SequenceInstance template, Vector3 position, Quaternion rotation)
    {
        var source = template.Owner;
        position = position.LengthSquared() < 1e-10f ? source.Position : position;
        rotation = rotation == default ? source.Rotation : rotation;
        var copy = source.Instantiate(position, rotation).Require<SequenceInstance>();
        FadeToSequenceInstanced(copy);
        return copy;
    }

    internal Steps Reveal()
    {
        yield return Wait.Seconds(RevealDelay);
        yield return Wait.For(FadeFromBlack(FromBlackSpeed));
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            this.Destroy();
            return;
        }

        Instance = this;
        InstantBlack(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private Steps FadeInToSequence(SequenceInstance sequence)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.For(FadeToBlack(ToBlackSpeed));
        InstantBlack(true);
        CityAmbience.Instance.OrNull()?.FadeAllAmbience(0f, AmbienceOutSeconds);
        yield return Wait.EndOfFrame;
        WorldManager.ResetWorld();
        yield return Wait.Seconds(WorldResetSeconds);
        if (sequence == null)
        {
            yield return Wait.For(FadeFromBlack(FromBlackSpeed));
            yield break;
        }

        sequence.WakeUp();
        sequence.Play();
        yield return Wait.EndOfFrame;
        yield return Wait.For(FadeFromBlack(FromBlackSpeed));
    }
}
