/*
 * Covers the plan with looping day and night sounds, each pair bounded by an outline, and adds
 * murmur, rain, thunder and music that belong to no outline. Sounds are deferred: Prepare makes
 * the first ones needed, Build places sources that refer to them, and a background task then makes
 * the rest. Install registers the "Building" effects that Prepare fetches, so it has to run first.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Lays the city's sounds over the plan.</summary>
internal sealed class CitySoundscape : IContentModule
{
    /// <summary>Metres between the corners of an outline that follows water.</summary>
    private const float ShoreStep = 50f;
    /// <summary>
    /// Metres that the surf's strip reaches out from the sea's edge.
    /// </summary>
    private const float SurfWidth = 90f;

    private static readonly Setting Streets = new(
        new(CitySounds.StreetDayLoop),
        new(CitySounds.StreetNightLoop),
        Reach: 220f
    );
    private static readonly Setting Park = new(new(CitySounds.ParkDayLoop), new(CitySounds.ParkNightLoop), Reach: 50f);
    private static readonly Setting Surf = new(new(CitySounds.SurfDayLoop), new(CitySounds.SurfNightLoop), Reach: 140f);
    private static readonly Setting River = new(
        new(CitySounds.RiverDayLoop),
        new(CitySounds.RiverNightLoop),
        Reach: 45f
    );
    private static readonly Setting Docks = new(
        new(CitySounds.DocksDayLoop),
        new(CitySounds.DocksNightLoop),
        Reach: 110f
    );
    private static readonly Setting Airfield = new(
        new(CitySounds.AirfieldDayLoop),
        new(CitySounds.AirfieldNightLoop),
        Reach: 130f
    );
    private static readonly DeferredSound Murmur = new(CitySounds.MurmurLoop);
    private static readonly DeferredSound Rain = new(CitySounds.RainLoop);
    private static readonly DeferredSound Thunder = new(CitySounds.Thunder);
    private static readonly DeferredSound ActionMusic = new(MusicSounds.ActionLoop);

    /// <summary>
    /// What is heard at the start, and the crash and rumble of a fall, which would otherwise be made by the first. The
    /// rest is made while the game runs.
    /// </summary>
    public static void Prepare() =>
        Parallel.Invoke(Streets.Day.Make, () => _ = Registry.Sounds("Effects").GetAssetArray("Building"));

    public static void Build(CityPlan plan, SceneObject parent)
    {
        var root = new SceneObject("Ambience", parent);
        var murmur = Placed(Loop(Murmur), reach: 35f);
        // Rain and music skip Placed, so they get none of its distance settings. Murmur and rain
        // loop from the start at zero volume and stay unheard until something raises it.
        var (rain, music) = (Loop(Rain), Loop(ActionMusic));
        (murmur.Volume, rain.Volume, music.Bus) = (0f, 0f, SoundBus.Music);
        root.Add(
            new CityAmbience
            {
                NightSwitch_AudioArea = [.. Areas(plan, root)],
                PeopleMurmuringAmb = new SceneObject("Murmur", root).Add(murmur),
                RainAmbience = new SceneObject("Rain", root).Add(rain),
                LightingSFX = new SceneObject("Thunder", root).Add(new SoundSource { Sound = Thunder }),
                actionMusicSource = new SceneObject("Action music", root).Add(music),
            }
        );
        // Nothing waits for this task, so Build returns while sounds are still being made.
        _ = Task.Run(MakeTheRest);
    }

    public void Install()
    {
        // Prepare looks these up by the same two names, so change them together.
        Registry.Sounds("Effects").Add("Building", CitySounds.Collapse, CitySounds.CollapseLoop);
        Registry.Sounds("Ped").Add("Crowd Scream", count: 3, CitySounds.CrowdScream);
    }

    private static IEnumerable<ShapeAudioArea3D> Areas(CityPlan plan, SceneObject root)
    {
        var (city, coast) = (plan.Area, plan.Coast);
        // The lists are made once because each outline serves twice: as a hole in the streets'
        // area and as the edge of its own. Cemeteries sound like parks.
        var parks = OutlinesOf(plan, BlockUse.Park).Concat(OutlinesOf(plan, BlockUse.Cemetery)).ToList();
        var airfields = OutlinesOf(plan, BlockUse.Airfield).ToList();
        var seaFront = Along(city.Min.X, city.Max.X, east => new Vector2(east, coast.SeaEdgeAt(east)));
        var riverMouth = coast.SeaEdgeAt(coast.BayCenter.X);
        // Follows the bank on the low-X side from the river's mouth to the city's far edge. The
        // strip below then adds the full width to reach the other bank.
        var river = Along(riverMouth, city.Max.Y, north => new Vector2(
            coast.RiverAt(north) - Coast.RiverHalfWidth,
            north
        ));
        var docks = plan.DistrictBoxes[District.Docks];

        // The ring runs along the sea front in rising X, then back by the two far corners, so it
        // encloses the land and leaves out the sea. Parks and airfields are cut out of it so that
        // the street sound gives way to theirs.
        var streets = Area("Streets", Streets, Outline([.. seaFront, city.Max, new(city.Min.X, city.Max.Y)]), root);
        streets.excludeShapes = [.. parks, .. airfields];
        // The surf stops where the docks begin, and its strip runs towards negative Y, away from
        // the land.
        return
        [
            streets,
            Area(
                "Surf",
                Surf,
                Strip(seaFront.Where(point => point.X < coast.DocksWestEnd), new Vector2(0f, -SurfWidth)),
                root
            ),
            Area("River", River, Strip(river, new Vector2(Coast.RiverHalfWidth * 2f, 0f)), root),
            Area("Docks", Docks, Outline(Rect.FromCorners(docks.Min.XZ, docks.Max.XZ)), root),
            .. parks.Select(park => Area("Park", Park, park, root)),
            .. airfields.Select(airfield => Area("Airfield", Airfield, airfield, root)),
        ];
    }

    /// <summary>
    /// Only the day source is handed over as the area's emitter. The night source is tied to it
    /// just by being a child of the same object, so take care when changing these names or their
    /// nesting.
    /// </summary>
    private static ShapeAudioArea3D Area(string name, Setting setting, PointPlacer outline, SceneObject root)
    {
        var area = new SceneObject(name, root);
        var day = new SceneObject("Day", area).Add(Placed(Loop(setting.Day), setting.Reach));
        new SceneObject("Night", area).Add(Placed(Loop(setting.Night), setting.Reach));
        return area.Add(new ShapeAudioArea3D { mainShape = outline, audioEmitter = day });
    }

    private static void MakeTheRest()
    {
        // This order decides which sounds are ready first: the day loops, then the murmur, then
        // the night loops in the same order.
        Setting[] settings = [Streets, Park, River, Surf, Docks, Airfield];
        DeferredSound[] soonestFirst =
        [
            .. settings.Select(setting => setting.Day),
            Murmur,
            .. settings.Select(setting => setting.Night),
            Rain,
            Thunder,
            ActionMusic,
        ];
        // The sounds are made one after another on a single thread. The streets' day loop is among
        // them although Prepare makes it too, so Make has to allow a second call.
        Array.ForEach(soonestFirst, sound => sound.Make());
    }

    private static SoundSource Loop(Sound sound) => new() { Sound = sound, Loops = true };

    /// <summary>It is spread wide, so that it surrounds a listener who stands beside it.</summary>
    private static SoundSource Placed(SoundSource source, float reach)
    {
        (source.Spatial, source.Spread, source.Doppler, source.RollOff) = (1f, 140f, 0f, RollOff.Linear);
        (source.NearDistance, source.FarDistance) = (6f, reach);
        return source;
    }

    private static Vector2[] Along(float from, float to, Func<float, Vector2> pointAt)
    {
        // Rounding up keeps the steps in the parameter at ShoreStep or less: 120 metres gives
        // three steps of 40 and so four points, both ends included. The end must lie beyond the
        // start, since equal ends give zero steps and a division of zero by zero.
        var steps = (int)MathF.Ceiling((to - from) / ShoreStep);
        return [.. Enumerable.Range(0, steps + 1).Select(step => pointAt(Maths.Lerp(from, to, (float)step / steps)))];
    }

    private static IEnumerable<PointPlacer> OutlinesOf(CityPlan plan, BlockUse use) =>
        plan.Blocks.Where(block => block.Use == use).Select(block => Outline(block.Area));

    /// <summary>
    /// Goes out along the edge and back along its shifted copy, so a, b, c becomes a, b, c, c', b',
    /// a'. Without the reversal the outline would cross itself.
    /// </summary>
    private static PointPlacer Strip(IEnumerable<Vector2> edge, Vector2 across) =>
        Outline([.. edge, .. edge.Reverse().Select(point => point + across)]);

    /// <summary>
    /// The corners go round the rectangle in turn; listing them out of turn would make a bow tie.
    /// </summary>
    private static PointPlacer Outline(Rect area) =>
        Outline([area.Min, new(area.Max.X, area.Min.Y), area.Max, new(area.Min.X, area.Max.Y)]);

    /// <summary>
    /// Outlines lie flat at height zero, whatever the ground does beneath them.
    /// </summary>
    private static PointPlacer Outline(Vector2[] corners) =>
        new() { points = [.. corners.Select(corner => corner.AtHeight(0f))] };

    /// <summary>What one kind of place sounds like, and how many metres beyond it that carries.</summary>
    private sealed record Setting(DeferredSound Day, DeferredSound Night, float Reach);
}
