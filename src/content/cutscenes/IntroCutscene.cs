namespace Brightmoor.Content;

/// <summary>
/// The first thing a player sees of the city: the skyline from the water, the hero streaking in over the bay, a close
/// shot as he brakes with his cape flaring, and the camera settling behind him as he hangs over the quay. Its space has
/// the quay's edge at the origin and the city towards +Z.
/// </summary>
public static class IntroCutscene
{
    public const string Key = "Intro";

    /// <summary>Where his feet hang when he is handed over.</summary>
    private static readonly Vector3 Hover = new(0f, 14.5f, 0f);

    /// <summary>
    /// Low over the water on his right, with the city ahead: he streaks in past the camera's shoulder, and it races after
    /// him as he skims the bay towards the towers.
    /// </summary>
    private static readonly (Lens From, Lens To) Skyline = (
        new((0.8f, 1.5f, -124f), (-1f, 20f, 80f), 48f),
        new((0.5f, 4f, -68f), (0f, 28f, 40f), 44f)
    );

    /// <summary>
    /// Low on his left, keeping pace on a long lens as he sweeps in over the quay and brakes, so that he stays large in
    /// frame against the city rising behind him.
    /// </summary>
    private static readonly (Lens From, Lens To) Arrival = (
        new((-6f, 10f, -50f), (0f, 12.8f, -38f), 21f),
        new((-6f, 13.6f, -19f), (0f, 15.4f, -4f), 17f)
    );

    /// <summary>Close, from a little below, as he brakes and his cape flares.</summary>
    private static readonly (Lens From, Lens To) Braking = (
        new((2.2f, 14.6f, 4f), (0f, 15.3f, 0f), 34f),
        new((2.6f, 14.5f, 3.4f), (0f, 15.2f, 0f), 40f)
    );

    /// <summary>Round behind him into the orbit camera's own pose, so that the hand-over doesn't jump.</summary>
    private static readonly (Lens From, Lens To) Settling = (
        new((3.5f, 15.8f, -1.5f), (0f, 15.3f, 0.5f), 52f),
        new((0.5f, 16.4f, -4.2f), (0.5f, 14.35f, 6f), 60f)
    );

    public static Template Cutscene =>
        field ??= Brightmoor
            .Content.Cutscene.Named(Key, seconds: 8)
            .Letterboxed()
            .Shot(0, 3, Skyline.From, Skyline.To)
            .Shot(3, 4.6, Arrival.From, Arrival.To)
            .Shot(4.6, 6.4, Braking.From, Braking.To)
            .Shot(6.4, 8, Settling.From, Settling.To)
            .HeroPath(
                (0.0, (-1f, 2.2f, -128f), 0f),
                (1.3, (-2.5f, 3.2f, -94f), 0f),
                (2.2, (-1.5f, 4.4f, -70f), 0f),
                (3.0, (0f, 10f, -48f), 0f),
                (4.0, (0f, 14.2f, -14f), 0f),
                (4.6, (0f, 14.6f, -5f), 0f),
                (5.5, (0f, Hover.Y, 0f), 0f)
            )
            .HeroFlies(at: 0, until: 4.5)
            .HeroBrakes(at: 4.2, until: 6.2)
            .HeroHovers(at: 5.8, until: 8)
            .Cape(at: 0, until: 4.7, wind: 9f, turbulence: 1.5f, ownMotion: 1f)
            .Cape(
                at: 4.6,
                until: 6.6,
                wind: 16f,
                turbulence: 3.5f,
                fromAbove: -20f,
                ownMotion: 0.3f,
                startsAfresh: true
            )
            .Cape(at: 6.6, until: 8, wind: 4f, turbulence: 1f, ownMotion: 1f)
            .Sound(IntroSounds.Wind(), at: 0, volume: 0.8f, fadeOut: 1.5)
            .Sound(IntroSounds.Boom(), at: 0.6)
            .Sound(IntroSounds.Sting(), at: 4.5, volume: 0.9f)
            .HeroSays(SpokenLines.IntroGreeting)
            .HeroShows((4.2, 5.4, FaceShape.Anger, 0.6f), (5.2, 8, FaceShape.Smile, 0.8f))
            .EndsHovering(poseSpeed: 3f, cameraSpeed: 1.5f)
            .Build();

    /// <summary>The statue stands inland of its quay, so its arrival comes in beside it.</summary>
    private const float BesideTheStatue = 52f;

    /// <summary>Over the quays of the bay, each facing inland, where all of its paths keep clear of the buildings.</summary>
    public static Placement[] Places(CityPlan plan) =>
        [
            Inland(plan.PlaceOf(PlaceKind.Waterside), aside: 0f),
            Inland(plan.PlaceOf(PlaceKind.Statue), BesideTheStatue),
            Inland(plan.PlaceOf(PlaceKind.Beach), aside: 0f),
        ];

    /// <param name="aside">Metres to the right, as seen from the water.</param>
    private static Placement Inland(Place place, float aside)
    {
        var facing = Quaternion.FromEuler(0f, place.Yaw + 180f, 0f);
        return new(place.Position + facing * Vector3.Right * aside, facing);
    }
}
