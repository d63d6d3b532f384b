using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// A flight in the practice yard, played by input and seen from the game camera: the take-off, a bank, turbo, the
/// brake, a U-turn and a hero landing, a row of each. In every picture the hero must be whole and in frame.
/// </summary>
internal sealed class FlightPosesSheet : GallerySheet
{
    private const int Columns = 4;
    private const int CellWidth = 480;

    /// <summary>
    /// How far in from the picture's edges, as a share of it, his head, hands and feet must keep: well clear, since a boot
    /// at the edge of the picture reads as a man about to leave it.
    /// </summary>
    private const float Margin = 0.12f;

    /// <summary>The same for every point of his cape, whose tails must not run off the picture's edge.</summary>
    private const float CapeMargin = 0.02f;

    private static readonly Vector3 Runway = new(0f, 0f, -100f);

    /// <summary>Towards the sea, where the bank and turbo meet nothing.</summary>
    private const float Heading = 180f;

    private static readonly HumanBone[] Extremities =
    [
        HumanBone.Head,
        HumanBone.LeftHand,
        HumanBone.RightHand,
        HumanBone.LeftFoot,
        HumanBone.RightFoot,
    ];

    private readonly ContactSheet sheet = new(Columns, CellWidth);

    private static VeskController Hero => GameManager.Instance.VeskController;

    private static CamControl Rig => GameManager.Instance.CameraController;

    private static VeskState State => VeskState.Instance;

    protected override void DrawSheets()
    {
        Open(PracticeYard.SceneName);
        Run(3f);
        TakeOff();
        Bank();
        Turbo();
        Brake();
        TurnAbout();
        Land();
        Keep(sheet.Compose(), "take-off, bank, turbo, brake, U-turn, landing");
    }

    private void TakeOff()
    {
        Place(Runway, pitch: -8f);
        Press(Key.LeftShift);
        Capture("take-off", 0.1f, 0.2f, 0.15f, 0.15f);
    }

    private void Bank()
    {
        Run(1.5f);
        var counts = 90f / (HeroPlaytest.DegreesPerMouseCount * InputManager.LookSensitivity);
        var frames = Maths.RoundToInt(Host.FrameRate * 1.2f);
        for (var frame = 0; frame < frames; frame++)
        {
            Hands.MoveMouse(new Vector2(counts / frames, 0f));
            Step();
            if (frame % (frames / Columns) == frames / Columns - 1)
            {
                Add($"bank {frame / Host.FrameRate:0.00} s");
            }
        }
    }

    private void Turbo()
    {
        Run(0.8f);
        Press(Key.Q);
        Capture("turbo", 0.4f, 0.3f, 0.3f, 0.3f);
        Release(Key.Q);
    }

    private void Brake()
    {
        Release(Key.LeftShift);
        Capture("brake", 0.08f, 0.08f, 0.14f, 0.3f);
        Expect(State.isBreakAbs || State.state == VeskState.State.Hover, "the brake to show");
    }

    /// <summary>From cruise he lets go of Boost, looks back and boosts again: he brakes, turns about and springs off.</summary>
    private void TurnAbout()
    {
        WaitUntil(() => State.state == VeskState.State.Hover, within: 3f);
        Place(Runway, pitch: -8f);
        Press(Key.LeftShift);
        Run(1.5f);
        Release(Key.LeftShift);
        Look(175f, seconds: 0.3f);
        Run(0.3f);
        Press(Key.LeftShift);
        WaitUntil(() => State.isTurn180, within: 0.5f);
        Capture("U-turn", 0.05f, 0.1f, 0.1f, 0.15f);
        Release(Key.LeftShift);
    }

    private void Look(float degrees, float seconds)
    {
        var counts = degrees / (HeroPlaytest.DegreesPerMouseCount * InputManager.LookSensitivity);
        var frames = Maths.RoundToInt(Host.FrameRate * seconds);
        for (var frame = 0; frame < frames; frame++)
        {
            Hands.MoveMouse(new Vector2(counts / frames, 0f));
            Step();
        }
    }

    private void Land()
    {
        WaitUntil(() => State.state == VeskState.State.Hover, within: 3f);
        Place(Hero.Owner.Position with { Y = 45f }, pitch: 75f);
        Press(Key.LeftShift);
        WaitUntil(() => State.isHeroLanding, within: 4f);
        Release(Key.LeftShift);
        Capture("landing", 0f, 0.15f, 0.3f, 0.5f);
    }

    /// <summary>Takes pictures after each of the waits, in seconds.</summary>
    private void Capture(string what, params ReadOnlySpan<float> waits)
    {
        var start = Clock.UnscaledNow;
        foreach (var wait in waits)
        {
            Run(wait);
            Add($"{what} {Clock.UnscaledNow - start:0.00} s");
        }
    }

    private void Add(string caption)
    {
        var picture = Draw();
        ExpectWholeAndInFrame(caption);
        sheet.Add(picture, caption);
    }

    private static void ExpectWholeAndInFrame(string caption)
    {
        var camera = GameManager.Instance.MainCamera;
        foreach (var bone in Extremities)
        {
            var onScreen = camera.WorldToViewport(Hero.Animator.Bone(bone)!.Position);
            Expect(IsWithin(onScreen, Margin), $"his {bone} in frame at \"{caption}\", but it is at {onScreen}");
        }

        var cape = Hero.VeskAnimator.cape!;
        var (worst, worstSlack) = (Vector3.Zero, float.MaxValue);
        foreach (var point in cape.Vertices)
        {
            var onScreen = camera.WorldToViewport(cape.Owner.Rotation * point + cape.Owner.Position);
            var slack = MathF.Min(MathF.Min(onScreen.X, 1f - onScreen.X), MathF.Min(onScreen.Y, 1f - onScreen.Y));
            (worst, worstSlack) = slack < worstSlack ? (onScreen, slack) : (worst, worstSlack);
        }

        Expect(IsWithin(worst, CapeMargin), $"all his cape in frame at \"{caption}\", but a point of it is at {worst}");

        static bool IsWithin(Vector3 onScreen, float margin) =>
            onScreen.Z > 0f
            && onScreen.X > margin
            && onScreen.X < 1f - margin
            && onScreen.Y > margin
            && onScreen.Y < 1f - margin;
    }

    /// <summary>Puts him, hovering, with the camera behind him at a pitch below the horizon.</summary>
    private void Place(Vector3 feet, float pitch)
    {
        Hero.ResetForce();
        Hero.SetPositionForced(feet + Vector3.Up * HeroTemplate.HipHeight);
        Hero.SetRotationForced(Quaternion.FromEuler(0f, Heading, 0f));
        Rig.SuddenCenter();
        Rig.SetYawPitch(Heading, pitch, sudden: true);
        Run(0.3f);
    }
}
