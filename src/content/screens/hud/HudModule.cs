/*
 * Registers the HUD's sounds and templates under the names they are looked up by, and subscribes
 * the resets of shared HUD state to run before the first scene.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Files the HUD's sounds and templates.</summary>
public sealed class HudModule : IContentModule
{
    public void Install()
    {
        Registry
            .Sounds("Interface")
            .Add(GenericUIComponent.SfxId, HudSounds.Click, HudSounds.Back)
            .Add(
                CelebrationBox.AUDIO_ID,
                HudSounds.Credits,
                HudSounds.Success,
                HudSounds.Failure,
                HudSounds.ReputationGained
            )
            .Add("Quest", HudSounds.QuestBanner)
            .Add("Marker", HudSounds.MarkerPing)
            .Add(
                GameplayHUD.PROGRESSION_AUDIO_ID,
                HudSounds.ProgressLoop,
                HudSounds.ProgressSettled,
                HudSounds.ProgressReveal,
                HudSounds.PanelIn,
                HudSounds.PanelOut
            )
            .Add("Pause", HudSounds.PauseOpen, HudSounds.PauseClose);
        // Files the template under the same category and id that the Objective and Interaction
        // selectors carry, so the two must change together.
        HudMarkers.Install();
        HudBossBar.Install();
        Instructions.Install();
        PauseMessages.Install();
        // These lines only subscribe; the resets run when the event is raised, and a second
        // Install would subscribe each one again.
        Scenes.BeforeFirstScene += QuestInstructionHUD.ResetShared;
        Scenes.BeforeFirstScene += BossHealthBar.ResetLive;
        Scenes.BeforeFirstScene += InstructionHolder.Reset;
        Scenes.BeforeFirstScene += CelebrationBox.ResetShared;
    }
}
