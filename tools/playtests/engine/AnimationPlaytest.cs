using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>A skinned figure blends gaits under a masked and an additive layer, and its events don't depend on the frame rate.</summary>
internal sealed class AnimationPlaytest : Playtest
{
    private Animator figure = null!;

    protected override void Play()
    {
        BlendGaits();
        foreach (var frameRate in new[] { 10f, 60f })
        {
            CountEvents(frameRate);
        }

        ExpectLogged("no state \"Juggle\"", () => figure.CrossFade("Juggle", 0.2f));
        ExpectLogged("no parameter \"Mood\"", () => figure.SetFloat("Mood", 1f));
        var logged = Logged.Count;
        figure.Play("Juggle");
        figure.GetFloat("Mood");
        Expect(Logged.Count == logged, "each warning to come only once");
    }

    private void Stage(float pace)
    {
        Open(AnimationStage.SceneName);
        The<AnimationStage.Exercise>().DestroyNow();
        figure = The<Animator>();
        figure.SetFloat("Pace", pace);
        figure.Play("Move", phase: 0f);
    }

    private void BlendGaits()
    {
        Stage(pace: 1f);
        var (slip, footfalls) = (new FootSlip(figure), The<AnimationStage.Footfalls>());
        Run(0.5f);
        var (steps, puffs) = (footfalls.Count, footfalls.Puffs);
        Run(MannequinMoves.Walk.Length, slip.Learn);
        Expect(footfalls.Count - steps == 2, "two footfalls in a stride");
        Expect(footfalls.Puffs == puffs, "a walk on stone to raise no dust");
        FilmStrip("walk", seconds: 1f, pictures: 3, eachFrame: slip.Measure, columns: 3);
        Expect(slip.Worst < 0.01f, $"the feet to hold still on the ground, but one slid {slip.Worst:0.00} m");

        figure.SetFloat("Pace", 1.75f);
        figure.SetTrigger("Wave");
        var clearance = new HandClearance(figure, The<Camera>());
        Run(0.4f, clearance.Measure);
        Expect(figure.Layer(0).Clips is [{ Weight: 0.25f }, { Weight: 0.75f }]);
        Expect(HeightOf(HumanBone.RightHand) > HeightOf(HumanBone.Neck));
        Expect(HeightOf(HumanBone.LeftHand) < HeightOf(HumanBone.Neck));

        var upright = figure.Bone(HumanBone.Head)!.Forward.Y;
        figure.SetTrigger("Flinch");
        Run(0.14f, clearance.Measure);
        Expect(figure.Bone(HumanBone.Head)!.Forward.Y < upright - 0.5f);
        FilmStrip("run-wave-flinch", seconds: 1.6f, pictures: 6, eachFrame: clearance.Measure, columns: 3);
        Expect(
            clearance.Worst > 0f,
            $"the waving hand to keep clear of her head, but it came {-clearance.Worst:0} px over it"
        );
        Expect(footfalls.Puffs > puffs, "a run to kick up dust");
        Expect(figure.Layer(1).Current.Name == "Null" && figure.Layer(2).Current.Name == "Null");
    }

    private void CountEvents(float frameRate)
    {
        Host.FrameRate = frameRate;
        Stage(pace: 1.5f);
        List<string> heard = [];
        figure.EventFired += fired => heard.Add($"{fired.Clip!.Name}.{fired.Name}");
        figure.SetTrigger("Wave");
        figure.SetTrigger("Flinch");
        WaitUntil(() => figure.Layer(0).Current.Phase >= 3f);

        var counts = string.Join(
            ", ",
            heard.Order().CountBy(name => name).Select(count => $"{count.Value} {count.Key}")
        );
        Expect(
            counts == "1 Flinch.Gasp, 1 Flinch.Wince, 6 Run.Footstep, 6 Walk.Footstep, 1 Wave.Farewell, 1 Wave.Greet",
            $"each event once at {frameRate} frames a second, but heard {counts}"
        );
    }

    private float HeightOf(HumanBone bone) => figure.Bone(bone)!.Position.Y;

    /// <summary>How far a foot slides over the ground while it is down on it.</summary>
    private sealed class FootSlip(Animator figure)
    {
        /// <summary>In metres: how near its lowest an ankle is while the foot is down.</summary>
        private const float Down = 0.008f;

        private static readonly HumanBone[] Feet = [HumanBone.LeftFoot, HumanBone.RightFoot];

        private readonly Vector3?[] landedAt = new Vector3?[Feet.Length];
        private float lowest = float.PositiveInfinity;

        /// <summary>In metres, the farthest that a foot has moved across the ground while down.</summary>
        public float Worst { get; private set; }

        /// <summary>Finds how low an ankle comes, which is where it stands on the ground.</summary>
        public void Learn()
        {
            foreach (var foot in Feet)
            {
                lowest = MathF.Min(lowest, figure.Bone(foot)!.Position.Y);
            }
        }

        public void Measure()
        {
            for (var index = 0; index < Feet.Length; index++)
            {
                var at = figure.Bone(Feet[index])!.Position;
                landedAt[index] = at.Y < lowest + Down ? landedAt[index] ?? at : null;
                if (landedAt[index] is { } landed)
                {
                    Worst = MathF.Max(Worst, Vector2.Distance(new(at.X, at.Z), new(landed.X, landed.Z)));
                }
            }
        }
    }

    /// <summary>How near the right hand comes to her head in the picture, where a hand across the face would show.</summary>
    private sealed class HandClearance(Animator figure, Camera camera)
    {
        /// <summary>In metres: the head's centre above its bone, and a radius that takes in the hair.</summary>
        private const float HeadRise = 0.1f;
        private const float HeadRadius = 0.12f;

        private static readonly HumanBone[] Hand =
        [
            HumanBone.RightHand,
            HumanBone.RightThumbTip,
            HumanBone.RightIndexTip,
            HumanBone.RightMiddleTip,
            HumanBone.RightLittleTip,
        ];

        /// <summary>In pixels, the least gap between the hand and the outline of the head; below 0 it is over the head.</summary>
        public float Worst { get; private set; } = float.PositiveInfinity;

        public void Measure()
        {
            var head = figure.Bone(HumanBone.Head)!;
            var centre = head.Position + head.Up * HeadRise;
            var middle = OnScreen(centre);
            var radius = Vector2.Distance(OnScreen(centre + camera.Owner.Up * HeadRadius), middle);
            foreach (var bone in Hand)
            {
                Worst = MathF.Min(Worst, Vector2.Distance(OnScreen(figure.Bone(bone)!.Position), middle) - radius);
            }
        }

        private Vector2 OnScreen(Vector3 point)
        {
            var at = camera.WorldToScreen(point);
            return new Vector2(at.X, at.Y);
        }
    }
}
