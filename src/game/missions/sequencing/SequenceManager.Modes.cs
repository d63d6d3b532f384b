/*
 * Switches the hero, the HUD, the camera and the sky between play and cutscene. SequenceInstance
 * calls EnterSequenceMode after binding and just before its timeline plays, and ExitSequenceMode
 * from its end path, before a connected cutscene begins. The exit takes its choices from the
 * sequence's own settings, and SetEndState and SetEndLighting apply the last of them.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

public sealed partial class SequenceManager
{
    /// <summary>The hero is frozen for animation, the HUD hidden, the city calmed and the sky given the cutscene's look.</summary>
    public void EnterSequenceMode(SequenceInstance sequence)
    {
        VeskState.Instance.cutsceneMode = true;
        Hero.OrNull()?.CutsceneMode(true);
        GameplayHUD.SetLetterbox = sequence.LetterboxStart;
        GameplayHUD.HideGameplayUI(true);
        QuestInstructionHUD.Clear();

        // TODO: CityAliveManager.OnEnterSequence(), once the population resets its pursuit and its projectiles.
        if (sequence.StartLightingPreset != null)
        {
            KALOSkyControl.SetStaticPreset(sequence.StartLightingPreset);
        }
    }

    /// <summary>Hands the hero and the camera back to play. A connected cutscene keeps the hero in cutscene mode across the chain.</summary>
    public void ExitSequenceMode(SequenceInstance sequence) =>
        ExitSequenceMode(
            sequence,
            sequence.PlayConnectedSequence && SequenceHolder.CanSpawn(sequence.ConnectedSequenceKey)
        );

    /// <param name="isConnected">Whether a next cutscene has really been spawned: a key that leads nowhere ends the chain.</param>
    internal void ExitSequenceMode(SequenceInstance sequence, bool isConnected)
    {
        // Both are null until GameManager is initiated; the HUD, state and lighting steps still
        // run then.
        var hero = Hero;
        var camera = Camera;
        // The blend captures the hero's pose, so it has to come before ChangeAnimatorParent(null)
        // takes him out of the cutscene. It is left out when another cutscene follows, as play
        // does not resume yet.
        if (!isConnected && sequence.usePlayerEndAnimationTransition && hero != null)
        {
            hero.VeskPoseLerp.CaptureAndLerpPose(sequence.PlayerEndAnimationTransition, Vector3.Zero);
            if (sequence.CameraEndTransition <= 0f)
            {
                camera.OrNull()?.SuddenCenter();
            }
            else
            {
                camera.OrNull()?.CaptureCutsceneMode(sequence.CameraEndTransition);
            }
        }

        hero.OrNull()?.ChangeAnimatorParent(null);
        camera.OrNull()?.ChangeParent(null);
        if (!isConnected)
        {
            // Only this flag waits for the end of the chain. The hero's own CutsceneMode and the
            // HUD are handed back either way, and the next cutscene's EnterSequenceMode sets them
            // again.
            VeskState.Instance.cutsceneMode = false;
        }

        hero.OrNull()?.CutsceneMode(false);
        GameplayHUD.SetLetterbox = sequence.LetterboxEnd;
        GameplayHUD.HideGameplayUI(false);
        SetEndState(sequence);
        SetEndLighting(sequence);
    }

    private static VeskController? Hero => GameManager.IsInitiated ? GameManager.Instance.VeskController : null;

    private static CamControl? Camera => GameManager.IsInitiated ? GameManager.Instance.CameraController : null;

    /// <summary>
    /// None and Flight match no case, so state and animation stay as they are. Without a hero the
    /// state is still set, and only the animation is skipped.
    /// </summary>
    private static void SetEndState(SequenceInstance sequence)
    {
        var state = VeskState.Instance;
        var animator = Hero.OrNull()?.Animator;
        switch (sequence.EndAnimationType)
        {
            case SequenceInstance.EndType.Idle:
                state.state = VeskState.State.Locomotion;
                animator.OrNull()?.Play(VeskAnim.Locomotion, VeskAnim.Layers.Base, phase: 0f);
                break;
            case SequenceInstance.EndType.Hover:
                state.state = VeskState.State.Hover;
                animator.OrNull()?.Play(VeskAnim.Hover, VeskAnim.Layers.Air, phase: 0f);
                break;
            case SequenceInstance.EndType.NulliteState:
                state.SetNulliteState(true, true);
                animator.OrNull()?.Play(VeskAnim.NulliteState, VeskAnim.Layers.Base, phase: 0f);
                break;
        }
    }

    private static void SetEndLighting(SequenceInstance sequence)
    {
        switch (sequence.EndLighting)
        {
            case SequenceInstance.EndLightingType.Preset:
                KALOSkyControl.SetStaticPreset(sequence.EndLightingPreset);
                break;
            case SequenceInstance.EndLightingType.Time:
                KALOSkyControl.SetTimeOfDay(sequence.EndTimeOfDay);
                break;
            // With no end lighting chosen, a preset that this cutscene set at its start is
            // cleared; if it set none, the sky is left alone.
            case SequenceInstance.EndLightingType.None when sequence.StartLightingPreset != null:
                KALOSkyControl.SetStaticPreset(null);
                break;
        }
    }
}
