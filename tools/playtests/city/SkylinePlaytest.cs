using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>
/// Pictures each district from the street, from a roof and from high above, at the default detail and the highest, and
/// checks that the far windows of the night hold still as the camera drifts a step.
/// </summary>
internal sealed class SkylinePlaytest : Playtest
{
    private const float EyeHeight = 2f;
    private const float Aloft = 400f;
    private const int CellWidth = 640;
    private const int Candidates = 25;
    private const float DriftStep = 0.5f;

    private const float FlickerAllowance = 1.5f;

    /// <summary>Pixels to a side of the squares whose brightness is compared.</summary>
    private const int Square = 8;

    private SceneObject eye = null!;

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        eye = CityTour.TakeCamera();
        Tour("default");
        HoldTheWindowsStill();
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

    /// <summary>
    /// Windows that flickered as they shrank would change a picture of the night city more, as the camera drifts a
    /// step, than the same step changes the day's, which has only the drift itself to show.
    /// </summary>
    private void HoldTheWindowsStill()
    {
        var byDay = Drift(PinnedSkies.Noon, "noon");
        var byNight = Drift(PinnedSkies.Night, "night");
        Expect(
            byNight < FlickerAllowance * byDay,
            $"far windows to hold still as the camera drifts: the night changed by {byNight}, the day by {byDay}"
        );
        KALOSkyControl.SetStaticPreset(null);
    }

    private float Drift(KALOSkyStaticPreset look, string name)
    {
        KALOSkyControl.SetStaticPreset(look);
        var from = new Vector3(-600f, Aloft, -500f);
        CityTour.CutTo(eye, from, Vector3.Zero);
        Run(1f);
        var before = Shot($"{name}-aloft");
        CityTour.CutTo(eye, from + Vector3.Right * DriftStep, Vector3.Right * DriftStep);
        Step(1);
        return CoarseDifference(Shot($"{name}-drifted"), before);
    }

    /// <summary>
    /// The mean change in the brightness of small squares of the picture, out of 255. A drift of a pixel moves edges
    /// within their squares and so hardly counts; a window that lights up or goes out counts in full.
    /// </summary>
    private static float CoarseDifference(Picture a, Picture b)
    {
        var (sum, squares) = (0f, 0);
        for (var top = 0; top + Square <= a.Height; top += Square)
        {
            for (var left = 0; left + Square <= a.Width; left += Square)
            {
                sum += MathF.Abs(Brightness(a, left, top) - Brightness(b, left, top));
                squares++;
            }
        }

        return sum / squares;
    }

    private static float Brightness(Picture picture, int left, int top)
    {
        var sum = 0;
        for (var y = top; y < top + Square; y++)
        {
            for (var x = left; x < left + Square; x++)
            {
                var pixel = picture[x, y];
                sum += pixel.R + pixel.G + pixel.B;
            }
        }

        return sum / (3f * Square * Square);
    }

    private Picture View(Vector3 from, Vector3 subject)
    {
        CityTour.CutTo(eye, from, subject);
        Run(0.3f);
        Expect(KaloChunksGlobal.GetChunkAt(from)!.CurrentLOD != KaloChunksGlobal.LODLevels.Cull || from.Y >= Aloft);
        return Draw();
    }
}
