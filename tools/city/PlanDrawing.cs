/*
 * Paints a plan into three square PNG pictures that share a base of relief and city and differ in
 * the overlay. SaveAll calls Save once per picture, and Save makes a new surface, draws the base,
 * runs the overlay and encodes the result. Later drawing covers earlier drawing, so the order of
 * calls decides what stays visible. The drawing methods work in the plan's coordinates and go
 * through Scale and ToPixels to reach the canvas.
 */
using Brightmoor.Content;
using SkiaSharp;

namespace Brightmoor.Tools;

/// <summary>Draws a plan from above, north up: once with its places, once with its routes and once with its navigation.</summary>
internal sealed class PlanDrawing(CityPlan plan, SKCanvas canvas)
{
    private const int Pixels = 2000;
    /// <summary>
    /// A quarter of the picture's side, stretched when drawn: 250,000 height lookups for a picture
    /// instead of 4,000,000.
    /// </summary>
    private const int ReliefPixels = 500;
    private const float Margin = CityMeasures.BoundaryMargin + 60f;

    /// <summary>By <see cref="FacadeFamily"/>, and by <see cref="RouteKind"/>.</summary>
    private static readonly Color[] Facades = [Palette.Glass, Palette.Sandstone, Palette.Brick, Palette.Steel];
    /// <summary>
    /// The number of the route's kind is the index, so the order must follow the enum, and a kind
    /// numbered 6 or more would run off the end.
    /// </summary>
    private static readonly Color[] Routes =
    [
        Palette.SignalYellow,
        Palette.SignalRed,
        Color.White,
        Color.Cyan,
        Palette.Apricot,
        Color.Magenta,
    ];

    private readonly Rect shown = plan.Area.Padded(Margin);

    /// <summary>
    /// Pixels for one unit of the plan, taken from the width alone: a shown width of 1000 gives 2.
    /// </summary>
    private float Scale => Pixels / shown.Width;

    public static void SaveAll(CityPlan plan, string folder)
    {
        Directory.CreateDirectory(folder);
        Save(plan, Path.Combine(folder, "places.png"), drawing => drawing.DrawPlaces());
        Save(plan, Path.Combine(folder, "routes.png"), drawing => drawing.DrawRoutes());
        Save(plan, Path.Combine(folder, "navigation.png"), drawing => drawing.DrawNavigation());
    }

    /// <summary>
    /// The base is drawn afresh for each picture, because two of the overlays dim it. The drawing
    /// borrows the surface's canvas, so it must not outlive this method.
    /// </summary>
    private static void Save(CityPlan plan, string path, Action<PlanDrawing> overlay)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Pixels, Pixels));
        var drawing = new PlanDrawing(plan, surface.Canvas);
        drawing.DrawRelief();
        drawing.DrawCity();
        overlay(drawing);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    private void DrawRelief()
    {
        var picture = new Picture(ReliefPixels, ReliefPixels);
        for (int index = 0; index < picture.Pixels.Length; index++)
        {
            // Turns a pixel's index into the middle of its cell, as fractions of the shown area.
            // Rows count down from the north, so the row is flipped: index 0 becomes (0.5, 499.5)
            // / 500, the north-west corner. The row relies on whole-number division.
            var point = shown.PointAt(
                new Vector2(index % ReliefPixels + 0.5f, ReliefPixels - index / ReliefPixels - 0.5f) / ReliefPixels
            );
            float height = plan.Relief.HeightAt(point);
            // Sand needs both a point on the seaward side of the coast and a height of 0 or less.
            // Elsewhere grass turns to timber with height, halfway at 125. The next step puts sea
            // over either.
            var land =
                plan.Coast.Inland(point) < 0f && height <= 0f
                    ? Palette.Sand
                    : Color.Lerp(Palette.Grass, Palette.Timber, height / 250f);
            picture.Pixels[index] = height < CityMeasures.SeaLevel ? Palette.Sea : land;
        }

        using var image = picture.ToImage();
        canvas.DrawImage(image, SKRect.Create(Pixels, Pixels), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>
    /// Goes from the ground up: blocks, ways, streets, junctions, lots, sites, trees, then the
    /// railway and boundary lines. Parks, cemeteries and airfields get no fill, so the relief shows
    /// through.
    /// </summary>
    private void DrawCity()
    {
        foreach (
            var block in plan.Blocks.Where(block =>
                block.Use is not (BlockUse.Park or BlockUse.Cemetery or BlockUse.Airfield)
            )
        )
        {
            Fill(block.Area, Palette.Ivory);
        }

        foreach (var way in plan.Ways)
        {
            Line(
                way.Points,
                way.IsLoop,
                way.Kind is WayKind.ShoreRoad or WayKind.Runway ? Palette.Asphalt : Palette.Sand,
                way.Width * Scale
            );
        }

        plan.Streets.ForEach(street => Fill(street.Area, Palette.Asphalt));
        plan.Junctions.ForEach(junction => Fill(junction.Area, Palette.Asphalt));
        // Trimmed by 0.7 on each side, so two touching lots show a gap of 1.4 between them.
        plan.Lots.ForEach(lot => Fill(lot.Footprint.Padded(-0.7f), Facades[(int)lot.Variation.Family]));
        plan.Sites.ForEach(site => Fill(site.Footprint, Palette.Plum));
        foreach (var tree in plan.Props.Where(prop => prop.Kind is PropKind.Tree or PropKind.PalmTree))
        {
            Fill(tree.Footprint.Padded(2f), Palette.Leaf);
        }

        Line(plan.Railway.Select(point => point.XZ), isLoop: false, Palette.Copper, 4f);
        Line(plan.Boundary.Select(point => point.XZ), isLoop: true, Palette.SignalRed, 2f);
    }

    private void DrawPlaces()
    {
        using var font = new SKFont(SKTypeface.Default, 20f);
        using var outline = Pen(Color.White, 5f);
        using var ink = Pen(Palette.Ink);
        using var ring = Pen(Palette.SignalRed, 3f);
        foreach (var place in plan.Places)
        {
            // The ring follows the place's radius but never shrinks below 5 pixels, so small
            // places can still be found.
            canvas.DrawCircle(ToPixels(place.Position.XZ), MathF.Max(5f, place.Radius * Scale), ring);
        }

        // Places sharing a kind and a group get one label between them, at the first, though each
        // has its ring.
        foreach (var place in plan.Places.DistinctBy(place => (place.Kind, place.Group)))
        {
            var at = ToPixels(place.Position.XZ + new Vector2(0f, place.Radius + 10f));
            // The thick white outline must come first, or it would cover the ink.
            canvas.DrawText($"{place.Kind}", at, SKTextAlign.Center, font, outline);
            canvas.DrawText($"{place.Kind}", at, SKTextAlign.Center, font, ink);
        }
    }

    private void DrawRoutes()
    {
        // A veil over the finished base, so that the thin coloured lines stand out.
        Fill(shown, Palette.Ink.WithAlpha(0.6f));
        plan.Routes.ForEach(route =>
            Line(route.Points.Select(point => point.XZ), isLoop: true, Routes[(int)route.Kind], 1.3f)
        );
    }

    private void DrawNavigation()
    {
        Fill(shown, Palette.Ink.WithAlpha(0.7f));
        // Trimmed by 0.3 on each side, so the seams between neighbouring polygons can be seen.
        plan.WalkAreas.ForEach(area =>
            Fill(area.Area.Padded(-0.3f), area.Ground == WalkGround.Pavement ? Palette.SignalYellow : Palette.Teal)
        );
    }

    private void Fill(Rect area, Color color)
    {
        using var paint = Pen(color);
        // Canvas rectangles start at the top left, which is the least X but the greatest Y, since
        // north is up.
        var corner = ToPixels(new Vector2(area.X, area.Max.Y));
        canvas.DrawRect(corner.X, corner.Y, area.Width * Scale, area.Height * Scale, paint);
    }

    /// <summary>
    /// The width is in pixels, so a caller with a width in the plan's units multiplies it by Scale
    /// first. Polygon mode doesn't close the line, so a loop repeats its first point and needs at
    /// least one.
    /// </summary>
    private void Line(IEnumerable<Vector2> points, bool isLoop, Color color, float width)
    {
        using var paint = Pen(color, width);
        SKPoint[] line = [.. points.Select(ToPixels)];
        canvas.DrawPoints(SKPointMode.Polygon, isLoop ? [.. line, line[0]] : line, paint);
    }

    private SKPoint ToPixels(Vector2 point) => new((point.X - shown.X) * Scale, (shown.Max.Y - point.Y) * Scale);

    /// <summary>With no width it fills.</summary>
    private static SKPaint Pen(Color32 color, float width = 0f) =>
        new()
        {
            Color = new SKColor(color.R, color.G, color.B, color.A),
            IsAntialias = true,
            IsStroke = width > 0f,
            StrokeWidth = width,
        };
}
