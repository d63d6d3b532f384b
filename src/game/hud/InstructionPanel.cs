/*
 * Fills one panel from an instruction and offers its fades, its video and its wait for OK as
 * separate steps for a caller to run in order. Init must come first, since it clears the
 * dismissal, takes the clip and leaves the panel invisible and untouchable. OK merely sets a flag,
 * which WaitForOkay polls; fading out and stopping the video remain the caller's work.
 */
using HALDENGameOptions;

namespace Brightmoor.Game;

/// <summary>One tutorial panel: a title, a description, an optional icon and looping preview, closed with OK.</summary>
public sealed class InstructionPanel : Component
{
    public const float SPAWN_SCALE = 1.1f;

    public CanvasGroup Panel = null!;
    public LocalizedLettra? Title;
    public LocalizedLettra? Description;
    public Image? Icon;
    public RawImage? PreviewVideoImage;
    public Button? OkayButton;

    private VideoClip? _clip;
    private bool _playing;
    /// <summary>
    /// Keeps a second Init on the same panel from adding the click handler again.
    /// </summary>
    private bool _okayWired;

    public bool Dismissed { get; private set; }

    public void Init(InstructionData data)
    {
        Dismissed = false;
        _clip = data.PreviewVideo;
        Title.OrNull()?.SetSentence(data.Title);
        Description.OrNull()?.SetSentence(data.Description);
        if (Icon != null)
        {
            Icon.Sprite = data.Icon;
            Icon.Owner.SetActive(data.HasIcon);
        }

        PreviewVideoImage.OrNull()?.Owner.SetActive(data.HasVideo);
        if (!_okayWired && OkayButton != null)
        {
            OkayButton.Clicked.Add(this, static panel => panel.Dismiss());
            _okayWired = true;
        }

        Panel.SetAlphaX(0f, interactable: false, blockRaycast: false);
        Owner.LocalScale = Vector3.One * SPAWN_SCALE;
    }

    public void PlayVideo()
    {
        if (_clip != null && PreviewVideoImage != null && !_playing)
        {
            _playing = true;
            GameOptionsManager.PlayVideo(_clip, PreviewVideoImage, loop: true);
        }
    }

    public void StopVideo()
    {
        // Playback goes through a static manager, so the panel stops it only if it started it.
        if (_playing)
        {
            _playing = false;
            GameOptionsManager.StopVideo();
        }
    }

    public void Dismiss() => Dismissed = true;

    public Steps AnimateIn(float duration)
    {
        if (Owner.Get<SoundSource>().OrNull() is { } sound)
        {
            // Must be set before Play, so that the sound is heard while the game is paused.
            sound.IgnoresPause = true;
            sound.Play();
        }

        // Input is opened only after the fade has ended, so OK cannot be pressed on a half-shown
        // panel.
        yield return Wait.For(Animate(0f, 1f, duration));
        (Panel.IsInteractable, Panel.BlocksPointer) = (true, true);
        Focus.Current = OkayButton;
    }

    public Steps AnimateOut(float duration)
    {
        (Panel.IsInteractable, Panel.BlocksPointer) = (false, false);
        yield return Wait.For(Animate(1f, 0f, duration));
    }

    public Steps WaitForOkay()
    {
        // Also ends when the panel is destroyed, so a waiting caller is not left hanging.
        while (this != null && !Dismissed)
        {
            yield return Wait.Frame;
        }
    }

    public Steps Animate(float from, float to, float duration)
    {
        if (duration > 0f)
        {
            // Unscaled time keeps the fade moving when game time is slowed or stopped.
            for (var time = 0f; time < duration; time += Clock.UnscaledDelta)
            {
                Apply(Maths.SmoothLerp(from, to, time / duration));
                yield return Wait.Frame;
            }
        }

        // The loop stops short of the full duration, so this lands on the exact end value; with a
        // duration of zero or less it is the only step.
        Apply(to);
    }

    public void Apply(float value)
    {
        Panel.Alpha = value;
        // Size follows alpha: at 0 the scale is 1.1, at 0.5 it is 1.05 and at 1 it is 1, so the
        // panel shrinks into place and grows as it leaves.
        Owner.LocalScale = Vector3.One * Maths.LerpUnclamped(SPAWN_SCALE, 1f, value);
    }
}
