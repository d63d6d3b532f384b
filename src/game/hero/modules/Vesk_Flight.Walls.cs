/*
 * Looks for a building within 2 metres to his right or left, shows the wall cracking where the ray
 * lands, and pushes him off when he is closer than half a metre. The second side is cast only if
 * the first finds nothing, so one wall at most counts in a call.
 */
using HALDENUtilities.Assets;

namespace Brightmoor.Game;

// Scraping along the buildings on either side.
public sealed partial class Vesk_Flight
{
    private const float ScrapeReach = 2f;
    private const float NudgeDistance = 0.5f;
    private const float NudgeSpeed = 0.5f;

    public LayerSelector FlightHitMask;

    // The side that last touched a wall, and is tried first.
    private bool rightSideCheck;

    private void ScrapeWalls()
    {
        if (TouchesWall(rightSideCheck, out var wall) || TouchesWall(!rightSideCheck, out wall))
        {
            Vesk.Visuals.PlayWallCrack(true, wall.Point, wall.Normal, FacadeGlass.IsStruck(wall));
        }
        else
        {
            StopScraping();
        }
    }

    private void StopScraping() => Vesk.Visuals.PlayWallCrack(false, Vector3.Zero, Vector3.Zero);

    private bool TouchesWall(bool onRight, out CastHit wall)
    {
        var isWall =
            Casts.Ray(Root.Position, onRight ? Root.Right : -Root.Right, out wall, ScrapeReach, FlightHitMask.Mask)
            && wall.Object.Tag is VeskConstants.BUILDING_TAG or VeskConstants.SPECIAL_BUILDING_TAG;
        if (isWall && wall.Distance < NudgeDistance)
        {
            Vesk.AddForce(wall.Normal * NudgeSpeed);
            // Remembered only after a nudge: a wall at 1.5 metres cracks but leaves the order of
            // the sides alone.
            rightSideCheck = onRight;
        }

        return isWall;
    }
}
