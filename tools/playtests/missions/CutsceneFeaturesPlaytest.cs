/*
 * Stages the two cutscenes that FeatureCutscenes files and checks each stretch of them with waits,
 * expectations and pictures. Play guards one global setting around PlayTheFeatures, which walks
 * the timeline in order, so each step relies on the playback position the one before it reached.
 * Flow markers report into a shared list of labels, which shows the path taken through loops and
 * jumps. At each hold a quick-time widget is lost first, which leaves the cutscene waiting, and
 * then won, and the win's callback lets playback go on.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Assets;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Tools;

/// <summary>
/// A staged cutscene shows each feature, and waits at its holds for the quick-time widgets, each lost and then won by
/// input; its chained coda holds its last frame, and after it the game is as it was.
/// </summary>
internal sealed class CutsceneFeaturesPlaytest : Playtest
{
    private static readonly PrefabSelector ClickWidget = new("Interface", QteWidgets.Id, QteWidgets.ClickIndex);
    private static readonly PrefabSelector TapTapWidget = new("Interface", QteWidgets.Id, QteWidgets.TapTapIndex);

    protected override void Play()
    {
        // The blood setting outlives this playtest, so it is read before anything changes it and
        // put back in the finally, even when a check fails midway.
        var gore = GoreManager.GORE;
        try
        {
            PlayTheFeatures();
        }
        finally
        {
            GoreManager.GORE = gore;
        }
    }

    private void PlayTheFeatures()
    {
        Open(GameplayScene.SceneName);
        var manager = SequenceManager.Instance!;
        WaitUntil(
            () => manager.SequenceFader.Alpha == 0f && The<GameLoadManager>().State != GameLoadManager.LoadState.Idle,
            within: 4f
        );
        var hero = GameManager.Instance.VeskController;
        var cape = hero.VeskAnimator.cape!;
        // Taken before staging, for the checks at the end: the cape's inertia must come back to
        // this value, while the hero must have ended more than 1 unit from this position.
        var (capeBefore, heroBefore) = (cape.Inertia, hero.Owner.Position);
        // The templates must be filed before Stage, which looks both cutscenes up by key.
        FeatureCutscenes.File();

        // The dummies are wooden, so the run is seen as with the blood option off, and the blasts burst dry.
        GoreManager.GORE = false;
        var reached = new List<string>();
        var sequence = Stage(hero, reached);

        Run(0.4f);
        Shot("title card");
        Expect(hero.Animator.Bone(HumanBone.LeftHand)!.GetBelow<SequenceProp>() != null);
        ExpectHisLineAndSmile(hero);
        Shot("his line and smile");
        WaitUntil(() => reached.Contains("Landed"), within: 3f);
        // "Again" at 1.0 loops back to "Start" at 0.5 once, so it is reached twice. "Skip" at 1.5
        // then jumps to "Landing" at 2.5, which passes over "Skipped" at 2.0. A marker that is
        // jumped to is not reported itself, so "Landed" at 2.6 is the first proof of the jump.
        Expect(
            reached.Count(label => label == "Again") == 2
                && !reached.Contains("Skipped")
                && !reached.Contains("Landing")
        );
        // Moves from 2.6 to about 2.9, short of the gate at 3.0, so that the signals and the
        // passer-by's line at 2.6 have begun.
        Run(0.3f);
        // Single also checks that exactly one pedestrian is parented to the cutscene. The
        // reference is kept to check at the end that she outlives it and has been handed back.
        var passerby = Find.All<GenericPedestrian>().Single(person => person.Animator!.Owner.Parent == sequence.Owner);
        Expect(passerby.MouthSync!.IsSpeaking && passerby.AlwaysHighestLOD);
        Shot("dusk and the lamp");
        Expect(KALOSkyControl.Instance!.staticPreset == FeatureCutscenes.Dusk);
        Expect(hero.Animator.Bone(HumanBone.RightHand)!.Children.Any(child => child.Name.StartsWith("Held orb")));

        WaitUntil(() => sequence.Flow!.WaitKey == FeatureCutscenes.GateKey, within: 2f);
        LoseAClick();
        ExpectTheHoldToKeepItsLook(sequence, hero);
        // The gate's exit jumps to "Finale" at 4.0, so that label stays out of the list, and
        // "Closing" at 4.1 shows that playback went on.
        WinAClick(() => sequence.ReleaseFlow(FeatureCutscenes.GateKey));
        WaitUntil(() => reached.Contains("Closing"), within: 2f);
        Expect(!reached.Contains("Finale"));

        var headless = sequence.Owner.FindChild("Dummy")!.Require<Animator>();
        // The blast and the fall both start at 4.3, and the fallen pose comes 0.62 seconds later.
        // Height is measured from the cutscene's root, which stands at the dummies' floor level.
        WaitUntil(
            () => headless.Bone(HumanBone.Hips)!.Position.Y - sequence.Owner.Position.Y < 0.4f,
            within: 2f,
            what: "the headless dummy down"
        );
        Expect(headless.Bone(HumanBone.Head)!.LocalScale == Vector3.Zero);
        Shot("the dummies blasted");
        WaitUntil(() => sequence.Flow!.WaitKey == FeatureCutscenes.LastKey, within: 2f);
        LoseTheTaps();
        Expect(ShapeWeight(hero, FaceShape.Anger) > 20f, "his anger held with the last frame");
        WinTheTaps(() => sequence.ReleaseFlow(FeatureCutscenes.LastKey));
        var coda = WaitForTheCoda();
        WaitUntil(() => manager.SequenceFader.Alpha == 0f, within: 2f);
        Expect(SubtitlePlayer.Instance!.text!.Text.Contains("lot", StringComparison.Ordinal));
        Shot("chained coda");
        // The coda holds without a flow key, so its end is seen from the hold together with a
        // playhead at its full duration, and StopHold ends it rather than ReleaseFlow.
        WaitUntil(() => coda.IsHolding && coda.timelinePlayer!.Time >= coda.timelinePlayer.Duration, within: 4f);
        Run(0.5f);
        Expect(coda.IsRunning && VeskState.Instance.cutsceneMode);
        Shot("coda holds its last frame");
        WinAClick(coda.StopHold);
        WaitUntil(() => manager.SequenceFader.Alpha >= 0.45f, within: 2f);
        Shot("end fade half way");
        WaitUntil(() => manager.SequenceFader.Alpha == 1f, within: 2f);
        Shot("end fade");

        // A clear fader means the fade has lifted only because full black was awaited first;
        // before the fade began, alpha was 0 as well.
        WaitUntil(() => !VeskState.Instance.cutsceneMode && manager.SequenceFader.Alpha == 0f, within: 4f);
        Run(2.5f);
        Shot("as before");
        Expect(Clock.Scale == 1f && KALOSkyControl.Instance!.staticPreset == null);
        Expect(hero.Laser.CutsceneLaserTarget == null && Maths.NearlyEqual(cape.Inertia, capeBefore));
        Expect(Find.First<SequenceProp>() == null && Vector3.Distance(heroBefore, hero.Owner.Position) > 1f);
        Expect(VeskState.Instance.state == VeskState.State.Hover);
        Expect(Find.All<NulliteStone>().Any(stone => !stone.IsDead), "the signal's stone still standing");
        Expect(passerby != null && passerby.Animator!.Owner.Parent == passerby.Owner && !passerby.AlwaysHighestLOD);
    }

    /// <summary>
    /// His line opens his mouth while his face is still his own, under the title card; then the cutscene's smile comes
    /// over it as he speaks.
    /// </summary>
    private void ExpectHisLineAndSmile(VeskController hero)
    {
        var mouth = hero.MouthSync!;
        WaitUntil(() => mouth.IsSpeaking && mouth.VisemeValues.ToArray().Max() > 0.2f, within: 1f);
        Expect(ShapeWeight(hero, FaceShape.Smile) < 5f, "no smile under the title card");
        // The smile starts at 1.0, where the loop sends playback back to 0.5. From 0.4 that makes
        // 0.6 and then 0.5 seconds, so up to 1.1 may pass before it can grow, within the limit of
        // 1.5.
        WaitUntil(
            () => hero.ShapeKeyMediator!.HasTimelineOverride && ShapeWeight(hero, FaceShape.Smile) > 40f,
            within: 1.5f
        );
        Expect(mouth.IsSpeaking, "his line still spoken as he smiles");
    }

    /// <summary>While the cutscene waits at its gate, the sky keeps its dusk, the lamp its glow and his hand its orb.</summary>
    private void ExpectTheHoldToKeepItsLook(SequenceInstance sequence, VeskController hero)
    {
        Expect(KALOSkyControl.Instance!.staticPreset == FeatureCutscenes.Dusk, "the dusk kept in the hold");
        Expect(sequence.Owner.FindDescendant("Lamp")!.IsActive, "the lamp kept lit in the hold");
        Expect(hero.Animator.Bone(HumanBone.RightHand)!.Children.Any(child => child.Name.StartsWith("Held orb")));
    }

    private static float ShapeWeight(VeskController hero, FaceShape shape)
    {
        var face = hero.ShapeKeyMediator!;
        return face.Face!.GetShapeWeight(face.GetShapeKey(FaceRig.SlotOf(FaceRig.HeroSlots, shape)));
    }

    private static SequenceInstance Stage(VeskController hero, List<string> reached)
    {
        // Spawned asleep so that it can be posed first, and the marker listener is added before
        // Play so that no label is missed.
        var sequence = SequenceHolder.Spawn(FeatureCutscenes.Key, startAsleep: true)!;
        // Only the hero's heading is taken, so any pitch or roll of his does not tilt the stage.
        var (place, facing) = (
            hero.Owner.Position - Vector3.Up * 0.97f,
            Quaternion.FromEuler(0f, hero.Owner.Rotation.Euler.Y, 0f)
        );
        sequence.Owner.SetPose(place, facing);

        // A chained cutscene is spawned where its template stands, so the coda is staged on the same spot.
        SequenceHolder.Get(FeatureCutscenes.CodaKey)!.Root.SetPose(place, facing);
        sequence.WakeUp();
        sequence.Flow!.MarkerReached += reached.Add;
        sequence.Play();
        return sequence;
    }

    private SequenceInstance WaitForTheCoda()
    {
        WaitUntil(
            () =>
                Find.All<SequenceInstance>()
                    .Any(found => found.SourceKey == FeatureCutscenes.CodaKey && found.IsRunning),
            within: 5f
        );
        // Safe to use First here only after the wait above, as it throws when nothing matches.
        return Find.All<SequenceInstance>().First(found => found.SourceKey == FeatureCutscenes.CodaKey);
    }

    private QTE_Click SpawnClick(bool showsFailure) =>
        WithShot(ClickWidget.SpawnSelector(Vector3.Zero, Quaternion.Identity)!.GetBelow<QTE_Click>()!, showsFailure);

    private static QTE_Click WithShot(QTE_Click widget, bool showsFailure)
    {
        widget.ShowMissionFailedScreen = showsFailure;
        return widget;
    }

    private void LoseAClick()
    {
        var widget = SpawnClick(showsFailure: false);
        var lost = false;
        widget.onFail.Raised += () => lost = true;
        Run(0.3f);
        Shot("quick tap");
        // Tapped after only 0.3 seconds, without waiting for the key to become active as WinAClick
        // does: a tap that comes too early loses.
        Tap("Attack");
        Step();
        Expect(lost);
        Shot("quick tap lost");
        // The local is never reassigned, so this turns true through the engine's own equality,
        // once the widget has been destroyed.
        WaitUntil(() => widget == null, within: 1f);
    }

    private void WinAClick(Action onWin)
    {
        var widget = SpawnClick(showsFailure: true);
        var won = false;
        // The callback runs inside the success event, so the hold is let go at the moment of the
        // win, before the picture is taken.
        widget.onSuccess.Raised += () =>
        {
            won = true;
            onWin();
        };
        Run(0.5f);
        // The widget slows the game's clock while it waits; the playtest checks at its end that
        // the scale is back at 1.
        Expect(Clock.Scale < 0.5f);
        WaitUntil(() => widget.Key!.IsActive, within: 1.5f);
        Tap("Attack");
        Step();
        Expect(won);
        Shot("quick tap won");
        WaitUntil(() => widget == null, within: 1f);
    }

    private void LoseTheTaps()
    {
        var widget = TapTapWidget.SpawnSelector(Vector3.Zero, Quaternion.Identity)!.GetBelow<QTE_TapTap>()!;
        var lost = false;
        widget.onFail.Raised += () => lost = true;
        Run(0.5f);
        Shot("quick taps");
        // Nothing is tapped, so the loss comes from the widget's own time running out.
        WaitUntil(() => lost, within: 3f);
        Shot("quick taps lost");
        WaitUntil(() => widget == null, within: 1f);
    }

    private void WinTheTaps(Action onWin)
    {
        var widget = TapTapWidget.SpawnSelector(Vector3.Zero, Quaternion.Identity)!.GetBelow<QTE_TapTap>()!;
        var won = false;
        widget.onSuccess.Raised += () => won = true;
        Run(0.3f);
        // Taps exactly as often as the widget asks, and the run after the last tap gives the win
        // time to register before it is checked.
        for (var tap = 0; tap < widget.RequiredTaps; tap++)
        {
            Tap("Attack");
            Run(0.1f);
        }

        // The win is pictured while the hold still frames the hero; letting go then cuts to the coda.
        Expect(won);
        Shot("quick taps won");
        onWin();
        WaitUntil(() => widget == null, within: 1f);
    }
}
