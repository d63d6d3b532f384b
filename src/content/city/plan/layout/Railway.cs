/*
 * Lays the track, its legs, the tunnel mouths and the stations along the grid's rail row. The
 * tunnels come first because they settle where the line ends, and the track then fills the stretch
 * between. Streets must already be laid, as the stations are placed over them, and the ground used
 * by legs and stations is marked as taken for later steps.
 */
namespace Brightmoor.Content;

/// <summary>The elevated line, which runs above one street from a tunnel in the western hills to one in the eastern.</summary>
internal static class Railway
{
    private const float LegOffset = 6.2f;
    private const float TunnelLength = 150f;
    private static readonly float[] StationsAt = [-0.62f, -0.1f, 0.6f];

    public static void Lay(Draft draft, StreetGrid grid)
    {
        var plan = draft.Plan;
        float north = grid.PositionOf(new Int2(0, grid.RailRow)).Y;
        float west = AddTunnel(draft, north, outwards: -1f);
        float east = AddTunnel(draft, north, outwards: 1f);
        // Both ends are whole multiples of the track length, so pieces centred half a length in
        // fill the line without a gap or a part piece.
        for (float along = west + CityMeasures.TrackLength / 2f; along < east; along += CityMeasures.TrackLength)
        {
            var point = new Vector3(along, CityMeasures.RailHeight, north);
            plan.Railway.Add(point);
            plan.Props.Add(new PropPlacement(PropKind.TrainTrack, point, 90f));
            draft.Taken.Add(Draft.Square(new Vector2(along, north - LegOffset), 0.8f));
            draft.Taken.Add(Draft.Square(new Vector2(along, north + LegOffset), 0.8f));
        }

        // Exact comparison works because these streets take their northing from the same grid row
        // as the track.
        var below = plan.Streets.Where(street => street.From.Y == north && street.To.Y == north && street.Length > 55f);
        foreach (float share in StationsAt)
        {
            var street = below.MinBy(street => MathF.Abs(street.Area.Center.X - share * plan.Area.Max.X))!;
            draft.Taken.Add(draft.AddSite(SiteKind.Station, street.Area.Center, 90f).Footprint);
        }
    }

    /// <summary>Returns how far east the line ends inside the hill.</summary>
    private static float AddTunnel(Draft draft, float north, float outwards)
    {
        var mouth = new Vector2(draft.Plan.Area.Max.X * outwards, north);
        // Moves outwards in steps of 5 until the ground stands 2 above the rails. The hill must
        // reach that height, since nothing else ends the loop.
        while (draft.Plan.Relief.HeightAt(mouth) < CityMeasures.RailHeight + 2f)
        {
            draft.Thoroughfares.Add(Draft.Square(mouth, 8f));
            mouth.X += outwards * 5f;
        }

        draft.AddSite(SiteKind.TunnelMouth, mouth, -90f * outwards, CityMeasures.RailHeight);
        return MathF.Round((mouth.X + TunnelLength * outwards) / CityMeasures.TrackLength) * CityMeasures.TrackLength;
    }
}
