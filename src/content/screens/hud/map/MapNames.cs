using Brightmoor.Game;
using Penrow;

namespace Brightmoor.Content;

/// <summary>
/// The names printed on the full map: the districts in larger, paler type, and the places that a player steers by in
/// smaller, darker type. Each stands over its spot as the map camera sees it (a sight's under its seal, wherever that
/// has slid to), and leaves when its spot leaves the picture or the name would go under one of the bars over the map.
/// </summary>
internal sealed class MapNames : Component
{
    /// <summary>How far in from the picture's edge a name's middle must stand to be shown, as a share of the picture.</summary>
    private const float EdgeShare = 0.06f;

    private const float DistrictSize = Theme.BodyText;
    private const float DistrictLift = 40f;
    private const float PlaceSize = Theme.CaptionText * 0.85f;

    /// <summary>Between a sight's seal and the name under it.</summary>
    private const float UnderSeal = 4f;

    public UiRect? Picture;

    /// <summary>The bars that stand over the map, which no name goes under.</summary>
    public UiRect[] Covers = [];

    /// <summary>Each name, its spot, how far above the spot it stands, and the metres down the map that it keeps clear.</summary>
    private readonly List<(Lettra Label, Vector3 Spot, float Lift, float Clearance)> _names = [];

    protected override void OnStart()
    {
        var plan = CityBuilder.Plan;
        // The homes lie all round the rest, so that the middle of their box is the middle of town: they go unnamed.
        foreach (var (district, box) in plan.DistrictBoxes.Where(pair => pair.Key != District.Housing))
        {
            Name(DistrictName(district), box.Center with { Y = 0f }, DistrictSize, district: true);
        }

        (SiteKind Kind, Sentence Name)[] sites =
        [
            (SiteKind.Stadium, MapStrings.Stadium),
            (SiteKind.Hospital, MapStrings.Hospital),
            (SiteKind.Lighthouse, MapStrings.Lighthouse),
            (SiteKind.Pier, MapStrings.Pier),
            (SiteKind.Station, MapStrings.Station),
        ];
        (PlaceKind Kind, Sentence Name)[] places =
        [
            (PlaceKind.Beach, MapStrings.Beach),
            (PlaceKind.Airfield, MapStrings.Airfield),
        ];
        var spots = sites
            .SelectMany(named =>
                plan.Sites.Where(site => site.Kind == named.Kind)
                    .Take(1)
                    .Select(site => (named.Name, site.Position, CityMap.SealRadius(site)))
            )
            .Concat(
                places.SelectMany(named =>
                    plan.Places.Where(place => place.Kind == named.Kind)
                        .Take(1)
                        .Select(place => (named.Name, place.Position, 0f))
                )
            );
        foreach (var (name, spot, seal) in spots)
        {
            Name(name, spot, PlaceSize, district: false, clearance: seal);
        }
    }

    protected override void OnLateFrame()
    {
        var size = Picture != null ? Picture.Size : Vector2.Zero;
        foreach (var (label, place, lift, clearance) in _names)
        {
            var spot = clearance > 0f ? SealOver(place) : place;
            var seen = MapPicture.PointOf(spot);
            var visible = seen is { X: > EdgeShare and < 1f - EdgeShare, Y: > EdgeShare and < 1f - EdgeShare };
            if (visible)
            {
                // A sight's name hangs under its seal, whose star it would otherwise cover, however far the map is zoomed.
                var at = seen!.Value * size + new Vector2(0f, lift);
                if (clearance > 0f && MapPicture.PointOf(spot - new Vector3(0f, 0f, clearance + UnderSeal)) is { } rim)
                {
                    at = rim * size - new Vector2(0f, label.Rect.Size.Y / 2f);
                }

                label.Rect.AnchoredPosition = at;
                visible = !UnderACover(label.Rect, at);
            }

            if (label.Owner.IsSwitchedOn != visible)
            {
                label.Owner.SetActive(visible);
            }
        }
    }

    /// <summary>Where a sight's seal is drawn, which slides off its place near the window's edges and the bars.</summary>
    private static Vector3 SealOver(Vector3 place)
    {
        foreach (var seal in MapSeal.Live)
        {
            if (Vector2.Distance(seal.Point.XZ, place.XZ) < 0.5f)
            {
                return place + (seal.Owner.Position - seal.Point);
            }
        }

        return place;
    }

    /// <summary>Whether a name's printed words, centred at a point of the picture, would go under a bar over the map.</summary>
    private bool UnderACover(UiRect label, Vector2 at)
    {
        if (Picture == null)
        {
            return false;
        }

        // The printed words, not the wide box that they are centred in.
        var words = label.Owner.Get<Lettra>().OrNull() is { } text ? text.ResultSize : label.Size;
        var area = Rect.Centered(Picture.Area.Min + at, Vector2.Min(words, label.Size));
        return Covers.Any(cover => cover.Owner.IsActive && cover.AreaIn(Picture.Owner).Overlaps(area));
    }

    private void Name(Sentence name, Vector3 spot, float size, bool district, float clearance = 0f)
    {
        var label = Owner.Require<UiRect>().Label("", size, MapLook.Outline.WithAlpha(district ? 0.7f : 0.9f));
        label.Strong().OnOneLine().Centered().Appearance = TextLooks.Printed;
        label.At(Anchor.BottomLeft).Sized(360f, size * 1.6f);
        label.Rect.Pivot = new Vector2(0.5f, 0.5f);
        label.Owner.Add(new LocalizedLettra()).Sentence = name;
        label.Owner.SetActive(false);

        // A district's name stands a little above its middle, where a landmark's icon may lie.
        _names.Add((label, spot, district ? DistrictLift : 0f, clearance));
    }

    private static Sentence DistrictName(District district) =>
        district switch
        {
            District.Downtown => MapStrings.Downtown,
            District.Midtown => MapStrings.Midtown,
            District.OldTown => MapStrings.OldTown,
            District.Docks => MapStrings.Docks,
            _ => throw new ArgumentOutOfRangeException(nameof(district), district, "A district without a name."),
        };
}

/// <summary>Where the map camera sees a spot on the full map's picture, from (0, 0) at its bottom left to (1, 1).</summary>
internal static class MapPicture
{
    /// <summary>None while the map is the HUD's small one, or the spot lies behind the camera.</summary>
    public static Vector2? PointOf(Vector3 spot)
    {
        var renderer = MinimapRenderer.Instance.OrNull();
        var (camera, picture) = (renderer.OrNull()?.MapCamera, renderer.OrNull()?.MinimapViewport.OrNull());
        if (renderer == null || renderer._miniMode || camera == null || picture == null)
        {
            return null;
        }

        var seen = camera.WorldToViewport(spot);
        var crop = picture.Uv;
        return seen.Z > 0f ? (new Vector2(seen.X, seen.Y) - crop.Min) / crop.Size : null;
    }
}
