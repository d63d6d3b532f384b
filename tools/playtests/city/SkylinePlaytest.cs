using Brightmoor.Content;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>Pictures each district from the street, from a roof and from high above, at the default detail and the highest.</summary>
internal sealed class SkylinePlaytest : Playtest
{
    private const float EyeHeight = 2f;
    private const float Aloft = 400f;
    private const int CellWidth = 640;
    private const int Candidates = 25;

    private SceneObject eye = null!;

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        eye = CityTour.TakeCamera();
        Tour("default");
        KaloChunksGlobal.APPLY_LOD_PROFILE(new CHUNK_LOD_PROFILE(LOD0: 4, LOD1: 5, CULL: 12, MAX_LEVEL: 6));
        GPURendererManager.AnnounceBias(1.5f);
        Tour("highest");
    }

    /// <summary>The tallest of the district's own buildings near its middle.</summary>
    private static Lot HeartOf(District district)
    {
        var lots = CityBuilder.Plan.Lots.Where(lot => lot.District == district).ToList();
        var mean = lots.Select(lot => lot.Position).Aggregate(Vector3.Add) / lots.Count;
        return lots.OrderBy(lot => Vector3.Distance(lot.Position, mean)).Take(Candidates).MaxBy(lot => lot.Height)!;
    }

    private void Tour(string detail)
    {
        var sheet = new ContactSheet(columns: 3, CellWidth);
        foreach (var district in Enum.GetValues<District>())
        {
            var heart = HeartOf(district);
            var lane = CityBuilder
                .Plan.Routes.Where(route => route.Kind == RouteKind.Traffic)
                .SelectMany(route => route.Points.Zip(route.Points.Skip(1)))
                .MinBy(step => Vector3.Distance(step.First, heart.Position));
            var roof = heart.Position + Vector3.Up * (heart.Height + 6f);
            var outwards = heart.Position.Flat.Normalized;

            sheet.Add(
                View(lane.First + Vector3.Up * EyeHeight, lane.Second + Vector3.Up * (EyeHeight + 1f)),
                $"{district}, street"
            );
            sheet.Add(View(roof, roof - outwards * 100f + Vector3.Down * 12f), $"{district}, roof");
            sheet.Add(
                View(heart.Position - outwards * 450f + Vector3.Up * Aloft, heart.Position + outwards * 300f),
                $"{district}, aloft"
            );
        }

        Keep(sheet.Compose(), detail);
    }

    private Picture View(Vector3 from, Vector3 subject)
    {
        CityTour.CutTo(eye, from, subject);
        Run(0.3f);
        Expect(KaloChunksGlobal.GetChunkAt(from)!.CurrentLOD != KaloChunksGlobal.LODLevels.Cull || from.Y >= Aloft);
        return Draw();
    }
}
