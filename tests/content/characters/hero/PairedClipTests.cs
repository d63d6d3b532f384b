/*
 * Checks the clips that the hero and a victim play together: that they match in name and length,
 * that finishers keep their timings inside their clips, and that hands meet bodies at the moment
 * of contact. The contact tests go through Posed, which builds both rigs, anchors the person to
 * the hero and sets each clip to a chosen second. Animators are disabled and posed by hand, so the
 * measured poses depend on the requested time and not on playback.
 */
using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class PairedClipTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives one case per pair, by state name; the test looks the pair up again, and Single fails
    /// there if two pairs share a name.
    /// </summary>
    public static TheoryData<string> Pairs() => [.. PairedClips.All.Select(pair => pair.State)];

    [Theory]
    [MemberData(nameof(Pairs))]
    public void EachHeroClipHasAVictimClipOfItsNameThatLastsAsLong(string state)
    {
        var pair = PairedClips.All.Single(candidate => candidate.State == state);
        var hero = VeskMotion.Graph.Layers[pair.HeroLayer].Find(state);
        var victim = PedestrianMotion.Graph.Layers[PairedClips.VictimLayer].Find(state);
        Assert.NotNull(hero);
        Assert.NotNull(victim);
        // The victim's clip may run longer than the hero's, but at most 0.01 s shorter, or the
        // victim would finish while still being held.
        Assert.True(Length(victim) >= Length(hero) - 0.01f, $"{state}: {Length(victim)} s against {Length(hero)} s");
    }

    [Fact]
    public void FinishersTearInsideTheirClipsAndTheHeroComesBackFromEachOne()
    {
        var attack = VeskMotion.Graph.Layers[VeskAnim.Layers.Attack];
        foreach (var finisher in HeroFinishers.Good.Concat(HeroFinishers.Evil))
        {
            var state = attack.Find(finisher.AnimationName)!;
            Assert.Equal(VeskAnim.Interaction, state.Tag);
            // Without a transition to Null the hero would have no such way out of the finisher's
            // state.
            Assert.Contains(state.Transitions, transition => transition.Target == VeskAnim.Null);
            Assert.NotNull(finisher.CameraAnimation);
            Assert.NotNull(finisher.BoneAnchorPreset);
            // Gore must come at least 0.1 s before the clip ends; a finisher without gore counts
            // as 0 and passes for any clip of 0.1 s or more.
            Assert.InRange(finisher.UseGore ? finisher.GoreTime : 0f, 0f, Length(state) - 0.1f);
            // A laser may not fire later than the tear that it leads to.
            Assert.InRange(finisher.UseLaser ? finisher.LaserTime : 0f, 0f, finisher.GoreTime);
        }

        Assert.Equal(1, HeroFinishers.Good.Count(finisher => finisher.UnlockByDefault));
        Assert.Equal(1, HeroFinishers.Evil.Count(finisher => finisher.UnlockByDefault));
    }

    /// <summary>
    /// At the moment of contact, the part of the person that he holds is where his hand is; held by the throat, the
    /// person's hands close on his wrist.
    /// </summary>
    [Theory]
    [InlineData("Lift_NPC_E", 1.2f, HumanBone.RightHand, HumanBone.Neck, 0.2f)]
    [InlineData("Lift_NPC_E_Kill", 1.0f, HumanBone.RightHand, HumanBone.Neck, 0.2f)]
    [InlineData("Lift_NPC_E", 1.2f, HumanBone.RightHand, HumanBone.LeftHand, 0.15f)]
    [InlineData("Lift_NPC_E", 1.2f, HumanBone.RightHand, HumanBone.RightHand, 0.15f)]
    [InlineData("Lift_NPC_E_Kill", 0.6f, HumanBone.RightHand, HumanBone.LeftHand, 0.15f)]
    [InlineData("HeadSqueeze_E3", 0.9f, HumanBone.RightHand, HumanBone.Head, 0.16f)]
    [InlineData("NPC_Smash", 0.75f, HumanBone.RightHand, HumanBone.Neck, 0.2f)]
    [InlineData("HighFive_G2", 0.75f, HumanBone.RightHand, HumanBone.LeftHand, 0.2f)]
    [InlineData("Hug_G1", 1.2f, HumanBone.LeftHand, HumanBone.UpperChest, 0.45f)]
    public void HandsMeetTheBody(string state, float seconds, HumanBone heroBone, HumanBone personBone, float reach)
    {
        // Joint positions are compared, not skin surfaces, so each case has its own allowance:
        // 0.15 m for hands on a wrist, 0.45 m for an arm round a chest.
        var (hero, person) = Posed(state, seconds);
        var distance = Vector3.Distance(hero.Bone(heroBone)!.Position, person.Bone(personBone)!.Position);
        Assert.True(distance < reach, $"{state}: {heroBone} and {personBone} are {distance:0.00} m apart.");
    }

    /// <summary>Raised over his head by the throat, the person hangs from his hand rather than lying across the air.</summary>
    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.75f)]
    [InlineData(0.9f)]
    public void HeldOverHisHeadThePersonHangsFromTheThroat(float seconds)
    {
        var (_, person) = Posed("NPC_Smash", seconds);
        // Neck height less hip height: near zero for a body lying flat in the air, and larger the
        // more upright it hangs.
        var drop = person.Bone(HumanBone.Neck)!.Position.Y - person.Bone(HumanBone.Hips)!.Position.Y;
        Assert.True(drop > 0.35f, $"the hips {drop:0.00} m below the neck at {seconds} s");
    }

    [Fact]
    public void ACarriedBodyLiesAcrossBothForearms()
    {
        var (hero, person) = Posed("Lift_NPC_G", 1.2f);
        var (left, right) = (hero.Bone(HumanBone.LeftHand)!.Position, hero.Bone(HumanBone.RightHand)!.Position);
        var hips = person.Bone(HumanBone.Hips)!.Position;
        // The hips must be near the midpoint between the hands, and no lower than the higher hand,
        // so the body rests on the arms and does not hang under them.
        Assert.InRange(Vector3.Distance((left + right) / 2f, hips), 0f, 0.2f);
        Assert.InRange(hips.Y - MathF.Max(left.Y, right.Y), 0f, 0.2f);
    }

    /// <summary>Both actors at a time into a clip, the person held as the clip holds them.</summary>
    private (Animator Hero, Animator Person) Posed(string state, float seconds)
    {
        var pair = PairedClips.All.Single(candidate => candidate.State == state);
        var hero = Rig(HumanRig.Standard, VeskMotion.Graph);
        var person = Rig(PedestrianFigure.SkeletonOf(Townsfolk.All[6]), PedestrianMotion.Graph);
        // The person starts one metre ahead of the hero and turned to face him, before the anchor
        // takes hold.
        person.Owner.Position = Vector3.Forward;
        person.Owner.Euler = Vector3.Up * 180f;
        person.Owner.Add<HumanoidBoneAnchor>().ApplyAnchor(person, hero, pair.Hold);
        Play(hero, pair.HeroLayer, state, seconds);
        Play(person, PairedClips.VictimLayer, state, seconds);
        // Both poses are set before this step, so the anchor works from the final position of the
        // hero's bones.
        host.Step();
        return (hero, person);
    }

    /// <summary>
    /// A motion may hold several clips; the longest stands for the whole state.
    /// </summary>
    private static float Length(MotionState state) => state.Motion!.Clips.Max(clip => clip.Length);

    private static Animator Rig(Skeleton skeleton, MotionGraph graph)
    {
        var rig = new SceneObject(graph.Name);
        skeleton.Build(rig);
        var animator = rig.Add(new Animator { Skeleton = skeleton, Graph = graph });
        // Disabled so that host steps do not advance the pose; Play steps it by hand instead.
        animator.Enabled = false;
        return animator;
    }

    private static void Play(Animator animator, int layer, string state, float seconds)
    {
        var length = Length(animator.Graph!.Layers[layer].Find(state)!);
        animator.Layer(layer).Weight = 1f;
        // Play takes a fraction of the clip: 1.2 s into a 2 s clip is 0.6. The cap at 0.999 keeps
        // a time at or past the end on the last pose, short of the point where the clip is over.
        // The zero step then applies the pose without moving time on.
        animator.Play(state, layer, Math.Min(seconds / length, 0.999f));
        animator.Step(0f);
    }
}
