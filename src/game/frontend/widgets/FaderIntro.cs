using HALDENUtilities.Sequencing;

namespace Brightmoor.Game;

/// <summary>The black panel that covers a scene as it begins and ends.</summary>
public sealed class FaderIntro : Component
{
    private const float SettleSeconds = 0.1f;
    private const float RevealSpeed = 1.5f;

    /// <summary>Whether it reveals the scene by itself.</summary>
    public bool AutoFade;

    private CanvasGroup panel = null!;
    private Routine? reveal;

    /// <summary>Whether the scene shows through it at all.</summary>
    public bool IsClear => panel == null || panel.Alpha <= 0f;

    /// <summary>Whether neither the scene's fader nor the sequences' black one hides any of the picture.</summary>
    public static bool IsPictureClear
    {
        get
        {
            var intro = Find.First<FaderIntro>();
            var sequences = SequenceManager.Instance;
            return (intro == null || intro.IsClear) && (sequences == null || sequences.IsFaderClear);
        }
    }

    public void FadeOut()
    {
        Block();
        reveal = StartRoutine(Reveal());
    }

    /// <summary>Darkens the scene over 1 / speed seconds of unscaled time, when the caller runs it.</summary>
    public Steps FadeIn(float speed)
    {
        Block();
        yield return Wait.For(Utilities.CanvasFaderCoroutine(panel, fade: false, speed));
    }

    public void KeepBlack()
    {
        Block();
        panel.Alpha = 1f;
    }

    protected override void OnCreate()
    {
        panel = Owner.Require<CanvasGroup>();
        KeepBlack();
    }

    protected override void OnStart()
    {
        if (AutoFade)
        {
            FadeOut();
        }
    }

    private void Block()
    {
        reveal?.Stop();
        (reveal, panel.IsInteractable, panel.BlocksPointer) = (null, true, true);
    }

    private Steps Reveal()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.PhysicsStep;
        yield return Wait.Seconds(SettleSeconds);
        yield return Wait.For(Utilities.CanvasFaderCoroutine(panel, fade: true, RevealSpeed));
    }
}
