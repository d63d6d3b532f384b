/*
 * Tests areas outlined by corner points: the weight at a place, random places, and a sound that
 * keeps as near to the listener as the area allows. Shaped builds the common square with its hole
 * and puts the given area component on a new object. The sound tests then move the ear, a tagged
 * main camera, or switch sources, and step the host before they read position, volume and
 * playback.
 */
namespace Brightmoor.Game.Tests;

/// <summary>The area in these tests is a square of 100 m about the origin, with a hole of 20 m in its middle.</summary>
public sealed class AreaTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Declared after the host because initialisers run in order, so the scene object is created
    /// once the host exists.
    /// </summary>
    private readonly SceneObject ear = new SceneObject("Ear") { Tag = Tags.MainCamera }
        .Add<Camera>()
        .Owner;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Weight is the distance to the nearest edge divided by the 10 m falloff, capped at 1. At 47.5
    /// the outer edge is 2.5 m away, giving 0.25; at 15 the hole's edge is 5 m away, giving 0.5.
    /// Inside the hole, outside the square or more than 5 m up it is 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 5f, 1f)]
    [InlineData(30f, 5.01f, 0f)]
    [InlineData(47.5f, 0f, 0.25f)]
    [InlineData(15f, 0f, 0.5f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(60f, 0f, 0f)]
    public void TheWeightRisesInwardsFromEveryEdge(float east, float up, float weight) =>
        Assert.Equal(
            weight,
            Shaped(new ShapeArea { falloffDistance = 10f, limitByHeight = true }).GetWeight(new Vector3(east, up, 0f)),
            1e-4f
        );

    [Fact]
    public void RandomPlacesLieInsideAndWithoutAnOutlineTheCentreStandsIn()
    {
        var area = Shaped(new ShapeArea());
        var places = new Vector3[200];
        Assert.Equal(places.Length, area.GetRandomPositions(places));
        // The larger of the two distances is 50 on the square's edge and 10 on the hole's, so this
        // range describes exactly the ring between them.
        Assert.All(places, place => Assert.InRange(MathF.Max(MathF.Abs(place.X), MathF.Abs(place.Z)), 10f, 50f));
        Assert.True(area.GetFarestRandomPositions(Vector3.Left * 1000f, sampleCount: 100).X > 40f);

        var empty = new SceneObject("Empty") { Position = Vector3.One }.Add<ShapeArea>();
        Assert.Equal((false, Vector3.One), (empty.TryGetRandomPosition(out var fallback), fallback));
    }

    [Theory]
    [InlineData(ShapeAudioArea3D.AudioMode.Surface, 25f, 25f)]
    [InlineData(ShapeAudioArea3D.AudioMode.Surface, 4f, 10f)]
    [InlineData(ShapeAudioArea3D.AudioMode.Surface, 70f, 50f)]
    [InlineData(ShapeAudioArea3D.AudioMode.EdgeOnly, 25f, 10f)]
    public void ASoundKeepsNearTheListenerUntilThatIsOutOfEarshot(
        ShapeAudioArea3D.AudioMode mode,
        float east,
        float sourceEast
    )
    {
        var area = Shaped(new ShapeAudioArea3D { audioEmitter = Loop(), mode = mode });
        ear.Position = new Vector3(east, 8f, 0f);
        host.Step(2);
        // The source stays on the ground although the ear is 8 m up. In the hole it waits at 10,
        // outside at 50, and EdgeOnly picks the hole's edge, 15 m away, over the outer one at 25
        // m.
        Near.Equal(Vector3.Right * sourceEast, area.audioEmitter.Owner.Position);
        Assert.True(area.audioEmitter.IsPlaying);
        ear.Position += Vector3.Up * area.audioEmitter.FarDistance;
        host.Step();
        Assert.False(area.audioEmitter.IsPlaying);
    }

    [Fact]
    public void ASwitchBackToThePlayingSourceOnlyCancelsTheFade()
    {
        var (day, night) = (Loop(), Loop());
        var area = Shaped(new ShapeAudioArea3D { audioEmitter = day });
        host.Step(2);
        area.SwitchAudioSource(night, 2f);
        host.Run(1f);
        // Halfway through the 2 s fade, half of the starting volume of 0.5 is left.
        Assert.Equal(0.25f, day.Volume, 0.02f);
        area.SwitchAudioSource(day, 2f);
        host.Run(3f);
        Assert.Equal((true, 0.5f, false, 0.5f), (day.IsPlaying, day.Volume, night.IsPlaying, night.Volume));
        area.SwitchAudioSource(night, 2f);
        host.Run(3f);
        // A source that has faded out is stopped and gets its own volume back, so a later switch
        // finds it at 0.5 and not at silence.
        Assert.Equal((false, 0.5f, true, 0.5f), (day.IsPlaying, day.Volume, night.IsPlaying, night.Volume));
    }

    /// <summary>
    /// It loops so that the short clip cannot end by itself during a test, and the volume of 0.5
    /// tells a restored volume from a full one.
    /// </summary>
    private static SoundSource Loop() =>
        new SceneObject("Source").Add(
            new SoundSource
            {
                Sound = new SoundClip("Silence", new float[4800]),
                Loops = true,
                Volume = 0.5f,
            }
        );

    private static PointPlacer Square(float half) =>
        new() { points = [new(-half, 0f, -half), new(half, 0f, -half), new(half, 0f, half), new(-half, 0f, half)] };

    /// <summary>
    /// The null among the holes makes the tests that use this helper also check that an unset entry
    /// is skipped.
    /// </summary>
    private static T Shaped<T>(T area)
        where T : ShapeAreaBase
    {
        (area.mainShape, area.excludeShapes) = (Square(50f), [null, Square(10f)]);
        return new SceneObject("Area").Add(area);
    }
}
