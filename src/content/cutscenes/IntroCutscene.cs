namespace Brightmoor.Content;

/// <summary>
/// The first thing a player sees of the city: the skyline from the water, the hero streaking in over the bay, a close
/// shot as he brakes with his cape flaring, and the camera settling behind him as he hangs over the quay. Its space has
/// the quay's edge at the origin and the city towards +Z.
/// </summary>
public static class IntroCutscene
{
    public const string Key = "Intro";

    /// <summary>Where his feet hang when he is handed over, and the orbit camera's pose behind him then.</summary>
    private static readonly Vector3 Hover = new(0f, 14.5f, 0f);
    private static readonly Lens Behind = new((0.5f, 16.2f, -4f), (0.5f, 15.9f, 6f), FieldOfView: 60f);

    public static Template Cutscene =>
        field ??= Brightmoor
            .Content.Cutscene.Named(Key, seconds: 8)
            .Letterboxed()
            .Shot(0, 3, new((-7f, 2.2f, -110f), (0f, 30f, 80f), 46f), new((-6.5f, 2.6f, -105f), (0f, 24f, 60f), 44f))
            .Shot(3, 4.6, new((7f, 3f, 8f), (-1f, 10f, -40f), 40f), new((7f, 3.4f, 8f), (0f, 14f, -6f), 38f))
            .Shot(
                4.6,
                6.4,
                new((1.8f, 15.6f, 4.2f), (0f, 15.2f, 0f), 32f),
                new((2.3f, 15.4f, 3.6f), (0f, 15.3f, 0f), 34f)
            )
            .Shot(6.4, 8, new((2.8f, 15.6f, 2.4f), (0f, 15.2f, 0f), 40f), Behind)
            .HeroPath(
                (0.0, (4f, 7f, -150f), 0f),
                (0.8, (1.5f, 5.5f, -104f), 0f),
                (3.0, (0f, 10f, -48f), 0f),
                (4.0, (0f, 14.2f, -14f), 0f),
                (4.6, (0f, 14.6f, -5f), 0f),
                (5.5, (0f, Hover.Y, 0f), 0f)
            )
            .HeroPlays(VeskAirMoves.Flying(isTurbo: true, right: 0f, up: 0.2f), at: 0, until: 4.5)
            .HeroPlays(VeskAirMoves.Braking(force: 1f), at: 4.2, until: 5.8)
            .HeroPlays(VeskAirMoves.Hovering(right: 0f, ahead: 0f, rise: 0f, lean: 0f), at: 5.4, until: 8)
            .Cape(at: 0, until: 4.4, wind: 9f, turbulence: 1.5f, ownMotion: 1f)
            .Cape(at: 4.4, until: 6.6, wind: 16f, turbulence: 3.5f, fromAbove: -20f, ownMotion: 0.3f)
            .Cape(at: 6.6, until: 8, wind: 4f, turbulence: 1f, ownMotion: 1f)
            .Sound(IntroSounds.Wind(), at: 0, volume: 0.8f, fadeOut: 1.5)
            .Sound(IntroSounds.Boom(), at: 0.6)
            .Sound(IntroSounds.Sting(), at: 4.5, volume: 0.9f)
            .EndsHovering(poseSpeed: 3f, cameraSpeed: 1.5f)
            .Build();

    /// <summary>The statue stands inland of its quay, so its arrival comes in beside it.</summary>
    private const float BesideTheStatue = 36f;

    /// <summary>Over the quays of the bay, each facing inland, where all of its paths keep clear of the buildings.</summary>
    public static Placement[] Places(CityPlan plan) =>
        [Inland(plan.PlaceOf(PlaceKind.Waterside), aside: 0f), Inland(plan.PlaceOf(PlaceKind.Statue), BesideTheStatue)];

    /// <param name="aside">Metres to the right, as seen from the water.</param>
    private static Placement Inland(Place place, float aside)
    {
        var facing = Quaternion.FromEuler(0f, place.Yaw + 180f, 0f);
        return new(place.Position + facing * Vector3.Right * aside, facing);
    }
}
