/*
 * Checks the free-mode opening from the first frame of the intro sequence to the player's control
 * of the hero. Play opens the gameplay scene, waits for the running sequence, then takes pictures
 * at set times, with the pause, face and cape checks hung on two of them. It next follows the
 * hero's head until cutscene mode drops, and tests that he did not jump, that the HUD returns and
 * that keys and mouse move him. PlayTheStory, listed for after a restart, opens the same scene
 * without setting free mode and expects play with no cutscene.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Tools;

/// <summary>Free mode opens on the hero's arrival, which a pause holds, and then hands him over hovering, in the player's control.</summary>
internal sealed class IntroCutscenePlaytest : Playtest
{
    /// <summary>
    /// Seconds after the intro is found running, in rising order, since each wait is the time still
    /// left until its shot. The titles "arrival" and "braking" also choose the extra checks in
    /// Play, so renaming one there drops its check silently.
    /// </summary>
    private static readonly (float At, string Title)[] Shots =
    [
        (1.1f, "skyline"),
        (3.9f, "arrival"),
        (5.6f, "braking"),
        (7.4f, "settling"),
    ];

    protected override Action[] AfterRestarts => [PlayTheStory];

    protected override void Play()
    {
        // Set before the scene opens, because the intro is awaited as soon as it has.
        VariablePass.Current.FreeMode = true;
        Open(GameplayScene.SceneName);
        var intro = WaitForTheIntro();
        var hud = The<GameplayHUD>();
        Expect(VeskState.Instance.cutsceneMode && hud.Letterbox && hud.GameplayGroup!.Alpha == 0f);
        // Single throws unless the timeline has exactly one subtitle track, so adding a second
        // breaks this check.
        var lines = intro.timelinePlayer!.Timeline!.Tracks.OfType<SubtitleTrack>().Single();
        var hero = GameManager.Instance.VeskController;
        Expect(intro.timelinePlayer.BindingOf(lines) == hero.MouthSync);
        var expressions = intro.timelinePlayer.Timeline.Tracks.OfType<ShapeKeyTrack>().Single();
        Expect(intro.timelinePlayer.BindingOf(expressions) == hero.ShapeKeyMediator);
        var started = Clock.Now;
        foreach (var (at, title) in Shots)
        {
            // Measured from the start and not from the last shot, so clock time used by a check
            // comes off the next wait: if the braking checks end at 6.2 s, the wait for "settling"
            // is 1.2 s.
            Run((float)(started + at - Clock.Now));
            Shot(title);
            if (title == "arrival")
            {
                ExpectAPauseHolds(intro);
            }

            if (title == "braking")
            {
                ExpectHisFaceToSpeakAndSmile(hero);
                ExpectTheCapeBehindHim(hero);
            }
        }

        // While the intro plays it moves his body within its own rig; the body is where it leaves him.
        var leftAt = hero.Head!.Position;
        WaitUntil(
            () =>
            {
                if (VeskState.Instance.cutsceneMode)
                {
                    // Sampled at each poll while the cutscene lasts, so it keeps the last place
                    // seen before the hand-over, and the distance below is the jump across that
                    // moment.
                    leftAt = hero.Head!.Position;
                }

                return !VeskState.Instance.cutsceneMode;
            },
            within: 2f
        );
        var moved = Vector3.Distance(leftAt, hero.Head!.Position);
        Expect(moved < 1f, $"the hero where the intro left him, not {moved:0.0} m away");
        var handedOver = Shot("hand-over");
        Expect(hud.GameplayGroup!.Alpha == 0f, "the controls back only once the letterbox has gone");
        Run(2f);
        Expect(
            SequenceManager.Instance!.SequenceFader.Alpha == 0f
                && The<FaderIntro>().Owner.Require<CanvasGroup>().Alpha == 0f
        );
        Expect(!hud.Letterbox && hud.GameplayGroup!.Alpha > 0f);
        ExpectHoveringInControl();
        Expect(!hero.ShapeKeyMediator!.Enabled && !hero.ShapeKeyMediator.HasTimelineOverride);
        Expect(Shot("in control").DifferenceFrom(handedOver) > 1f);
        Run(130f);
    }

    private void PlayTheStory()
    {
        Open(GameplayScene.SceneName);
        WaitUntil(() => The<GameLoadManager>().State == GameLoadManager.LoadState.StoryComplete, within: 3f);
        WaitUntil(() => SequenceManager.Instance!.SequenceFader.Alpha == 0f, within: 3f);
        Expect(!VeskState.Instance.cutsceneMode && GameManager.Instance.VeskController.Animator.Owner.IsActive);
        var hero = GameManager.Instance.VeskController.Owner;
        var before = hero.Position;
        Hold(Key.W, 1.5f);
        Expect(Vector3.Distance(before, hero.Position) > 2f);
        Shot("story");
    }

    /// <summary>His line opens the visemes of his mouth, and the cutscene's smile shows over his face's own.</summary>
    private void ExpectHisFaceToSpeakAndSmile(VeskController hero)
    {
        var mouth = hero.MouthSync!;
        // Speaking alone is not enough: a viseme must also have opened past 0.2. The 1.5 s limit
        // fits within the 1.8 s between "braking" and "settling".
        WaitUntil(() => mouth.IsSpeaking && mouth.VisemeValues.ToArray().Max() > 0.2f, within: 1.5f);
        var face = hero.ShapeKeyMediator!;
        var smile = face.GetShapeKey(FaceRig.SlotOf(FaceRig.HeroSlots, FaceShape.Smile));
        Expect(face.Enabled && face.HasTimelineOverride && face.Face!.GetShapeWeight(smile) > 20f);
    }

    /// <summary>
    /// As he brakes, his legs flare up through where his cape streamed behind them: it must still hang or billow behind
    /// him, and not be left caught round his hips and thighs, in front of him.
    /// </summary>
    private static void ExpectTheCapeBehindHim(VeskController hero)
    {
        const float BodyHalfDepth = 0.1f;
        var cape = hero.VeskAnimator.cape!;
        var chest = hero.Animator.Bone(HumanBone.UpperChest)!;
        var hips = hero.Animator.Bone(HumanBone.Hips)!.Position;
        var vertices = cape.Vertices.ToArray();
        // Takes each vertex from the cape's space to the world, then measures how far it lies from
        // the hips along the chest's forward direction. A point 0.15 m ahead counts as in front;
        // one 0.05 m ahead is within the body's half depth and does not.
        var inFront = vertices.Count(point =>
            Vector3.Dot(cape.Owner.Rotation * point + cape.Owner.Position - hips, chest.Rotation * Vector3.Forward)
            > BodyHalfDepth
        );
        // The cast keeps the fraction, which integer division would drop. Of 2000 vertices, 39 in
        // front give 0.0195 and pass, while 40 give 0.02 and fail.
        var share = (float)inFront / vertices.Length;
        Console.WriteLine($"intro-cutscene: as he brakes, {share:P0} of his cape lies in front of him");
        Expect(share < 0.02f, $"his cape behind him as he brakes, not {share:P0} of it round his front");
    }

    private SequenceInstance WaitForTheIntro()
    {
        WaitUntil(() => Find.First<SequenceInstance>() is { IsRunning: true }, within: 4f);
        return Find.First<SequenceInstance>()!;
    }

    private void ExpectAPauseHolds(SequenceInstance intro)
    {
        var player = intro.timelinePlayer!;
        KALOTimeManager.SetPause(true);
        Step();
        // Read one step after pausing, so that the pause has a frame to take hold before the time
        // is compared.
        var held = player.Time;
        Run(1f);
        // The sequence must still be running, since a finished one would hold its time too.
        Expect(player.Time == held && intro.IsRunning);
        KALOTimeManager.SetPause(false);
    }

    private void ExpectHoveringInControl()
    {
        var hero = GameManager.Instance.VeskController;
        Expect(VeskState.Instance.state == VeskState.State.Hover);
        var before = hero.Owner.Position;
        Hold(Key.W, 1f);
        Expect(Vector3.Distance(before, hero.Owner.Position) > 3f);
        var yaw = GameManager.Instance.CameraController.yaw;
        MoveMouse(right: 300f, up: 0f, seconds: 0.3f);
        Expect(MathF.Abs(Maths.ShortestTurn(yaw, GameManager.Instance.CameraController.yaw)) > 5f);
    }
}
