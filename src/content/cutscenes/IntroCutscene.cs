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

    /// <summary>How many places the intro has, and the metres that keep any two of them apart.</summary>
    private const int PlaceCount = 3;

    private const float PlacesApart = 200f;

    /// <summary>Metres inland of the quay's edge over which he comes to hover.</summary>
    private const float Setback = 5f;

    /// <summary>Degrees either way from straight inland that an arrival may turn, in so many steps.</summary>
    private const float MostTurn = 40f;

    private const int TurnSteps = 4;

    /// <summary>
    /// Metres that his body and the camera keep from every wall and roof; landmarks have no height in the plan, so each
    /// counts as a tower.
    /// </summary>
    private const float Clearance = 4f;

    private const float LandmarkHeight = 60f;

    /// <summary>Metres that the water must reach out beyond each point of his approach, so that he skims the open bay.</summary>
    private const float OpenWater = 10f;

    /// <summary>
    /// Degrees either side of the way that his arrival and the settling shot look, and the metres from the hover within
    /// which a tower stands in their frames, large enough to count.
    /// </summary>
    private const float ViewHalfAngle = 30f;

    private const float ViewReach = 500f;

    private const float NearestTower = 30f;

    /// <summary>The arrival's long lens looks past him a little to the right of his course.</summary>
    private const float ViewTurn = 10f;

    private const double CourseStep = 0.1;

    /// <summary>Every so many points of his approach are tried for open water, some ten metres apart.</summary>
    private const int WaterStride = 4;

    /// <summary>
    /// Over the quays of the bay, facing inland: the places from which his approach keeps to the open water and clear of
    /// every building, and from which the towers rise highest behind him, as his arrival and the settling shot see them.
    /// </summary>
    public static Placement[] Places(CityPlan plan)
    {
        var (body, camera) = Course();
        Vector3[] course = [.. body, .. camera];
        var approach = body.Where(
                (point, index) => point.Z < -Setback - Coast.PromenadeWidth && index % WaterStride == 0
            )
            .ToArray();
        var reach = course.Max(point => point.XZ.Length()) + Clearance;
        var blocks = Blocks(plan);
        var towers = plan.Lots.Select(lot => (lot.Position.XZ, lot.Position.Y + lot.Height)).ToArray();
        var quay = plan.Coast.Quay;
        var candidates = new List<(Placement Place, float Skyline)>();
        for (var index = 0; index < quay.Length; index++)
        {
            var seawards = quay.DirectionAt(index).ToTheRight;
            var hover = (quay[index] - seawards * Setback).AtHeight(0f);
            var overWater = Enumerable
                .Range(-TurnSteps, 2 * TurnSteps + 1)
                .Select(step => seawards.Heading + 180f + MostTurn * step / TurnSteps)
                .Select(heading => new Placement(hover, Quaternion.FromEuler(0f, heading, 0f)))
                .Where(place => IsOverOpenWater(plan, place, approach))
                .ToList();
            if (overWater.Count == 0)
            {
                continue;
            }

            var near = blocks.Where(block => block.Footprint.Padded(reach).Contains(hover.XZ)).ToList();
            candidates.AddRange(
                overWater
                    .Where(place => IsClear(place, course, near))
                    .Select(place => (place, SkylineBehind(towers, place)))
            );
        }

        var chosen = new List<Placement>();
        foreach (var (place, _) in candidates.OrderByDescending(candidate => candidate.Skyline))
        {
            if (chosen.All(other => Vector3.Distance(other.Position, place.Position) > PlacesApart))
            {
                chosen.Add(place);
            }

            if (chosen.Count == PlaceCount)
            {
                break;
            }
        }

        return [.. chosen];
    }

    /// <summary>The points that his body and the camera pass, in the cutscene's own space.</summary>
    private static (Vector3[] Body, Vector3[] Camera) Course()
    {
        var timeline = Cutscene.Root.GetBelow<TimelinePlayer>()!.Timeline!;
        var path = timeline.Tracks.OfType<PathTrack>().Single();
        var camera = timeline.Tracks.OfType<CameraTrack>().Single();
        var times = Enumerable.Range(0, (int)(timeline.Duration / CourseStep) + 1).Select(step => step * CourseStep);
        return (
            [.. times.Select(time => path.At(time).Position + Vector3.Up)],
            [.. times.Select(time => (Vector3)camera.LensAt(time)!.Value.Position)]
        );
    }

    /// <summary>The footprints of the buildings and landmarks, padded by the clearance, and the heights to keep above.</summary>
    private static List<(Rect Footprint, float Top)> Blocks(CityPlan plan) =>
        [
            .. plan.Lots.Select(lot => (lot.Footprint.Padded(Clearance), lot.Position.Y + lot.Height + Clearance)),
            .. plan.Sites.Select(site =>
                (site.Footprint.Padded(Clearance), site.Position.Y + LandmarkHeight + Clearance)
            ),
        ];

    /// <summary>Whether the water runs on beyond every point of his approach that lies out over the bay.</summary>
    private static bool IsOverOpenWater(CityPlan plan, Placement place, Vector3[] approach) =>
        approach.All(point => plan.Relief.Offshore(Mapped(place, point).XZ) > OpenWater);

    private static bool IsClear(Placement place, Vector3[] course, List<(Rect Footprint, float Top)> near) =>
        !course.Any(local =>
        {
            var point = Mapped(place, local);
            return near.Any(block => point.Y < block.Top && block.Footprint.Contains(point.XZ));
        });

    /// <summary>
    /// How much of the frames behind him the towers fill: each that stands in the view adds the height that it rises
    /// above him, over its distance.
    /// </summary>
    private static float SkylineBehind((Vector2 At, float Top)[] towers, Placement place)
    {
        var ahead = (place.Rotation * Quaternion.FromEuler(0f, ViewTurn, 0f) * Vector3.Forward).XZ;
        var eyes = place.Position + Hover;
        var least = MathF.Cos(ViewHalfAngle * Maths.DegreesToRadians);
        var skyline = 0f;
        foreach (var (at, top) in towers)
        {
            var offset = at - eyes.XZ;
            var distance = offset.Length();
            var rise = top - eyes.Y;
            if (
                rise > 0f
                && distance is > NearestTower and < ViewReach
                && Vector2.Dot(offset, ahead) > least * distance
            )
            {
                skyline += rise / distance;
            }
        }

        return skyline;
    }

    private static Vector3 Mapped(Placement place, Vector3 local) => place.Position + place.Rotation * local;
}
