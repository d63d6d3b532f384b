/*
 * Drives the menu blur and the cheap bloom without looking at a picture: the tests read the blur's
 * weight and whether an effect is idle. Time comes either from host.Run, in real frames, or from
 * Advance, called by hand with exact steps. The weight adds up the menu's fade and the pulses of
 * the Modifier.
 */
namespace Brightmoor.Game.Tests;

public sealed class MenuBlurTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MobileBlurEffects blur = new SceneObject("Eye").Add(
        new MobileBlurEffects { blurShader = Shader.Load("copy") }
    );

    public void Dispose() => host.Dispose();

    [Fact]
    public void ItFadesInOverHalfASecondOfRealTimeAlsoInAPauseAndOutAgain()
    {
        Clock.Scale = 0f;
        // FadeBlur set to false brings the blur in, and true takes it out.
        blur.FadeBlur = false;
        host.Run(0.25f);
        // A quarter of a second out of half a second gives 0.5, though the game's clock stands
        // still.
        Assert.Equal(0.5f, blur._weight, 0.05f);
        host.Run(0.3f);
        Assert.Equal((1f, false), (blur._weight, blur.IsIdle));

        blur.FadeBlur = true;
        host.Run(0.55f);
        Assert.Equal((0f, true), (blur._weight, blur.IsIdle));
    }

    [Fact]
    public void APulseShowsOnAFadedOutBlurAndTheSumIsCapped()
    {
        // At this speed the pulse reaches its strength within the two short steps below.
        blur.Modifier.lerpSpeed = 100f;
        blur.Modifier.AddEvent(0.3f, 1f, Curve.Constant(1f), "hit");
        blur.Advance(0.02f, 0.02f);
        blur.Advance(0.02f, 0.02f);
        Assert.Equal(0.3f, blur._weight, 0.001f);

        blur.FadeBlur = false;
        blur.Advance(1f, 0.02f);
        // The full fade and the pulse would make 1.3, so the cap shows.
        Assert.Equal(1f, blur._weight);
    }

    [Fact]
    public void APulseRestsOnceItHasEasedOutTooFaintToSee()
    {
        blur.Modifier.AddEvent(0.5f, 0.2f, Curve.Constant(1f), "shock wave");
        var (shownFrames, faintFrames) = (0, 0);
        // 120 frames of 1/60 s cover 2 s, long enough to see the pulse come, go and fade below
        // sight.
        for (var frame = 0; frame < 120; frame++)
        {
            blur.Advance(1f / 60f, 1f / 60f);
            shownFrames += blur.IsIdle ? 0 : 1;
            // Counts the frames in which the effect rests although its weight has not yet reached
            // 0.
            faintFrames += blur.IsIdle && blur._weight > 0f ? 1 : 0;
        }

        Assert.InRange(shownFrames, 40, 55);
        Assert.True(faintFrames > 30, "the pulse eases out for a while after it can no longer be seen");
    }

    [Fact]
    public void WithoutSpreadItLeavesThePictureAlone()
    {
        (blur.FadeBlur, blur.spread) = (false, 0f);
        blur.Advance(1f, 0f);
        Assert.True(blur.IsIdle);
    }

    /// <summary>
    /// The value is rounded up and the first iteration is not counted: 2.5 becomes 3 and leaves 2
    /// extra passes. Below 1 the count stays at 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(1f, 0)]
    [InlineData(0f, 0)]
    public void EachIterationAddsAnUprightAndASidewaysPass(float iteration, int extraPasses) =>
        Assert.Equal(extraPasses, MobileBlurEffects.ExtraPasses(iteration));

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    public void TheCheapBloomRestsWhereNothingCanLieAboveItsThreshold(float threshold, bool isIdle)
    {
        var copy = Shader.Load("copy");
        var bloom = new MobileBloomEffects
        {
            threshold = threshold,
            shrinkShader = copy,
            blurShader = copy,
            blendShader = copy,
        };
        Assert.Equal(isIdle, bloom.IsIdle);
    }
}
