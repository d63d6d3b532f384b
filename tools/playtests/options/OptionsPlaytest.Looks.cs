using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using static HALDENGameOptions.GO_GraphicsSettings;

namespace Brightmoor.Tools;

// Pairs of pictures of the rows that change the look, each pair measured to differ.
internal sealed partial class OptionsPlaytest
{
    private static readonly Vector3 Downtown = new(0f, 60f, 0f);

    /// <summary>Where the camera starts its flight north along the avenue, between the first floors' windows.</summary>
    private static readonly Vector3 AvenueFlight = new(0f, 8f, -150f);

    /// <summary>Metres a second of the flight along the avenue, between the hero's top speed and his turbo, and its drawn frames.</summary>
    private const float FlightSpeed = 80f;

    private const int FlightFrames = 4;

    /// <summary>
    /// From above the avenue, down its length in the afternoon sun, which lays the shadows of the blocks across it: near
    /// ones at every distance, and far ones only as far as shadows reach, which the middle of the picture shows at full
    /// size.
    /// </summary>
    private static readonly (Vector3 From, Vector3 At) DownTheAvenue = (new(0f, 30f, -170f), new(0f, 0f, 150f));

    /// <summary>Drawn frames in which the eye adapts to a new view, three of its time constants at 50 a second.</summary>
    private const int AdaptationFrames = 70;

    /// <summary>Drawn frames in which the glow's threshold reads back what the eye has adapted to.</summary>
    private const int BloomSettleFrames = 4;

    /// <summary>Drawn frames over which the temporal smoothing gathers its history, as it has in play once the view is still.</summary>
    private const int SettledFrames = 24;

    // A sun high enough to light the square round the hero, and low enough to lay his shadow beside him.
    private static readonly KALOSkyStaticPreset Afternoon = new() { Name = "Afternoon", Hour = 14f };

    /// <summary>Pixels of the parts shown at full size: a cell of the sheet.</summary>
    private static readonly Int2 CloseUpSize = new(480, 270);

    private readonly ContactSheet pairs = new(columns: 4, cellWidth: 480);
    private SceneObject eye = null!;

    private void CompareTheLooks()
    {
        OpenTheCity();
        // As the screen's revert does, the defaults are stored as well, and applied again: until the screen is opened the
        // HUD reads the stored values, and the rows turned down before the restart would leave it faint in every picture.
        Manager.RevertAllToDefault();
        Manager.SaveAll();
        Manager.ApplyAll();
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
        eye = CityTour.TakeCamera();
        var hero = GameManager.Instance.VeskController.Owner.Position;
        var street = (hero + new Vector3(-9f, 3.5f, -9f), hero + new Vector3(0f, 1f, 0f));
        var far = (new Vector3(-1100f, 320f, -1100f), Downtown);
        var skyline = (new Vector3(-600f, 140f, -600f), Downtown);

        var (shopFront, board) = AShopFront();
        GraphicsPair(TEXTURE_QUALITY, shopFront, 0f, 3f, least: 2.5f, closeUp: board, zoom: 2);
        GraphicsPair(INTERIOR_MAPPING, WindowsAcrossTheStreet(), 0f, 1f, least: 2.5f, closeUp: new(0.8f, 0.62f));
        GraphicsPair(SHADOWS, street, 0f, 1f, least: 1f);
        ShadowEdgesCloseUp();
        KALOSkyControl.SetStaticPreset(Afternoon);
        GraphicsPair(SHADOW_DISTANCE, DownTheAvenue, 0f, 4f, least: 2f, closeUp: new(0.5f, 0.55f));
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
        // The roofs in the middle distance, whose props and trees stay or go.
        GraphicsPair(LOD, skyline, 0f, 4f, least: 3.5f, closeUp: new(0.4f, 0.66f));
        GraphicsPair(DRAW_DISTANCE, far, 0f, 3f, least: 1f);
        // In the top of the cloud field, over the top of the sky's own dome, which sits at the field's base once the
        // camera is above it, and looking up so steeply that the dome lies below the bottom of the picture: the row
        // governs only the field, so at Off the sky is clear, and the looks of its clouds are all that Low and High
        // change. From lower down the dome hides the field, and from a roof the field has faded out.
        var overTheClouds = (new Vector3(-700f, 840f, -700f), new Vector3(0f, 1323f, 0f));
        GraphicsPair(DYNAMIC_CLOUD, overTheClouds, 0f, 2f, least: 2f);
        GraphicsPair(DYNAMIC_CLOUD, overTheClouds, 1f, 2f, least: 0.9f);
        SmoothingOfEdges();
        GraphicsPair(AMBIENT_OCCLUSION, RoofCorners(), 0f, 1f, least: 2.5f, closeUp: new(0.5f, 0.55f));
        KALOSkyControl.SetStaticPreset(Afternoon);
        GraphicsPair(WATER_QUALITY, TheShore(), 0f, 1f, least: 3f, closeUp: new(0.5f, 0.55f));
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
        MotionBlurInFlight();

        // The colour presets over the square in the afternoon, whose shade and sunlit paving, facades and sky span the
        // whole range that a grade bends.
        KALOSkyControl.SetStaticPreset(Afternoon);
        for (var preset = 1; preset < GO_DisplaySettings.PresetValues.Length; preset++)
        {
            DisplayPair(GO_DisplaySettings.PRESET, street, 0f, preset, least: 4f);
        }

        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);

        WithoutClipping(GO_DisplaySettings.BRIGHTNESS, skyline, 0.5f, 1f);
        ContrastAboutTheMiddle(skyline);
        WithoutClipping(GO_DisplaySettings.SATURATION, skyline, 0.8f, 1.8f);
        // The glass towers down the street and a tree before them, whose fine grain the sharpening crisps; the bold
        // edges of the banners and the paving are crisp already, and it leaves them be.
        DisplayPair(GO_DisplaySettings.SHARPNESS, street, 0f, 1f, least: 2.5f, closeUp: new(0.56f, 0.27f), zoom: 3);
        // The towers of the skyline, whose windows blur and step as the picture is drawn smaller and enlarged.
        DisplayPair(GO_DisplaySettings.RESOLUTION, skyline, 100f, 30f, least: 0.5f, closeUp: new(0.5f, 0.4f));
        DisplayPair(GO_DisplaySettings.UPSCALER, skyline, 0f, 6f, least: 0.2f, closeUp: new(0.5f, 0.4f));
        RoofPropsInACollapse();
        TrafficInTheStreets();

        // Last, since it holds the city still: the pairs before it see the city run on as it always has.
        BloomRoundNightLamps();
        Keep(pairs.Compose(), "pairs");
    }

    /// <summary>
    /// The foot of the front of the nearest building to the hero that is of a kind, the way out of that front, and the
    /// way along it.
    /// </summary>
    private static (Vector3 Foot, Vector3 Out, Vector3 Along) NearestFront(Func<Lot, bool> kind)
    {
        var hero = GameManager.Instance.VeskController.Owner.Position;
        var lot = CityBuilder.Plan.Lots.Where(kind).MinBy(lot => Vector2.Distance(lot.Position.XZ, hero.XZ));
        var (outward, along) = (lot.Rotation * Vector3.UnitZ, lot.Rotation * Vector3.UnitX);
        return (lot.Position + outward * (lot.Variation.Size.Z / 2f), outward, along);
    }

    /// <summary>
    /// From across the pavement, a little above it, at the name board over a middle shop of the nearest front with shops:
    /// its painted letters are the finest texture in the street, with the facade round them and the paving below. The
    /// camera stands aside from the lamps and trees in front of the shop, so that none of them stands in the way.
    /// Answers the view and where the board is in it, as shares of the picture's width and height.
    /// </summary>
    private ((Vector3 From, Vector3 At) View, Vector2 Board) AShopFront()
    {
        static bool HasShops(Lot lot) => FacadeStyles.Of(lot.Variation).HasShops;
        var (foot, outward, along) = NearestFront(HasShops);
        var hero = GameManager.Instance.VeskController.Owner.Position;
        var wide = CityBuilder
            .Plan.Lots.Where(HasShops)
            .MinBy(lot => Vector2.Distance(lot.Position.XZ, hero.XZ))
            .Variation.Wide;
        // The boards hang one to a cell, in a row about the middle of the front.
        var middle = wide % 2 == 0 ? CityMeasures.BuildingCell / 2f : 0f;
        var board = foot + along * middle + Vector3.Up * ShopBoardHeight;
        var (from, at) = ShopViewAsides
            .Select(aside =>
                (
                    From: board
                        + outward * ShopBoardDistance
                        + along * aside
                        + Vector3.Up * (ShopViewHeight - ShopBoardHeight),
                    At: board + Vector3.Down * ShopViewDrop
                )
            )
            .ToList()
            .FirstOrDefault(
                view =>
                    !CityBuilder.Plan.Props.Any(prop =>
                        prop.Kind is PropKind.LightPole or PropKind.Tree or PropKind.PalmTree
                        && InTheWay(prop.Position, view.From, board)
                    ),
                (From: board + outward * ShopBoardDistance, At: board)
            );
        CityTour.CutTo(eye, from, at);
        var seen = Camera.Main!.WorldToViewport(board);
        return ((from, at), new Vector2(seen.X, 1f - seen.Y));
    }

    /// <summary>
    /// Whether something standing on the ground is between the camera and what it looks at, within so many degrees of
    /// the line to it, as a lamp at the kerb would stand in the middle of the picture, or anywhere ahead close by.
    /// </summary>
    private static bool InTheWay(Vector3 thing, Vector3 from, Vector3 to)
    {
        var (offset, way) = ((thing - from).Flat, (to - from).Flat);
        var cosine = Vector3.Dot(offset, way) / MathF.Max(offset.Length() * way.Length(), 1e-4f);
        var ahead = offset.Length() < NearTheCamera ? cosine > 0f : cosine > MathF.Cos(ClearOfTheWay * MathF.PI / 180f);
        return thing.Y < to.Y && offset.Length() < way.Length() && ahead;
    }

    /// <summary>
    /// Metres of the middle of a shop's name board above the pavement; from which the camera looks at it, and how high;
    /// how far below the board it looks, so that the paving shows under it; and the metres that it may step along the
    /// front, in turn, to stand clear of what is in the way by so many degrees; or else it looks straight at the board.
    /// </summary>
    private const float ShopBoardHeight = 3.4f;

    private const float ShopBoardDistance = 5f;

    private const float ShopViewHeight = 3.2f;

    private const float ShopViewDrop = 1.2f;

    private static readonly float[] ShopViewAsides = [0f, 2f, -2f, 3.5f, -3.5f, 5f, -5f];

    private const float ClearOfTheWay = 20f;

    /// <summary>Metres from the camera within which anything ahead of it looms across the picture.</summary>
    private const float NearTheCamera = 3f;

    /// <summary>Close over the roof nearest the hero, at the foot of its stair house, where it meets the roof and the props round it.</summary>
    private static (Vector3 From, Vector3 At) RoofCorners()
    {
        var hero = GameManager.Instance.VeskController.Owner.Position;
        var stairs = CityBuilder
            .Plan.Props.Where(prop => prop.Kind == PropKind.RooftopAccess)
            .MinBy(prop => Vector3.DistanceSquared(prop.Position, hero));
        return (stairs.Position + new Vector3(-6f, 4f, -7f), stairs.Position + Vector3.Up * 0.6f);
    }

    /// <summary>
    /// From above the street across a near front of stone or brick, a little above the floors whose rooms show behind the
    /// panes, so that their floors show as well as their back walls: a tower of glass mirrors too much of the sky by day
    /// to show them.
    /// </summary>
    private static (Vector3 From, Vector3 At) WindowsAcrossTheStreet()
    {
        var (foot, outward, along) = NearestFront(lot =>
            lot.Variation.Family is FacadeFamily.Stone or FacadeFamily.Brick && lot.Height > 15f
        );
        return (foot + outward * 8f - along * 6f + Vector3.Up * 10f, foot + along * 3f + Vector3.Up * 8f);
    }

    /// <summary>Over the beach towards the waterline, where the foam runs, and the sea beyond it under the sky.</summary>
    private static (Vector3 From, Vector3 At) TheShore()
    {
        var coast = CityBuilder.Plan.Coast;
        var east = -0.45f * CityBuilder.Plan.Area.Max.X;
        var waterline = coast.SeaEdgeAt(east) - Coast.Waterline;
        return (new Vector3(east - 20f, 9f, waterline + 18f), new Vector3(east + 30f, 0f, waterline - 45f));
    }

    private (Picture Before, Picture After) GraphicsPair(
        string key,
        (Vector3 From, Vector3 At) view,
        float first,
        float second,
        float least,
        int drawnFrames = 0,
        Vector2? closeUp = null,
        int zoom = 1
    ) => Pair(Manager.GraphicsSettingsPage!, key, view, first, second, least, drawnFrames, closeUp, zoom);

    private void DisplayPair(
        string key,
        (Vector3 From, Vector3 At) view,
        float first,
        float second,
        float least,
        Vector2? closeUp = null,
        int zoom = 1
    ) => _ = Pair(Manager.DisplaySettingsPage!, key, view, first, second, least, closeUp: closeUp, zoom: zoom);

    /// <summary>
    /// Pictures one view with the row at each value, and expects them to differ by at least so much, and returns what
    /// it measured: over the whole picture, or, for a difference too fine to survive the sheet's downscaling, within a
    /// part of it at full size round a point given as shares of the width and height, which the sheet then shows as
    /// well, enlarged so many times to fill a cell.
    /// </summary>
    private (Picture Before, Picture After) Pair(
        GO_SettingsPage page,
        string key,
        (Vector3 From, Vector3 At) view,
        float first,
        float second,
        float least,
        int drawnFrames = 0,
        Vector2? closeUp = null,
        int zoom = 1
    )
    {
        var option = page.Find(key)!;
        var (before, beforeCaption) = Look(option, view, first, drawnFrames);
        var (after, afterCaption) = Look(option, view, second, drawnFrames);
        var measured = "";
        if (closeUp is { } middle)
        {
            var region = before.Around(middle, new Int2(CloseUpSize.X / zoom, CloseUpSize.Y / zoom));
            (before, after) = (before.Crop(region), after.Crop(region));
            var shown = zoom == 1 ? "full size" : $"{zoom} times full size";
            pairs
                .Add(before.Enlarged(zoom), $"{beforeCaption}, {shown}")
                .Add(after.Enlarged(zoom), $"{afterCaption}, {shown}");
            measured = " at full size";
        }

        var difference = after.DifferenceFrom(before);
        Console.WriteLine($"options: {key} at {first} and {second} differ{measured} by {difference:0.###}");
        Expect(
            difference >= least,
            $"{key} at {first} and {second} to differ{measured} by {least}, but they differ by {difference:0.###}"
        );
        option.RevertToDefault(apply: true);
        return (before, after);
    }

    /// <summary>Pictures the view with the row at a value, after some time and, for effects that follow the picture, drawn frames.</summary>
    private (Picture Picture, string Caption) Look(
        GO_Option option,
        (Vector3 From, Vector3 At) view,
        float value,
        int drawnFrames
    )
    {
        option.SetValue(value, fromPlayer: true);
        CityTour.CutTo(eye, view.From, view.At);
        Run(0.6f);
        for (var frame = 0; frame < drawnFrames; frame++)
        {
            Host.StepDrawn();
        }

        var picture = Draw();
        var caption = $"{option.Key} {option.GetValueText()}";
        pairs.Add(picture, caption);
        return (picture, caption);
    }

    /// <summary>
    /// More contrast turns the picture about its middle: its median brightness stays about where it was, its darks fall
    /// about as far below it as its lights rise above it, each for its distance from it, and its lights stay short of
    /// white. The middle is what the eye has adapted to, which it does only in drawn frames, so the view is drawn for a
    /// while first, as a player would see it.
    /// </summary>
    private void ContrastAboutTheMiddle((Vector3 From, Vector3 At) view)
    {
        var (flat, steep) = Pair(
            Manager.DisplaySettingsPage!,
            GO_DisplaySettings.CONTRAST,
            view,
            0.3f,
            1.2f,
            least: 1f,
            drawnFrames: AdaptationFrames
        );
        var (before, after) = (Levels(flat), Levels(steep));
        int At(int[] levels, float share) => levels[(int)(share * (levels.Length - 1))];
        var (median, low, high) = (At(before, 0.5f), At(before, 0.1f), At(before, 0.9f));
        var (middle, darks, lights) = (At(after, 0.5f) - median, low - At(after, 0.1f), At(after, 0.9f) - high);
        // Shares of how far the darks lie below the middle and the lights above it, which a turn moves alike.
        var (fall, rise) = (darks / (float)Math.Max(median - low, 1), lights / (float)Math.Max(high - median, 1));
        var clipped = (float)after.Count(level => level >= 254) / after.Length;
        var clippedBefore = (float)before.Count(level => level >= 254) / before.Length;
        Console.WriteLine(
            $"options: more contrast moves the median by {middle}, the darks down by {darks} and the lights up by {lights} ({fall:P0} and {rise:P0} of their distance from it); {clippedBefore:P1} then {clipped:P1} white"
        );
        Expect(Math.Abs(middle) <= 6, $"more contrast to keep the middle, but it moves the median by {middle}");
        Expect(darks > 0 && lights > 0, $"more contrast to push the darks down ({darks}) and the lights up ({lights})");
        Expect(
            fall >= rise * 0.6f && rise >= fall * 0.6f,
            $"more contrast to push the darks down ({fall:P0} of their distance from the middle) about as far as the lights up ({rise:P0})"
        );
        Expect(clipped <= clippedBefore + 0.005f, $"more contrast to keep the lights short of white, not {clipped:P1}");
    }

    /// <summary>
    /// More brightness or saturation changes the picture without flattening its lights: the sky and the clouds keep
    /// their shading instead of running into white, and no more of the picture has a channel at its top than before.
    /// </summary>
    private void WithoutClipping(string key, (Vector3 From, Vector3 At) view, float first, float second)
    {
        var (before, after) = Pair(Manager.DisplaySettingsPage!, key, view, first, second, least: 1f);
        var (clippedBefore, clipped) = (ClippedShare(before), ClippedShare(after));
        Console.WriteLine(
            $"options: {key} {first} then {second}: {clippedBefore:P1} then {clipped:P1} with a channel at white"
        );
        Expect(clipped <= clippedBefore + 0.01f, $"{key} {second} to keep the lights short of white, not {clipped:P1}");
    }

    private static float ClippedShare(Picture picture)
    {
        var count = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var color = picture[x, y];
                count += Math.Max(color.R, Math.Max(color.G, color.B)) >= 254 ? 1 : 0;
            }
        }

        return (float)count / (picture.Width * picture.Height);
    }

    /// <summary>The brightness of every pixel, from 0 to 255, in order.</summary>
    private static int[] Levels(Picture picture)
    {
        var levels = new int[picture.Width * picture.Height];
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var color = picture[x, y];
                levels[y * picture.Width + x] = (color.R * 2 + color.G * 5 + color.B) / 8;
            }
        }

        Array.Sort(levels);
        return levels;
    }

    /// <summary>
    /// From above the square where the hero starts, across to the banner on its hall, whose thin gilt rays on dark blue
    /// step at every pixel that their edges cross. The picture is drawn at full resolution with the upscaler off, whose
    /// own filtering would soften the steps of a smaller picture before any smoothing could be seen.
    /// </summary>
    private void SmoothingOfEdges()
    {
        var display = Manager.DisplaySettingsPage!;
        display.Find(GO_DisplaySettings.RESOLUTION)!.SetValue(GO_DisplaySettings.MAX_RESOLUTION, fromPlayer: true);
        display.Find(GO_DisplaySettings.UPSCALER)!.SetValue(0f, fromPlayer: true);
        var hero = GameManager.Instance.VeskController.Owner.Position;
        var overTheSquare = (hero + new Vector3(-20f, 18f, -8f), hero + new Vector3(0f, 0f, 12f));
        for (var method = 1; method <= 3; method++)
        {
            var (stepped, smoothed) = GraphicsPair(
                ANTI_ALIASING,
                overTheSquare,
                0f,
                method,
                least: 0.5f,
                drawnFrames: SettledFrames,
                closeUp: new(0.375f, 0.215f),
                zoom: 4
            );
            // A smoothed edge keeps its contrast but spreads each stair-step over several pixels, so the squared steps
            // between neighbours fall, where their plain sum hardly moves.
            var whole = new Rect(0f, 0f, stepped.Width - 1, stepped.Height - 1);
            var kept = smoothed.Harshness(whole) / stepped.Harshness(whole);
            Console.WriteLine($"options: anti-aliasing {method} keeps {kept:P0} of the edges' harshness");
            Expect(
                kept <= 0.85f,
                $"anti-aliasing {method} to smooth the edges, but it keeps {kept:P0} of their harshness"
            );
        }

        display.Find(GO_DisplaySettings.RESOLUTION)!.RevertToDefault(apply: true);
        display.Find(GO_DisplaySettings.UPSCALER)!.RevertToDefault(apply: true);
    }

    /// <summary>
    /// Flies the camera low and fast along the avenue, so that the facades and trees beside it rush past: with
    /// motion blur they streak and lose their detail, while the middle of the picture, where the flight heads, stays sharp.
    /// </summary>
    private void MotionBlurInFlight()
    {
        var option = Manager.GraphicsSettingsPage!.Find(MOTION_BLUR)!;
        var (still, blurred) = (Flying(option, 0f), Flying(option, 1f));
        var middle = (still.Width * 2 / 5, still.Height * 3 / 10, still.Width / 5, still.Height * 3 / 10);
        var (whole, ahead) = (blurred.Detail() / still.Detail(), blurred.Detail(middle) / still.Detail(middle));
        var difference = blurred.DifferenceFrom(still);
        Console.WriteLine(
            $"options: motion blur in flight: the pair differ by {difference:0.###}; the picture keeps {whole:P0} of its detail, its middle {ahead:P0}"
        );
        Expect(difference >= 3f, $"motion blur in flight to show, but the pair differ by {difference:0.###}");
        Expect(
            whole <= 0.95f && ahead >= 0.96f,
            $"the rushing sides to streak ({whole:P0} of the detail kept) and the middle ahead to stay sharp ({ahead:P0})"
        );
        option.RevertToDefault(apply: true);
    }

    private Picture Flying(GO_Option option, float value)
    {
        option.SetValue(value, fromPlayer: true);
        CityTour.CutTo(eye, AvenueFlight, AvenueFlight + Vector3.Forward * 100f);
        Run(0.3f);
        for (var frame = 0; frame < FlightFrames; frame++)
        {
            eye.Position += eye.Forward * FlightSpeed / Host.FrameRate;
            Host.StepDrawn();
        }

        eye.Position += eye.Forward * FlightSpeed / Host.FrameRate;
        var picture = Draw();
        pairs.Add(picture, $"{option.Key} {option.GetValueText()} in flight");
        return picture;
    }

    /// <summary>
    /// The long shadow of the lamp post nearest the hero in the afternoon, a straight edge on flat ground, close enough to
    /// see it cut sharp or fading: the hero's own shadow falls on his legs and hides its edge among them.
    /// </summary>
    private void ShadowEdgesCloseUp()
    {
        KALOSkyControl.SetStaticPreset(Afternoon);
        Run(0.2f);
        var hero = GameManager.Instance.VeskController.Owner.Position;
        var sunlight = Lighting.Sun!.Owner.Forward;
        var alongShadow = Vector3.Normalize(sunlight.XZ.AtHeight(0f));
        var side = Vector3.Cross(Vector3.Up, alongShadow);
        var shadowPerHeight = MathF.Sqrt(1f - sunlight.Y * sunlight.Y) / MathF.Max(-sunlight.Y, 0.3f);

        // Beside the shadow's whole length, from the foot to past the lamp's, no building stands in the sun's way.
        bool InTheSun(Vector3 foot, float length) =>
            Enumerable
                .Range(0, 5)
                .Select(step => foot + alongShadow * (length * step / 4f) + Vector3.Up * 0.2f)
                .SelectMany(place => (Vector3[])[place + side * 1.5f, place - side * 1.5f])
                .All(place => !CityBuilder.Plan.Lots.Any(lot => Overshadows(lot, place, -sunlight)));
        var (pole, shadowLength) = CityBuilder
            .Plan.Props.Where(prop => prop.Kind == PropKind.LightPole)
            .OrderBy(prop => Vector3.DistanceSquared(prop.Position, hero))
            .Select(prop => (Prop: prop, Length: PropModels.LampOffset.Y * prop.Scale * shadowPerHeight))
            .First(candidate => InTheSun(candidate.Prop.Position, candidate.Length * 1.2f));
        var shadowMiddle = pole.Position + alongShadow * (0.6f * shadowLength);
        var close = (shadowMiddle + side * 2.2f + Vector3.Up * 2.6f - alongShadow * 0.6f, shadowMiddle);
        GraphicsPair(SHADOWS, close, 1f, 2f, least: 0.8f);
        if (BuildingShadowEdge(hero, alongShadow, -sunlight) is { } edge)
        {
            GraphicsPair(SHADOWS, edge.View, 1f, 2f, least: 0.3f);
            var (hard, soft) = GraphicsPair(SHADOWS, edge.View, 1f, 2f, least: 0.3f, closeUp: edge.Far);
            ExpectASofterEdgeAsDark(hard, soft);
        }
        else
        {
            GraphicsPair(SHADOWS, close, 1f, 2f, least: 0.8f, closeUp: new(0.5f, 0.5f));
        }

        GraphicsPair(SHADOW_RESOLUTION, close, 0f, 3f, least: 1.2f);
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
    }

    /// <summary>
    /// A soft shadow is as dark as a hard one in its middle, and only its edge is wider: as many pixels lie as deep in
    /// the shadow, within a few levels, and the steps in brightness from pixel to pixel across its edge are gentler, so
    /// that their squares add up to less over the close-up of the paving, in which nothing else differs.
    /// </summary>
    private static void ExpectASofterEdgeAsDark(Picture hard, Picture soft)
    {
        int At(int[] levels, float share) => levels[(int)(share * (levels.Length - 1))];
        var (hardShade, softShade) = (At(Levels(hard), 0.1f), At(Levels(soft), 0.1f));
        var (hardSteps, softSteps) = (Steepness(hard), Steepness(soft));
        Console.WriteLine(
            $"options: the shadow's depth {hardShade} hard and {softShade} soft; its steps {hardSteps:0} and {softSteps:0}"
        );
        Expect(
            Math.Abs(softShade - hardShade) <= DeepestShadeChange,
            $"a soft shadow as deep as a hard one, not {softShade} against {hardShade}"
        );
        Expect(
            softSteps < hardSteps * GentlerSoftSteps,
            $"a soft shadow's edge gentler than a hard one's, not {softSteps:0} against {hardSteps:0}"
        );
    }

    /// <summary>The squares of the steps in brightness between neighbouring pixels, added up.</summary>
    private static double Steepness(Picture picture)
    {
        int Level(int x, int y)
        {
            var color = picture[x, y];
            return (color.R * 2 + color.G * 5 + color.B) / 8;
        }

        var sum = 0.0;
        for (var y = 1; y < picture.Height; y++)
        {
            for (var x = 1; x < picture.Width; x++)
            {
                var (across, up) = (Level(x, y) - Level(x - 1, y), Level(x, y) - Level(x, y - 1));
                sum += across * across + up * up;
            }
        }

        return sum;
    }

    /// <summary>
    /// Levels by which a soft shadow's depth may differ from a hard one's, and the share of the hard picture's steps
    /// that the soft one's stay under: the paving's joints make most of them in both, so the edge's part is small, but
    /// the same picture twice would give all of them.
    /// </summary>
    private const int DeepestShadeChange = 3;

    private const double GentlerSoftSteps = 0.997;

    /// <summary>Metres of a building's shadow edge that its picture spans, out from the building's foot.</summary>
    private const float ShadowEdgeLength = 16f;

    /// <summary>
    /// The view along the shadow that the nearest building to the hero casts across open ground, off the roads, from one
    /// of its corners,
    /// a long straight edge that starts at its foot, where the wall that casts it is near and the edge is crisp, and
    /// runs out to where the wall that casts it is high above and far, and a soft edge is widest; and where the far end
    /// of the edge is in the picture, as shares of its width and height. None if no building's edge falls on open ground.
    /// </summary>
    private ((Vector3 From, Vector3 At) View, Vector2 Far)? BuildingShadowEdge(
        Vector3 hero,
        Vector3 alongShadow,
        Vector3 towardsTheSun
    )
    {
        var plan = CityBuilder.Plan;
        var lots = plan.Lots;
        // Off the roads as well, so that no traffic crosses the edge between the two pictures.
        var roads = plan
            .Streets.Select(street => street.Strip(-CityMeasures.KerbOffset - 1f, CityMeasures.KerbOffset + 1f))
            .Concat(plan.Junctions.Select(junction => junction.Area))
            .ToList();
        bool IsOpenGround(Vector3 place) =>
            !lots.Any(lot => lot.Footprint.Contains(place.XZ)) && !roads.Exists(road => road.Contains(place.XZ));
        var side = Vector3.Cross(Vector3.Up, alongShadow);
        var edges =
            from lot in lots
            where Vector3.Distance(lot.Position, hero) < 400f
            let footprint = lot.Footprint
            from corner in (Vector2[])
                [
                    footprint.Min,
                    footprint.Max,
                    new(footprint.Min.X, footprint.Max.Y),
                    new(footprint.Max.X, footprint.Min.Y),
                ]
            let foot = corner.AtHeight(0f)
            let middle = lot.Position with
            {
                Y = 0f,
            }
            // The corner from which the building lies wholly on one side of its shadow's line casts a straight edge.
            let away = -MathF.Sign(Vector3.Dot(middle - foot, side))
            where away != 0
            let sunny = side * away
            let stretch = Enumerable.Range(1, 8).Select(step => foot + alongShadow * (ShadowEdgeLength * step / 8f))
            where
                stretch.All(place =>
                    IsOpenGround(place + sunny * 1.5f)
                    && IsOpenGround(place - sunny * 1.5f)
                    && !lots.Any(other => Overshadows(other, place + sunny * 1.5f + Vector3.Up * 0.2f, towardsTheSun))
                )
            where stretch.All(place => Overshadows(lot, place - sunny * 1.5f + Vector3.Up * 0.2f, towardsTheSun))
            orderby Vector3.Distance(foot, hero)
            select (Foot: foot, Sunny: sunny);
        var found = edges.Take(1).ToList();
        if (found.Count == 0)
        {
            return null;
        }

        var (start, outward) = found[0];
        var at = start + alongShadow * (ShadowEdgeLength * 0.55f);
        // Steeply down onto the paving, so that the picture holds little but the ground on both sides of the edge.
        var from = at + outward * 4f + Vector3.Up * 9f - alongShadow * 3f;
        CityTour.CutTo(eye, from, at);
        var far = Camera.Main!.WorldToViewport(start + alongShadow * (ShadowEdgeLength * 0.9f));
        return ((from, at), new Vector2(far.X, 1f - far.Y));
    }

    /// <summary>Whether a ray from a place towards the sun passes through a building's block.</summary>
    private static bool Overshadows(Lot lot, Vector3 place, Vector3 towardsTheSun)
    {
        var footprint = lot.Footprint;
        var (least, most) = (footprint.Min.AtHeight(0f), footprint.Max.AtHeight(lot.Height));
        var (near, far) = (0f, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            var (from, step) = (place[axis], towardsTheSun[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (from < least[axis] || from > most[axis])
                {
                    return false;
                }

                continue;
            }

            var (first, second) = ((least[axis] - from) / step, (most[axis] - from) / step);
            (near, far) = (MathF.Max(near, MathF.Min(first, second)), MathF.Min(far, MathF.Max(first, second)));
        }

        return near <= far;
    }

    /// <summary>
    /// Looks up at the nearest lamp at night, along the street of lamps that it heads, which glow or don't. The eye adapts
    /// to the night only in drawn frames, and the glow's threshold follows what it has adapted to, so both are drawn
    /// for a while first, as a player would see them.
    /// </summary>
    private void BloomRoundNightLamps()
    {
        KALOSkyControl.SetStaticPreset(PinnedSkies.Night);
        var hero = GameManager.Instance.VeskController.Owner.Position;
        var lamp = CityBuilder
            .Plan.Props.Where(prop => prop.Kind == PropKind.LightPole)
            .MinBy(prop => Vector3.DistanceSquared(prop.Position, hero));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Up, lamp.Yaw * MathF.PI / 180f);
        var (along, across) = (Vector3.Transform(Vector3.Right, turn), Vector3.Transform(Vector3.Forward, turn));
        var head = lamp.Position + Vector3.Transform(PropModels.LampOffset, turn);
        var belowTheLamp = (
            head - along * 8f + across * 3f + Vector3.Down * 4.5f,
            head + along * 10f + Vector3.Down * 0.5f
        );
        CityTour.CutTo(eye, belowTheLamp.Item1, belowTheLamp.Item2);
        for (var frame = 0; frame < AdaptationFrames; frame++)
        {
            Host.StepDrawn();
        }

        // The city is held still for the pair, so that its traffic and people stand alike and only the glow differs.
        KALOTimeManager.SetInternalPause(true);
        GraphicsPair(BLOOM, belowTheLamp, 0f, 1f, least: 5f, drawnFrames: BloomSettleFrames);
        KALOTimeManager.SetInternalPause(false);
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
    }

    /// <summary>The hero's body in the middle of the picture keeps its detail, while the whole loses much of its own.</summary>
    private void ExpectSubjectSharp(Picture sharp, Picture focused)
    {
        var middle = (sharp.Width * 47 / 100, sharp.Height * 45 / 100, sharp.Width * 6 / 100, sharp.Height * 3 / 10);
        var (subjectBefore, subjectAfter) = (sharp.Detail(middle), focused.Detail(middle));
        var (wholeBefore, wholeAfter) = (sharp.Detail(), focused.Detail());
        Expect(
            subjectAfter > 0.85f * subjectBefore && wholeAfter < 0.7f * wholeBefore,
            $"the subject to keep its detail ({subjectBefore:0.###} to {subjectAfter:0.###}) while the picture loses it ({wholeBefore:0.###} to {wholeAfter:0.###})"
        );
    }
}
