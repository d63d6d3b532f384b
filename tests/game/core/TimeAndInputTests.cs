/*
 * Drives the time manager and the player's input through a headless host and reads back the clock
 * scale and attack codes. A test queues slow motion, pauses or key presses, then advances frames
 * with ScaleAfter or NextAttack, because the results are read only after the host has stepped.
 * Both the time manager and the input are reached statically, so the host must exist before they
 * are used.
 */
namespace Brightmoor.Game.Tests;

public sealed class TimeAndInputTests : IDisposable
{
    /// <summary>
    /// Eight frames a second make a frame exactly 0.125 s, so the durations below fall on whole
    /// frames. Field initialisers run before the constructor, so the binding already finds this
    /// host.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameRate = 8f };

    public TimeAndInputTests() => Input.Bind(InputTable.ForMenus().Button("Attack", Key.MouseLeft));

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheHighestPriorityWinsAndTheEarliestWinsATie()
    {
        KALOTimeManager.AddSlomo("never", 0.1f, duration: 0f, priority: -1);
        KALOTimeManager.AddSlomo("A", 0.9f, duration: 0f, priority: 5);
        KALOTimeManager.AddSlomo("B", 0.2f, duration: 0.1f, priority: 5, manual: true);
        // Adding "A" again replaces its scale but keeps its place ahead of "B", so 0.5 wins the
        // tie. "B" is manual and outlives its 0.1 s, while "never", with its negative priority,
        // does not apply even when alone.
        KALOTimeManager.AddSlomo("A", 0.5f, duration: 0f, priority: 5);
        Assert.Equal(0.5f, ScaleAfter(1f));
        KALOTimeManager.Instance.RemoveSlomo("A");
        Assert.Equal(0.2f, ScaleAfter(1f));
        KALOTimeManager.Instance.RemoveSlomo("B");
        Assert.Equal(1f, ScaleAfter(1f));
    }

    [Fact]
    public void SlowMotionWaitsOutBothPauses()
    {
        KALOTimeManager.SetPause(true);
        KALOTimeManager.SetInternalPause(true);
        KALOTimeManager.AddSlomo("hit", 0.2f, duration: 0.5f);
        KALOTimeManager.SetPause(false);
        Assert.Equal((0f, true), (ScaleAfter(2f), Mixer.IsPaused));
        KALOTimeManager.SetInternalPause(false);
        // The 2 s spent paused use up none of the 0.5 s. After that it runs in unslowed time:
        // three frames still show 0.2, and the fourth ends it.
        Assert.Equal([0.2f, 1f], [ScaleAfter(0.375f), ScaleAfter(0.125f)]);
    }

    /// <summary>
    /// One digit is read per frame. Three held frames give 5, 0, 0 and the release 4; from the
    /// fourth held frame the codes turn to 1, 2, 2 and the release gives 3.
    /// </summary>
    [Theory]
    [InlineData(3, "5004")]
    [InlineData(6, "5001223")]
    public void AnAttackIsATapOrAHold(int heldFrames, string expected)
    {
        host.Input.Press(Key.MouseLeft);
        var codes = string.Concat(Enumerable.Range(0, heldFrames).Select(_ => NextAttack()));
        host.Input.Release(Key.MouseLeft);
        Assert.Equal(expected, codes + NextAttack());
    }

    [Fact]
    public void AClickInAPauseIsNoAttack()
    {
        KALOTimeManager.SetPause(true);
        host.Input.Press(Key.MouseLeft);
        Assert.Equal(AttackCode.None, NextAttack());
        Assert.Equal(AttackCode.None, NextAttack());
        host.Input.Release(Key.MouseLeft);
        host.Step();
        KALOTimeManager.SetPause(false);
        // Read without another step, so a click kept back during the pause would show up here.
        Assert.Equal(AttackCode.None, InputManager.Input.Attack);
    }

    [Fact]
    public void OnlyAChangeOfAvailabilityIsAnnounced()
    {
        var (input, announced) = (InputManager.Input, 0);
        (input.DisableInputs, input.DisableLaser) = (true, true);
        // Subscribed after both flags are set, so only later changes count: repeating true is
        // silent, and clearing two flags at once announces once.
        input.OnInputAvailabilityChanged += () => announced++;
        input.DisableLaser = true;
        input.EnableAllInputs();
        Assert.Equal((1, false, false), (announced, input.DisableLaser, input.LaserAvailable));
    }

    private int NextAttack()
    {
        host.Step();
        return InputManager.Input.Attack;
    }

    private float ScaleAfter(float seconds)
    {
        host.Run(seconds);
        return Clock.Scale;
    }
}
