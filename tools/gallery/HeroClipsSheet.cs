using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>
/// A film strip of each of the hero's clips, played by his own animator and seen from the side: his gaits, landings,
/// punches, charge, flight states, hurts and the additive jolts.
/// </summary>
internal sealed class HeroClipsSheet : FigureSheet
{
    private const int Frames = 6;
    private const int Air = 1;
    private const int Attack = 2;
    private const int Jolts = 8;
    private const int Dead = 9;

    /// <summary>In seconds: the frames in which the pose moves on through the clip, and a cycle of a blend of gaits.</summary>
    private const float Frame = 1f / 30f;

    private const float Cycle = 1f;

    private static readonly Int2 Cell = new(200, 300);

    /// <summary>In metres round a head or a hand that the picture keeps.</summary>
    private const float Reach = 0.5f;

    private static readonly Bounds Stage = new(new Vector3(0f, 1f, 0.1f), new Vector3(2.2f, 2.6f, 2.2f));

    /// <summary>Each state by its layer, with the parameters that hold him in it and show its whole range.</summary>
    private static readonly Strip[] Strips =
    [
        new(0, "Locomotion", "idle", ("Y", 0f)),
        new(0, "Locomotion", "walk", ("Y", 1f)),
        new(0, "Locomotion", "run", ("Y", 2f)),
        new(0, "Fall", "fall", ("Grounded", 0f)),
        new(0, "Sprint_Stop", "sprint stop"),
        new(0, "Turn_InPlace", "turn in place"),
        new(0, "HeroLand", "hero landing"),
        new(0, "CrashLand", "crash landing", ("Brake", 1f)),
        new(0, "NulliteState", "Nullite", ("NulliteState", 1f)),
        new(Air, "Hover", "hover", ("Mode", 1f)),
        new(Air, "FlyStart", "fly start", ("Mode", 2f), ("Flight", 1f)),
        new(Air, "LandBoost", "land boost", ("Mode", 2f), ("Flight", 1f)),
        new(Air, "Flight", "cruise", ("Mode", 2f), ("Flight", 1f)),
        new(Air, "Flight", "bank right", ("Mode", 2f), ("Flight", 1f), ("X", 0.55f)),
        new(Air, "Flight", "turbo", ("Mode", 2f), ("Flight", 1f), ("Yaw", 1f)),
        new(Air, "Flare", "flare from turbo", ("Mode", 2f), ("Brake", 1f), ("Yaw", 1f)),
        new(Air, "Brake", "brake", ("Mode", 2f), ("Brake", 1f), ("BrakeVelocity", 1f)),
        new(Air, "Turn180_L", "U-turn left", ("Mode", 2f), ("Flight", 1f)),
        new(Air, "Turn180_R", "U-turn right", ("Mode", 2f), ("Flight", 1f)),
        new(Air, "WallHit", "wall hit", ("Mode", 1f)),
        new(Attack, "Punch1", "jab"),
        new(Attack, "Punch2", "cross"),
        new(Attack, "Punch3", "hook"),
        new(Attack, "Punch4", "uppercut"),
        new(Attack, "ChargePunch", "charge"),
        new(Attack, "ChargeRelease", "charge release"),
        new(Attack, "HitFly", "hit, flying"),
        new(Attack, "Push_Back_Ground", "pushed back"),
        new(Attack, "Push_Back_Air", "pushed back, air", ("Mode", 1f)),
        new(Jolts, "PropHit", "prop hit, added"),
        new(Jolts, "LandAdd", "landing, added"),
        new(Jolts, "LaserStart", "laser start, added"),
        new(Dead, "LoseControl", "losing control"),
    ];

    protected override void DrawSheets()
    {
        OpenStudio();
        var rig = new SceneObject("Vesk");
        var cape = VeskFigure.Build(rig, SuitDesigns.Dawn).Cape;
        foreach (var (page, strips) in Strips.Chunk(8).Index())
        {
            var sheet = new ContactSheet(Frames, Cell.X);
            foreach (var strip in strips)
            {
                DrawStrip(sheet, rig, cape, strip);
            }

            Keep(sheet.Compose(), $"clips {page + 1}");
        }
    }

    /// <summary>
    /// Plays the clip through in its own time, so that the cape follows him as it does in play, and films it. Posed at
    /// each picture's moment alone, he would leap from one pose to the next, and the cape, turned along with him
    /// whole, would hang off him as a rigid slab.
    /// </summary>
    private void DrawStrip(ContactSheet sheet, SceneObject rig, Cloth cape, Strip strip)
    {
        var animator = rig.Add(new Animator { Skeleton = HumanRig.Standard, Graph = VeskMotion.Graph });
        animator.Enabled = false;
        animator.SetBool("Grounded", true);
        foreach (var (parameter, value) in strip.Parameters)
        {
            animator.SetFloat(parameter, value);
        }

        animator.Layer(strip.Layer).Weight = 1f;
        var lengths = animator.Graph!.Layers[strip.Layer].Find(strip.State)!.Motion!.Clips.Select(clip => clip.Length);
        // A blend of clips of several lengths, as the gaits are, is captioned by its share of a cycle.
        var length = lengths.Distinct().Count() == 1 ? lengths.First() : (float?)null;
        // Seen from his right side.
        rig.Euler = Vector3.Up * -90f;
        var seconds = length ?? Cycle;
        var reached = 0f;
        Pose(animator, strip, 0f);
        cape.LayOut(1f);
        for (var frame = 0; frame < Frames; frame++)
        {
            var phase = frame / (Frames - 1f) * 0.999f;
            for (; reached < phase; reached = MathF.Min(reached + Frame / seconds, phase))
            {
                Pose(animator, strip, reached);
                Run(Frame);
            }

            Pose(animator, strip, phase);
            Run(Frame);
            var caption = (frame, length) switch
            {
                (0, null) => strip.Caption,
                (0, _) => $"{strip.Caption} ({length:0.00} s)",
                (_, null) => $"{phase:0%} of a cycle",
                _ => $"{phase * length:0.00} s",
            };
            sheet.Add(Portrait(Framing(animator), new Int2(Cell.X * 2, Cell.Y * 2), yaw: 0f, pitch: 6f), caption);
        }

        animator.DestroyNow();
    }

    private static void Pose(Animator animator, Strip strip, float phase)
    {
        animator.Play(strip.State, strip.Layer, phase);
        animator.Step(0f);
    }

    /// <summary>The stage, grown where a pose reaches out of it, as he does lying full length on the ground.</summary>
    private static Bounds Framing(Animator animator)
    {
        var framing = Stage;
        foreach (var bone in (ReadOnlySpan<HumanBone>)[HumanBone.Head, HumanBone.LeftHand, HumanBone.RightHand])
        {
            framing = framing.Including(new Bounds(animator.Bone(bone)!.Position, Vector3.One * Reach));
        }

        return framing;
    }

    private sealed record Strip(
        int Layer,
        string State,
        string Caption,
        params (string Name, float Value)[] Parameters
    );
}
