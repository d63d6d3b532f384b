/*
 * Runs CityAmbience over simulated time and reads the volumes of its looping sources. Rain, action
 * music and the master fade all change gradually, so each test sets a goal, advances the host and
 * checks a point during the change or after it.
 */
namespace Brightmoor.Game.Tests;

public sealed class AmbienceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SoundSource birds;
    private readonly SoundSource rain;
    private readonly SoundSource music;
    private readonly CityAmbience ambience;

    public AmbienceTests()
    {
        var root = new SceneObject("Ambience");
        (birds, rain, music) = (Loop(0.8f), Loop(0f), Loop(0f));
        ambience = root.Add(
            new CityAmbience
            {
                PeopleMurmuringAmb = Loop(0f),
                RainAmbience = rain,
                actionMusicSource = music,
            }
        );

        SoundSource Loop(float volume) =>
            new SceneObject("Source", root).Add(
                new SoundSource
                {
                    Sound = new SoundClip("Silence", new float[4800]),
                    Loops = true,
                    Volume = volume,
                }
            );
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rain is silent at weight 0.75 and reaches 0.7 at full strength, scaled by the height fade.
    /// Weight 0.875 lies halfway from 0.75 to 1, so 0.7 × 0.5 × 0.5 gives 0.175.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 1f, 0f)]
    [InlineData(2f, 1f, 0.7f)]
    [InlineData(0.875f, 0.5f, 0.175f)]
    [InlineData(1f, 0f, 0f)]
    public void OnlyHeavyRainBelowTheCloudsIsHeard(float weight, float heightFade, float volume)
    {
        ambience.SetRainWeight(1f, 1f);
        host.Run(1f);
        Assert.Equal(0.25f, rain.Volume, 0.01f);
        ambience.SetRainWeight(weight, heightFade);
        host.Run(3f);
        Assert.Equal(volume, rain.Volume, 1e-4f);
        Assert.Equal(volume > 0f, rain.IsPlaying);
    }

    [Fact]
    public void TheMusicPlaysWhileRequestsAreOpenAndAStrayReleaseCountsForNothing()
    {
        // If this release took the count below zero, the request after it would only bring it back
        // to zero and no music would start.
        CityAmbience.ReleaseActionMusic();
        CityAmbience.RequestActionMusic();
        host.Run(0.6f);
        Assert.Equal((true, 0.5f), (music.IsPlaying, music.Volume));
        CityAmbience.ReleaseActionMusic();
        host.Run(1.9f);
        Assert.True(music.IsPlaying);
        host.Run(0.2f);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void AMasterFadeTakesOverFromTheOneBefore()
    {
        // The birds go from 0.8 to 0.4 in half the time, so -1 acts as a fade to silence.
        ambience.FadeAllAmbience(-1f, duration: 2f);
        host.Run(1f);
        Assert.Equal(0.4f, birds.Volume, 0.02f);
        ambience.FadeAllAmbience(1f, duration: 0f);
        // Two more seconds would let the first fade finish, had it not been dropped.
        host.Run(2f);
        Assert.Equal(0.8f, birds.Volume);
    }

    [Fact]
    public void AMasterFadeThatHasEndedIsNoLongerUnderWay()
    {
        ambience.FadeAllAmbience(0.5f, duration: 1f);
        host.Run(0.5f);
        Assert.True(ambience.IsFading);
        host.Run(0.6f);
        Assert.Equal((false, 0.4f), (ambience.IsFading, birds.Volume));
    }
}
