/*
 * Turns game events into announcement boxes on the HUD. The static methods hand a sentence or a
 * plain text, with a sound, to the current instance, and do nothing when there is none. CreateBox
 * builds the box at once, still invisible, and Enqueue lines it up; if no run is going it also
 * starts the Show routine, which plays boxes until the queue is empty. The queue, activeBox,
 * showing and run together describe that one run, so ClearAllBoxes resets them as a set.
 * GameplayHUD's progression panel reads IsBusy to know when it may slide in.
 */
using Penrow;

namespace Brightmoor.Game;

/// <summary>
/// The HUD's queue of short announcements: each box fades and shrinks in, holds, then fades out as it rises, one after
/// another. It shows nothing while the progression panel is up, and all its timing runs on game time.
/// </summary>
public sealed class CelebrationBox : Component
{
    public const float FADE_IN_SCALE = 1.5f;
    public const float FADE_OUT_START_Y = -100f;
    public const float FADE_OUT_END_Y = -75f;
    public const string AUDIO_CATEGORY = "Interface";
    public const string AUDIO_ID = "CelebrationBox";

    private const float SoundVolume = 0.8f;
    private const float ForceBlowInterval = 3f;
    private const float EscapePursuitInterval = 1.5f;
    private const float HintSeconds = 1f;

    /// <summary>
    /// Game time from which the force-blow hint may show again. Being static, it outlives an
    /// instance and keeps its value until ResetShared sets it to 0.
    /// </summary>
    private static float _forceBlowTimer;

    public float fadeInDuration = 0.5f;
    public float displayDuration = 2f;
    public float fadeOutDuration = 0.5f;
    public float timeInBetween = 0.5f;

    public Template CelebrationBoxPreset = null!;
    public UiRect ParentPanel = null!;

    public Sentence s_Completed = null!;
    public Sentence s_Failed = null!;
    public Sentence s_Credits = null!;
    public Sentence s_Reputation = null!;
    public Sentence s_PursuitEnded = null!;
    public Sentence s_EscapePursuitToProceed = null!;
    public Sentence S_MapUnlocked = null!;
    public Sentence S_UseForceBlow = null!;
    public Sentence S_TraversalUnlock = null!;
    public Sentence S_ChapterCompleted = null!;

    private readonly Queue<QueuedBox> boxes = new();
    private CanvasGroup? activeBox;
    /// <summary>
    /// Set by Show itself and still true in the pause after the last box, so a box added then joins
    /// the same run.
    /// </summary>
    private bool showing;
    private Routine? run;
    private float escapePursuitToProceedCooldown;

    private static CelebrationBox? current;

    public static CelebrationBox? Instance => current.OrNull();

    public static bool IsBusy => Instance.OrNull() is { } box && (box.showing || box.boxes.Count > 0);

    public static void AddCompleted() => Instance.OrNull()?.CreateBox(Instance!.s_Completed, audioIndex: 1);

    public static void AddFailed() => Instance.OrNull()?.CreateBox(Instance!.s_Failed, audioIndex: 2);

    /// <param name="prefix">The signed gain and a space, such as "+250 ".</param>
    public static void AddCredits(string prefix) =>
        Instance.OrNull()?.CreateBox(Instance!.s_Credits, pre: Signed(prefix, IsShownRightToLeft), audioIndex: 0);

    /// <inheritdoc cref="AddCredits"/>
    public static void AddReputation(string prefix) =>
        Instance.OrNull()?.CreateBox(Instance!.s_Reputation, pre: Signed(prefix, IsShownRightToLeft), audioIndex: 3);

    /// <summary>
    /// The gain kept apart from the words round it and set in the reading direction of the sentence, so that its sign
    /// stands where the language writes it: "+250" when read from the left, "250+" when read from the right.
    /// </summary>
    public static string Signed(string prefix, bool isRightToLeft = false)
    {
        // Only trailing white space is split off, and it goes back after the closing mark: "+250 "
        // becomes the opening mark, "+250", the closing mark, then the space. A prefix of nothing
        // but spaces has no figure and returns as it came.
        var figure = prefix.TrimEnd();
        var isolate = isRightToLeft ? "\u2067" : "\u2066";
        return figure.Length == 0 ? prefix : isolate + figure + "\u2069" + prefix[figure.Length..];
    }

    private static bool IsShownRightToLeft => LanguageDefinitions.IsRightToLeft(LanguageManager.CurrentLanguage);

    public static void PursuitEnded() => Instance.OrNull()?.CreateBox(Instance!.s_PursuitEnded);

    public static void MapUnlocked() => Instance.OrNull()?.CreateBox(Instance!.S_MapUnlocked, audioIndex: 1);

    public static void TraversalUnlocked() => Instance.OrNull()?.CreateBox(Instance!.S_TraversalUnlock, audioIndex: 1);

    public static void ChapterCompleted() => Instance.OrNull()?.CreateBox(Instance!.S_ChapterCompleted, audioIndex: 1);

    /// <summary>At most once in three seconds of game time.</summary>
    public static void UseForceBlow()
    {
        if (Instance.OrNull() is { } box && Clock.Now >= _forceBlowTimer)
        {
            _forceBlowTimer = Clock.Now + ForceBlowInterval;
            box.CreateBox(box.S_UseForceBlow, displayTime: HintSeconds, audioIndex: 2);
        }
    }

    /// <summary>Clears the queue for the hint, at most once in one and a half seconds unless told otherwise.</summary>
    public static void EscapePursuitToProceed(bool skipCooldown = false)
    {
        // skipCooldown passes over the check alone; the hint it lets through still starts a new
        // cooldown below.
        if (Instance.OrNull() is not { } box || (!skipCooldown && Clock.Now < box.escapePursuitToProceedCooldown))
        {
            return;
        }

        // Has to come before the new box, which it would otherwise destroy. With the old run
        // ended, the hint starts a run of its own instead of waiting its turn.
        ClearAll();
        box.CreateBox(box.s_EscapePursuitToProceed, displayTime: HintSeconds);
        box.escapePursuitToProceedCooldown = Clock.Now + EscapePursuitInterval;
    }

    /// <summary>A silent box with a plain text, such as a countdown's digit.</summary>
    public static void AddDirectString(string value, float displayTime = 0f) =>
        Instance.OrNull()?.CreateBox(value, displayTime);

    public static void ClearAll() => Instance.OrNull()?.ClearAllBoxes();

    /// <summary>Forgets the hint's cooldown, which all boxes share, as at the start of the game.</summary>
    public static void ResetShared() => _forceBlowTimer = 0f;

    /// <summary>
    /// Builds a localized box. The text before and after the sentence is set first, so that it is
    /// in place when SetSentence is called. If the preset has no label, or no LocalizedLettra on
    /// it, the box is queued all the same.
    /// </summary>
    public void CreateBox(
        Sentence sentence,
        string pre = "",
        string tail = "",
        float displayTime = 0f,
        int audioIndex = -1,
        string audioCategory = AUDIO_CATEGORY,
        string audioId = AUDIO_ID
    )
    {
        var box = Spawn(out var label);
        if (label != null && label.Owner.Get<LocalizedLettra>().OrNull() is { } localized)
        {
            (localized.pre, localized.tail) = (pre, tail);
            localized.SetSentence(sentence);
        }

        Enqueue(box, displayTime, audioIndex, audioCategory, audioId);
    }

    public void CreateBox(
        string text,
        float displayTime = 0f,
        int audioIndex = -1,
        string audioCategory = AUDIO_CATEGORY,
        string audioId = AUDIO_ID
    )
    {
        var box = Spawn(out var label);
        if (label != null)
        {
            if (label.Owner.Get<LocalizedLettra>().OrNull() is { } localized)
            {
                localized.Sentence = null;
            }

            label.Text = text;
        }

        Enqueue(box, displayTime, audioIndex, audioCategory, audioId);
    }

    /// <summary>
    /// The run is stopped first, so that it can't go on with a box that is being destroyed. A
    /// stopped routine never reaches its own last line, so showing has to be reset here; left true,
    /// it would keep Enqueue from starting another run.
    /// </summary>
    public void ClearAllBoxes()
    {
        run?.Stop();
        run = null;
        while (boxes.TryDequeue(out var queued))
        {
            queued.box.OrNull()?.Owner.Destroy();
        }

        activeBox.OrNull()?.Owner.Destroy();
        (activeBox, showing) = (null, false);
    }

    protected override void OnCreate() => current = this;

    private CanvasGroup Spawn(out Lettra? label)
    {
        var box = CelebrationBoxPreset.Instantiate(ParentPanel.Owner);
        var group = box.Require<CanvasGroup>();
        // The height at which the fade-out begins, so the box stands still until then. Alpha 0
        // keeps it unseen while it waits in the queue.
        box.Require<UiRect>().AnchoredPosition = new Vector2(0f, FADE_OUT_START_Y);
        group.Alpha = 0f;
        label = box is { Children: [var first, ..] } ? first.Get<Lettra>() : null;
        return group;
    }

    private void Enqueue(CanvasGroup box, float displayTime, int audioIndex, string audioCategory, string audioId)
    {
        // A negative index, which is the default, drops the category and so makes the box silent
        // whatever category was passed.
        var category = audioIndex < 0 ? "" : audioCategory;
        boxes.Enqueue(new QueuedBox(box, category, audioId, audioIndex));
        if (!showing)
        {
            run = StartRoutine(Show(displayTime == 0f ? displayDuration : displayTime));
        }
    }

    private Steps Show(float holdSeconds)
    {
        showing = true;
        while (boxes.Count > 0)
        {
            // A panel already on screen is waited for here. One that is itself still waiting for
            // the boxes doesn't count as busy, or the two would wait for each other for ever.
            while (GameplayHUD.IsProgressionBusy)
            {
                yield return Wait.Frame;
            }

            var queued = boxes.Dequeue();
            activeBox = queued.box.OrNull();
            // A box that was destroyed while it waited is skipped, without a sound or a pause.
            if (activeBox == null)
            {
                continue;
            }

            Canvases.UpdateNow();
            if (queued.HasAudio)
            {
                AudioUtils.PlayAudio(queued.audioCategory, queued.audioId, queued.audioIndex, SoundVolume);
            }

            yield return Wait.For(FadeIn(activeBox));
            yield return Wait.Seconds(holdSeconds);
            if (activeBox != null)
            {
                yield return Wait.For(FadeOut(activeBox));
            }

            yield return Wait.Seconds(timeInBetween);
            activeBox = null;
        }

        (activeBox, showing, run) = (null, false, null);
    }

    private Steps FadeIn(CanvasGroup box)
    {
        // Alpha drives the scale: at 0.25 of 0.5 seconds alpha is 0.5 and the scale is halfway
        // from 1.5 to 1, at 1.25. A duration of 0 skips the loop, so nothing is divided by it.
        for (var time = 0f; time < fadeInDuration; time += Clock.Delta)
        {
            box.Alpha = Maths.Saturate(time / fadeInDuration);
            box.Owner.LocalScale = Vector3.One * Maths.LerpUnclamped(FADE_IN_SCALE, 1f, box.Alpha);
            yield return Wait.Frame;
        }

        // The loop ends once the time reaches the duration, without drawing that moment, so the
        // end state is written here.
        box.Alpha = 1f;
        box.Owner.LocalScale = Vector3.One;
    }

    private Steps FadeOut(CanvasGroup box)
    {
        var rect = box.Owner.Require<UiRect>();
        for (var time = 0f; time < fadeOutDuration; time += Clock.Delta)
        {
            box.Alpha = 1f - Maths.Saturate(time / fadeOutDuration);
            // The end comes before the start because alpha falls from 1 to 0: at 1 the box is at
            // -100, at 0.5 it is at -87.5.
            rect.AnchoredPosition = new Vector2(0f, Maths.LerpUnclamped(FADE_OUT_END_Y, FADE_OUT_START_Y, box.Alpha));
            yield return Wait.Frame;
        }

        box.Alpha = 0f;
        box.Owner.Destroy();
    }

    /// <summary>A box that waits its turn, with its sound; an empty category means silence.</summary>
    private readonly record struct QueuedBox(CanvasGroup box, string audioCategory, string audioId, int audioIndex)
    {
        public bool HasAudio => !string.IsNullOrEmpty(audioCategory);
    }
}
