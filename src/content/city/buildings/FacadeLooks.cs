/*
 * Packs the facade styles into one float texture, a style to a row, which FacadeMaterials hands to
 * its materials as "_Looks". Rows fixes the order, Texels turns a style into twelve groups of
 * three texels, and RowOf finds a style's row again.
 */
namespace Brightmoor.Content;

/// <summary>
/// The table from which the facade shader dresses a building: a row for each variation, then one for each landmark
/// style.
/// </summary>
public static class FacadeLooks
{
    private const int Layouts = 4;
    private const int Schemes = 8;
    private const int TexelsEach = 3;

    private static readonly FacadeStyle[] Rows =
    [
        .. BuildingCatalogue.All.Select(FacadeStyles.Of),
        .. LandmarkStyles.All,
    ];

    public static Texture Table { get; } =
        new Texture((Layouts + Schemes) * TexelsEach, Rows.Length, TextureFormat.Float4)
        {
            Name = "Facade looks",
            Filter = TextureFilter.Nearest,
        }.SetPixels<Vector4>([.. Rows.SelectMany(Texels)]);

    /// <summary>
    /// Arrays in a record compare by reference, so a style matches itself or an equal copy that
    /// shares its arrays. Where variations share a style the first row is given, and an unlisted
    /// style gives -1.
    /// </summary>
    public static int RowOf(FacadeStyle style) => Array.IndexOf(Rows, style);

    private static IEnumerable<Vector4> Texels(FacadeStyle style)
    {
        for (var entry = 0; entry < Layouts; entry++)
        {
            // Short lists start again: with three layouts, entry 3 repeats layout 0. An empty list
            // would throw here.
            var layout = style.Layouts[entry % style.Layouts.Length];
            yield return new(CityMeasures.BuildingCell / layout.Bays, layout.Width / 2f, layout.Sill, layout.Head);
            yield return new(layout.Surround, layout.Recess, style.Mirror, style.HasShops ? 1f : 0f);
            yield return new(layout.Spandrels, layout.Bands, style.Course, style.Coursing);
        }

        for (var entry = 0; entry < Schemes; entry++)
        {
            var scheme = style.Schemes[entry % style.Schemes.Length];
            yield return Color.Hex(scheme.Wall).Linear.ToVector();
            yield return Color.Hex(scheme.Trim).Linear.ToVector();
            yield return Color.Hex(scheme.Glass).Linear.ToVector();
        }
    }
}
