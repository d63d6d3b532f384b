using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

// The harm he does: a tower brought down by four tunnels, and passers-by struck until the police come.
internal sealed partial class TourPlaytest
{
    /// <summary>Metres of open street before each wall he flies through, and beyond it.</summary>
    private const float RunUp = 30f;

    private const int MostVictims = 40;

    /// <summary>The heat at which helicopters join the pursuit.</summary>
    private const int HelicopterHeat = 2;

    /// <summary>Metres that he rises before he turns to the helicopter, so that no wall stands between them.</summary>
    private const float OverTheStreet = 25f;

    /// <summary>Metres from a police helicopter, and below it, at which it fills a good part of the picture beside him.</summary>
    private const float HelicopterInView = 24f;

    private const float BelowTheHelicopter = 8f;
    private const float BesideTheHelicopter = 7f;

    private static readonly CityPlan Plan = CityPlan.Generate();

    /// <summary>
    /// Two tunnels in from each of two opposite faces, crossing, so that each comes out in the open. They run above the
    /// first floor, over the street's trees and lamps.
    /// </summary>
    private static readonly (bool FarFace, int Column, int Floor)[] Tunnels =
    [
        (false, 0, 2),
        (true, 0, 3),
        (false, 1, 2),
        (true, 1, 3),
    ];

    private void BringDownATower()
    {
        var (tower, near) = TowerInTheClear();
        var far = -near;
        var (first, normal) = Wrecking.Wall(tower, near, Tunnels[0].Column, Tunnels[0].Floor);
        FlyOver(first + normal * RunUp);
        foreach (var (farFace, column, floor) in Tunnels)
        {
            Expect(!tower.isDestroyed, "the tower standing until the last tunnel");
            FlyThrough(tower, farFace ? far : near, column, floor);
        }

        Expect(tower.isDestroyed, "the tower down after four tunnels");
        Press("Boost");
        Run(0.7f);
        Hover();
        var box = tower.localBounds;
        var beside = tower.Owner.PointToWorld(box.Center + new Vector3(box.HalfSize.X, box.Size.Y * 0.1f, 0f));
        Face(beside, 0.6f);
        WaitUntil(() => WorldManager.Instance!.BuildingDestruction.RunningCount > 0, within: 10f, what: "the fall");
        Run(2.4f, () => Steer(beside));
        Feature("collapse");
        FilmStrip("collapse-film", seconds: 3f, pictures: 8);
        WaitUntil(() => WorldManager.Instance!.BuildingDestruction.RunningCount == 0, within: 20f);
        Shot("rubble");
    }

    /// <summary>The tallest building near him with open street before and behind two of its faces.</summary>
    private (SingleBuilding Tower, Vector3 Side) TowerInTheClear()
    {
        foreach (var tower in Wrecking.BuildingsNear(Position, rings: 6).OrderByDescending(tower => tower.heightCount))
        {
            if (tower.widthCount < 2 || tower.heightCount < 4)
            {
                continue;
            }

            var wall = Wrecking.WallInTheClear(tower, Plan, RunUp + 10f, RunUp + 10f, column: 0, floor: 2);
            var next = Wrecking.WallInTheClear(tower, Plan, RunUp + 10f, RunUp + 10f, column: 1, floor: 2);
            if (wall == null || next == null || Vector3.Dot(wall.Value.Normal, next.Value.Normal) < 0.9f)
            {
                continue;
            }

            var side = tower.Owner.DirectionToLocal(wall.Value.Normal);
            return (tower, new Vector3(MathF.Round(side.X), 0f, MathF.Round(side.Z)));
        }

        throw new ScriptFailure("expected a tower in the clear near him");
    }

    private void FlyThrough(SingleBuilding tower, Vector3 side, int column, int floor)
    {
        var (wall, normal) = Wrecking.Wall(tower, side, column, floor);
        FlyTo(wall + normal * RunUp, within: 2.5f);
        var inside = wall - normal * 6f;
        Face(inside, 1f);
        Press(Key.W);
        Run(0.6f, () => Steer(inside));
        Release(Key.W);
        Press("Boost");
        WaitUntil(
            () =>
            {
                Steer(inside);
                return State.isInsideBuilding && State.InsideBuildingOf == tower;
            },
            within: 4f,
            what: $"him inside the tower, through the wall at column {column}, floor {floor}"
        );
        Release("Boost");
        Press(Key.W);
        WaitUntil(
            () => !State.isInsideBuilding && !tower.localBounds.Padded(1f).Contains(tower.Owner.PointToLocal(Position)),
            within: 6f,
            what: "him out of the tower"
        );
        Release(Key.W);
        Hover();
    }

    /// <summary>Strikes passers-by until the police send their helicopters, and turns to face one.</summary>
    private void CallThePolice()
    {
        LandNearPeople();
        for (var victim = 0; City.HeatLevel < HelicopterHeat && victim < MostVictims; victim++)
        {
            Punch();
        }

        Expect(City.HeatLevel >= HelicopterHeat, $"the police at heat {HelicopterHeat}, not {City.HeatLevel}");
        WaitUntil(() => City.HeatVehicles.Count > 0, within: 20f, what: "a police helicopter");
        var copter = City.HeatVehicles[0];
        RiseTo(Position.Y + OverTheStreet);
        var fromIt = (Position - copter.Position).Flat.Normalized;
        FlyTo(copter.Position + fromIt * HelicopterInView + Vector3.Down * BelowTheHelicopter, within: 10f);
        // Looking a little beside it, so that he doesn't stand in front of it.
        var beside = copter.Position + Vector3.Cross(Vector3.Up, fromIt) * BesideTheHelicopter;
        Face(beside, 1.5f);
        Run(1f, () => Steer(beside));
        Feature("police");
    }
}
