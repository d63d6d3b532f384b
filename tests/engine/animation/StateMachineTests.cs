/*
 * Tests how an animator moves between the states of a graph: transitions and their conditions,
 * fades asked for in code, clip events, and rewinding. Each test adds states to the shared graph,
 * then stands a puppet on it; the first state added is where a layer starts. The states mostly
 * hold clips with different leans, so the lean of the hips shows how far a fade has come. Ears
 * sits beside the animator and notes the events that reach it, in order.
 */
namespace Brightmoor.Engine.Tests;

public sealed class StateMachineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MotionGraph graph = new MotionGraph("Test").Floats("X").Ints("Mode").Triggers("Go");
    private readonly MotionLayer layer;

    public StateMachineTests() => layer = graph.Layer("Base");

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATriggerWaitsUntilItIsUsedAndTheSourceStaysCurrentDuringTheFade()
    {
        // Both conditions must hold at once. While Mode is 0 the trigger stays set, and it is used
        // up only when the transition starts.
        layer.State("A", Puppet.Lean(0f).Bake()).To("B", 0.4f, When.Triggered("Go"), When.Above("Mode", 1));
        layer.State("B", Puppet.Lean(1f, length: 2f).Bake()).Tagged("Second");
        var animator = Puppet.Stand(graph);
        animator.SetTrigger("Go");
        animator.Step(1f);
        Assert.Equal((true, default), (animator.GetBool("Go"), animator.Layer(0).Next));

        animator.SetInt("Mode", 2);
        animator.Step(0.2f);
        Assert.False(animator.GetBool("Go"));
        Assert.Equal("A", animator.Layer(0).Current.Name);
        // After 0.2 s, B is 0.2 / 2 = 0.1 through its clip, and the fade is 0.2 / 0.4 = 0.5 done.
        Assert.Equal(new StateStatus("B", "Second", 0.1f, 2f, Loops: false), animator.Layer(0).Next);
        Assert.Equal((0.5f, 0.5f), (animator.Layer(0).FadeProgress, Puppet.LeanOf(animator)));

        animator.Step(0.3f);
        Assert.Equal(("B", false), (animator.Layer(0).Current.Name, animator.Layer(0).IsFading));
    }

    [Fact]
    public void AFadeFromCodeIsNeitherRestartedNorCutAndAnotherTakesOverWithoutAJump()
    {
        layer.State("A", Puppet.Lean(0f).Bake());
        layer.State("B", Puppet.Lean(1f).Bake());
        layer.State("C", Puppet.Lean(5f).Bake());
        // This condition holds throughout, as Mode stays 0, so it would pull the layer back to A
        // at once if it could cut a fade made from code.
        layer.FromAny("A", 0f, When.Is("Mode", 0));
        var animator = Puppet.Stand(graph);
        for (var frame = 0; frame < 2; frame++)
        {
            animator.CrossFade("B", 1f);
            animator.Step(0.25f);
        }

        // Two steps of 0.25 s add up to half the fade, which shows that the second call did not
        // restart it.
        Assert.Equal(0.5f, Puppet.LeanOf(animator));
        animator.CrossFade("C", 1f, startSeconds: 0.5f);
        animator.Step(0f);
        // The new fade starts from the mixed pose, so the lean is still 0.5 when no time has
        // passed.
        Assert.Equal((0.5f, 0.5f), (Puppet.LeanOf(animator), animator.Layer(0).Next.Phase));

        animator.Step(1.1f);
        // Once the fade to C is over, the waiting transition to A takes effect within the same
        // step.
        Assert.Equal("A", animator.Layer(0).Current.Name);
    }

    [Fact]
    public void AFadeToAPhaseLastsItsSecondsWhateverTheLengthOfTheStateItLeaves()
    {
        layer.State("Long", Puppet.Lean(0f, length: 10f).Bake());
        layer.State("Short", Puppet.Lean(2f, length: 2f).Bake());
        var animator = Puppet.Stand(graph);
        animator.CrossFadeToPhase("Short", 0.5f, startPhase: 0.4f);
        animator.Step(0.25f);
        // The phase moves by 0.25 / 2 = 0.125 from 0.4. The fade counts in seconds; measured
        // against the 10 s clip it would have hardly begun.
        Assert.Equal((0.5f, 0.525f), (animator.Layer(0).FadeProgress, animator.Layer(0).Next.Phase));

        animator.Step(0.3f);
        Assert.Equal(("Short", false), (animator.Layer(0).Current.Name, animator.Layer(0).IsFading));
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(7f)]
    [InlineData(50f)]
    [InlineData(144f)]
    public void TheSameEventsReachTheirHandlersAtAnyFrameRate(float frameRate)
    {
        // One event sits on the first instant and one on the very end, where a long frame could
        // skip them. At 5 frames a second, one frame lasts twice as long as this clip.
        var jab = Puppet.Lean(0f, 0.1f).Event("Say", 0f, text: "start").Event("Count", 0.1f, number: 7f);
        var cut = Puppet.Lean(0f).Event("Say", 0.29f, text: "in time").Event("Say", 0.31f, text: "too late");
        layer.State("Jab", jab.Bake()).Then("Cut", 0.05f);
        layer.State("Cut", cut.Bake()).To("Loop", 0f, When.Past(0.3f));
        // Laps begin at 0, 0.06, 0.12 and 0.18 s, and the next would come at 0.24 s, after the
        // state is left at 0.2 s: four in all.
        layer.State("Loop", Puppet.Lean(0f, 0.06f).Looping().Event("Lap", 0f).Bake()).To("Null", 0f, When.Lasted(0.2f));
        layer.State("Null");
        var ears = Puppet.Stand(graph).Owner.Add<Ears>();
        host.FrameRate = frameRate;
        host.Run(2f);
        Assert.Equal(["start", "7", "in time", "lap", "lap", "lap", "lap"], ears.Heard);
    }

    [Fact]
    public void ALayerOfNoWeightGoesOnInSilenceAndADisabledAnimatorWaits()
    {
        layer.State("Loop", Puppet.Lean(1f).Looping().Event("Lap", 0.5f).Bake());
        var animator = Puppet.Stand(graph);
        var ears = animator.Owner.Add<Ears>();
        animator.Layer(0).Weight = 0f;
        host.Run(1.2f);
        animator.Enabled = false;
        host.Run(1f);
        Assert.Empty(ears.Heard);
        // The phase counts whole loops too, and the second spent disabled adds nothing to it.
        Assert.Equal(1.2f, animator.Layer(0).Current.Phase, 1e-3f);

        (animator.Enabled, animator.Layer(0).Weight) = (true, 1f);
        host.Run(0.5f);
        // From 1.2 to 1.7 the clip passes its event once, at 1.5; the one passed in silence is not
        // made up for.
        Assert.Single(ears.Heard);
    }

    [Fact]
    public void WhatTheGraphLacksIsReportedOnce()
    {
        using var log = new LogCapture();
        layer.State("A");
        var animator = Puppet.Stand(graph);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            animator.Play("B");
            animator.SetBool("Missing", true);
            animator.Layer(4).Weight = 1f;
            animator.SetFloat("X", float.NaN);
        }

        // Four different mistakes, each made three times, give four reports, and the NaN leaves X
        // at 0.
        Assert.Equal((3, 1, 0f), (log.Warnings.Count(), log.Errors.Count(), animator.GetFloat("X")));

        var broken = new MotionGraph("Broken");
        broken.Layer("Base").State("A").To("Nowhere", 0f, When.On("Nothing"));
        // Closing a graph reports the missing state and the missing parameter together in one
        // message.
        Assert.Contains("Nowhere, Nothing", Assert.Throws<InvalidOperationException>(broken.Close).Message);
    }

    [Fact]
    public void ARewoundAnimatorStartsAsANewOneWithoutAllocating()
    {
        var upper = graph.Layer("Upper", weight: 0f);
        layer.State("A", Puppet.Lean(0f).Bake());
        layer.State("B", Puppet.Lean(1f).Bake());
        upper.State("Idle");
        upper.State("Wave");
        var fresh = Puppet.Stand(graph);
        var used = Puppet.Stand(graph);
        used.CrossFade("B", 1f);
        used.Play("Wave", layer: 1);
        used.Layer(1).Weight = 0.7f;
        (used.Speed, used.Owner.Position) = (1f, Vector3.One);
        used.SetFloat("X", 3f);
        used.SetInt("Mode", 2);
        used.SetTrigger("Go");
        used.Step(0.5f);

        Assert.Equal(0, Allocations.WhenWarm(used.Rewind));
        // Both animators take the same step after the rewind, so any state left over from the
        // fade, the weight or the parameters shows up as a difference.
        used.Step(0.25f);
        fresh.Step(0.25f);
        foreach (var index in new[] { 0, 1 })
        {
            Assert.Equal(fresh.Layer(index).Current, used.Layer(index).Current);
            Assert.Equal((fresh.Layer(index).Weight, false), (used.Layer(index).Weight, used.Layer(index).IsFading));
        }

        Assert.Equal((0f, 0, false), (used.GetFloat("X"), used.GetInt("Mode"), used.GetBool("Go")));
        Assert.Equal(Puppet.LeanOf(fresh), Puppet.LeanOf(used));
    }

    [Fact]
    public void FadesAndEventsAllocateNothing()
    {
        var step = Puppet.Lean(1f, 0.1f).Looping().Event("Unheard", 0.05f).Bake();
        // The two states lead back to each other, so fades, blends and events go on through the
        // whole measured run. No handler exists for the event, which must not cost memory either.
        layer.State("A", Blend.Along("X", (-1f, step), (1f, Puppet.Lean(2f).Bake()))).Then("B", 0.05f);
        layer.State("B", step).To("A", 0.05f, When.Lasted(0.1f));
        Puppet.Stand(graph).Owner.Add<Ears>();
        Assert.Equal(0, Allocations.WhenWarm(() => host.Run(2f)));
    }

    private sealed class Ears : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Handlers are found by the event's name and take its text, its number or nothing; the
        /// number 7f arrives as an int.
        /// </summary>
        [ClipEventHandler]
        private void Say(string text) => Heard.Add(text);

        [ClipEventHandler]
        private void Count(int number) => Heard.Add($"{number}");

        [ClipEventHandler]
        private void Lap() => Heard.Add("lap");
    }
}
