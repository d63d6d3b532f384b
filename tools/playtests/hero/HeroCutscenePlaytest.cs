using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Assets;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Tools;

/// <summary>
/// Once a skill is bought, and in each suit in turn, a cutscene in which he speaks, smiles, the camera shakes, glows and
/// pulls focus plays, and hands his body and the camera back to play without a jump.
/// </summary>
internal sealed class HeroCutscenePlaytest : HeroPlaytest
{
    private const string Key = "Hero cutscene";
    private const string Line = "Every suit, the same smile.";

    /// <summary>Degrees the view may turn, and its lens widen or narrow, in one frame at the hand-over.</summary>
    private const float CameraTurn = 8f;
    private const float LensStep = 2f;

    /// <summary>Metres the camera may move in one frame at the hand-over; a pop is a jump well beyond it.</summary>
    private const float CameraStep = 0.6f;

    /// <summary>Metres from the lens to his face, which stays sharp as the street behind him blurs.</summary>
    private const float FocusDistance = 1.5f;

    /// <summary>Metres between the focus and his face within which he is still sharp, through so long a lens.</summary>
    private const float FocusSlack = 0.25f;

    /// <summary>His head and shoulders, a little from his left and through a long lens, so that each vowel reads on his lips.</summary>
    private static readonly Lens Near = new((0.75f, 1.8f, 1.3f), (0f, 1.72f, 0f), 32f);

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        WaitUntil(() => !State.cutsceneMode, within: 20f);
        FileTheCutscene();
        BuyASkill();

        var equip = Hero.Animator.Owner.Require<SuitEquip>();
        foreach (var (suit, index) in SuitEquip.AllSuits.Select((suit, index) => (suit, index)))
        {
            suit.Unlock();
            equip.EquipByIndex(index);
            Run(0.5f);
            Expect(equip.EquippedSuit == suit, $"{NameOf(suit)} worn");
            PlayTheCutscene(suit);
        }
    }

    private static void FileTheCutscene()
    {
        var line = new SubtitleData
        {
            Name = Line,
            audioClip = HeroSounds.Voice.Say(Line),
            subtitles = [new(0f, Line)],
        };
        var cutscene = Cutscene
            .Named(Key, seconds: 3)
            .Shot(0, 3, Near)
            .HeroPath((0.0, (0f, 0f, 0f), 0f), (3.0, (0f, 0f, 0f), 0f))
            .HeroHovers(at: 0, until: 3)
            .HeroSays(new SubtitleTrack().Says(line, at: 0.3))
            .HeroShows((0.4, 2.6, FaceShape.Smile, 90f))
            .WithTrack(new ShakeTrack().Play(new ShakeSelector("Foley", "Land", 0).Asset!, at: 1.2))
            .WithTrack(new BloomTrack().Glow(at: 0.5, duration: 2, intensity: 6f, threshold: 0.8f))
            .WithTrack(
                // Held for the whole shot, from its first frame, since he speaks through it.
                new DOFTrack().Focus(
                    at: 0,
                    duration: 3,
                    distance: FocusDistance,
                    aperture: 1.8f,
                    focalLength: 70f,
                    ease: 0
                )
            )
            .EndsHovering(poseSpeed: 3f, cameraSpeed: 1.5f)
            .Build();
        Cutscenes.File(Key, cutscene, "Practice");
        SequenceHolder.Instance!.RebuildCache();
    }

    /// <summary>With staged credits, the first level of flight from the skill's own purchase.</summary>
    private static void BuyASkill()
    {
        var flight = SkillUtils.Get(VeskState.EnergyConsumption.FLIGHT_SKILL_ID)!;
        GameSave.AddCredits(flight.NextCost);
        Expect(flight.Purchase() && flight.CurrentLevel >= 1, "a level of flight bought");
    }

    private void PlayTheCutscene(SuitData suit)
    {
        if (!IsHovering)
        {
            Tap("Hover");
            WaitUntil(() => IsHovering, within: 2f);
        }

        Run(0.5f);
        var cutscene = SequenceHolder.Spawn(Key, startAsleep: true)!;
        cutscene.Owner.SetPose(Feet, Quaternion.FromEuler(0f, Hero.Owner.Rotation.Euler.Y, 0f));
        cutscene.WakeUp();
        cutscene.Play();
        WaitUntil(() => State.cutsceneMode, within: 2f);

        var (spoke, smiled, shook, glowed, focused) = (false, false, false, false, false);
        var farthestFromFocus = 0f;
        var shake = Rig.CameraShake.Owner;
        while (cutscene != null && cutscene.IsRunning)
        {
            Step();
            var mouth = Hero.MouthSync;
            spoke |= mouth != null && mouth.IsSpeaking && mouth.VisemeValues.ToArray().Max() > 0.2f;
            // From the first frame that the focus track sets until the cutscene ends and its focus goes with it.
            if (
                cutscene.IsRunning
                && mouth != null
                && mouth.IsSpeaking
                && CamDOF.Instance is { FocusDistance: > 0f } dof
            )
            {
                farthestFromFocus = MathF.Max(farthestFromFocus, MathF.Abs(dof.FocusDistance - FaceDepth()));
            }

            var face = Hero.ShapeKeyMediator;
            smiled |=
                face != null
                && face.Face != null
                && face.Face.GetShapeWeight(face.GetShapeKey(FaceRig.SlotOf(FaceRig.HeroSlots, FaceShape.Smile))) > 20f;
            shook |= Quaternion.Dot(shake.LocalRotation, Quaternion.Identity) < 0.99999f;
            glowed |= CamBloom.Instance != null && CamBloom.Instance.Intensity > 3f;
            focused |= CamDOF.Instance != null && MathF.Abs(CamDOF.Instance.FocusDistance - FocusDistance) < 0.5f;
            if (Clock.Frame % 60 == 0)
            {
                Shot($"{NameOf(suit)} speaking");
            }
        }

        Expect(spoke, $"his line moves his mouth in {NameOf(suit)}");
        Expect(smiled, $"the cutscene's smile shows on his face in {NameOf(suit)}");
        Expect(shook && glowed && focused, $"shake {shook}, bloom {glowed} and focus {focused} in {NameOf(suit)}");
        Expect(
            farthestFromFocus < FocusSlack,
            $"his face in focus as he speaks in {NameOf(suit)}, not {farthestFromFocus:0.00} m off it"
        );
        ExpectAHandOverWithoutAJump(suit);
    }

    private static string NameOf(SuitData suit) => ((Asset)suit).Name;

    /// <summary>How far ahead of the main camera his face lies, along its view, as a lens measures its focus.</summary>
    private static float FaceDepth()
    {
        var eye = GameManager.Instance.MainCamera.Owner;
        return Vector3.Dot(Hero.Animator.Bone(HumanBone.Head)!.Position - eye.Position, eye.Forward);
    }

    private void ExpectAHandOverWithoutAJump(SuitData suit)
    {
        var camera = GameManager.Instance.MainCamera;
        var eye = camera.Owner;
        var (lastEye, lastBody, lastLook, lastLens) = (eye.Position, Position, eye.Rotation, camera.FieldOfView);
        for (var frame = 0; frame < Host.FrameRate * 2f; frame++)
        {
            Step();
            Expect(
                Vector3.Distance(eye.Position, lastEye) < CameraStep
                    && Vector3.Distance(Position, lastBody) < CameraStep,
                $"no jump of the camera or body in {NameOf(suit)} at the hand-over"
            );
            var turn = lastLook.AngleTo(eye.Rotation);
            var zoom = MathF.Abs(camera.FieldOfView - lastLens);
            Expect(
                turn < CameraTurn && zoom < LensStep,
                $"no snap of the view in {NameOf(suit)} at the hand-over, not {turn:0.0}° and {zoom:0.0}° of lens"
            );
            (lastEye, lastBody, lastLook, lastLens) = (eye.Position, Position, eye.Rotation, camera.FieldOfView);
        }

        Expect(!State.cutsceneMode && IsHovering, $"his own again in {NameOf(suit)}");
        Shot($"{NameOf(suit)} after");
    }
}
