using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>
/// Four tunnels bring a tower down once the hero is out, in the detailed look and in the plain one. He then flies
/// through where it stood: rubble lies there, its roof props are gone, and only the fall has cost reputation.
/// </summary>
internal sealed class CollapsePlaytest : DestructionPlaytest
{
    private const float RunUp = 30f;
    private const float ClearExit = 12f;
    private const float BakeWait = 30f;
    private const float FallSeconds = 12f;

    /// <summary>Metres above the street: the picture of the rubble is aimed at about the top of the heap.</summary>
    private const float RubbleAim = 3f;

    private static readonly (int Column, int Floor)[] Tunnels = [(0, 1), (1, 1), (0, 2), (1, 2)];

    /// <summary>The reputation after each change.</summary>
    private readonly List<int> reputations = [];

    protected override void Play()
    {
        OpenCity();
        GameSave.onReputationChange += reputations.Add;
        var towers = Wrecking
            .BuildingsNear(HeroStart, rings: 3)
            .Where(tower =>
                tower.widthCount >= 2 && tower.heightCount >= 3 && Tunnels.All(cell => WallOf(tower, cell) != null)
            )
            .Where(tower => RoofProps(tower) > 0)
            .Take(2)
            .ToList();
        Expect(towers.Count == 2, "two towers to fell, with props on their roofs");

        Fell(towers[0], detailed: true);
        Fell(towers[1], detailed: false);
    }

    private void Fell(SingleBuilding tower, bool detailed)
    {
        var look = detailed ? "detailed" : "plain";
        WorldManager.Instance!.DetailedDestruction = detailed;
        Expect(MapTrianglesOver(tower) > 0, "the standing tower on the minimap");
        if (detailed)
        {
            var variation = CityRenderers.Instance!.BuildingRenderer.GetBuildingIndex(tower.Owner);
            WaitUntil(
                () => CityRenderers.Instance.BuildingRenderer.buildingInstances[variation].DESTRUCTION != null,
                within: BakeWait
            );
        }

        var (credits, changes, reputation) = (GameSave.Credits, reputations.Count, GameSave.Reputation);
        var views = new List<(string Name, Vector3 Eye)>();
        foreach (var cell in Tunnels)
        {
            Expect(!tower.isDestroyed, "standing until the fourth tunnel");
            if (cell == Tunnels[^1])
            {
                views = Vantages(tower);
            }

            PassThrough(tower, cell);
        }

        Expect(tower.isDestroyed && tower.Health == 0, "down after four tunnels");
        Expect(WorldManager.Instance.BuildingDestruction.RunningCount == 1, "falling, now that he is out");
        var (first, firstAim) = (views[0].Eye, Wrecking.FramingPoint(tower, views[0].Eye));
        Watch(first, firstAim, () =>
        {
            FilmFall(tower, look, views, seconds: detailed ? 8f : tower.heightCount + 1f);
            Run(FallSeconds);
            var heap = tower.Owner.Position + Vector3.Up * RubbleAim;
            var rubbleEye = Wrecking.RubbleView(tower, Plan, heap)
                ?? throw new ScriptFailure($"expected an open place to picture the rubble of {tower.Owner.Name}");
            CityTour.CutTo(Camera.Main!.Owner, rubbleEye, heap);
            Shot($"rubble-{look}");
        });

        var steps = reputations.Skip(changes).Prepend(reputation).ToList();
        var deltas = steps.Zip(steps.Skip(1), (before, after) => after - before).ToList();
        Expect(
            deltas.SequenceEqual([Reputation("Building_Fall")]),
            $"one change of reputation, for the fall, not {string.Join(", ", deltas)}"
        );
        Expect(GameSave.Credits == credits, "no credits for a fall");
        Expect(RoofProps(tower) == 0, "its roof props gone with it");
        Expect(RubbleOver(tower) > 0, "rubble where it stood");
        Expect(!tower.Owner.IsActive, "the tower hidden");
        WaitUntil(() => !MiniMapDestroyer.Instance!.IsProcessing, within: 5f);
        Expect(MapTrianglesOver(tower) == 0, "its footprint gone from the minimap");
        FlyThrough(tower, look);
    }

    /// <summary>From the street and from a roof nearby, where the city has them, else from the air where it is clear.</summary>
    private List<(string Name, Vector3 Eye)> Vantages(SingleBuilding tower)
    {
        var fieldOfView = Camera.Main!.FieldOfView;
        var views = new List<(string Name, Vector3 Eye)>();
        if (Wrecking.StreetView(tower, Plan, fieldOfView) is { } street)
        {
            views.Add(("street", street));
        }

        if (Wrecking.RoofView(tower, Plan, fieldOfView) is { } roof)
        {
            views.Add(("roof", roof));
        }

        if (views.Count == 0)
        {
            views.Add(("air", Wrecking.AirView(tower, Plan, fieldOfView) ?? Wrecking.ClearView(tower, Plan)));
        }

        return views;
    }

    /// <summary>Film strips of one fall, a picture from each view in turn, a frame apart.</summary>
    private void FilmFall(SingleBuilding tower, string look, List<(string Name, Vector3 Eye)> views, float seconds)
    {
        const int Pictures = 12;
        var sheets = views.Select(_ => new ContactSheet(columns: 4, cellWidth: 480)).ToList();
        var eye = Camera.Main!.Owner;
        var start = Clock.UnscaledNow;
        for (var index = 0; index < Pictures; index++)
        {
            Run(start + seconds * index / Pictures - Clock.UnscaledNow);
            for (var view = 0; view < views.Count; view++)
            {
                CityTour.CutTo(eye, views[view].Eye, Wrecking.FramingPoint(tower, views[view].Eye));
                sheets[view].Add(Draw(), $"{Clock.UnscaledNow - start:0.00} s");
            }
        }

        for (var view = 0; view < views.Count; view++)
        {
            Keep(sheets[view].Compose(), $"fall-{look}-from-the-{views[view].Name}");
        }
    }

    /// <summary>
    /// The minimap's triangles whose middles lie on the tower's footprint, in every tile of the map; an erased one is
    /// three zeroes.
    /// </summary>
    private static int MapTrianglesOver(SingleBuilding tower)
    {
        var map = MiniMapDestroyer.Instance!;
        var footprint = tower.localBounds;
        var count = 0;
        foreach (var tile in map.Owner.Children.Prepend(map.Owner))
        {
            if (tile.Get<MeshRenderer>().OrNull() is not { Mesh: { } mesh })
            {
                continue;
            }

            var positions = mesh.Positions;
            for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            {
                var triangles = mesh.Indices(subMesh);
                for (var corner = 0; corner + 2 < triangles.Length; corner += 3)
                {
                    var (a, b, c) = (triangles[corner], triangles[corner + 1], triangles[corner + 2]);
                    if (a == b && b == c)
                    {
                        continue;
                    }

                    var middle = tile.PointToWorld((positions[a] + positions[b] + positions[c]) / 3f);
                    var local = tower.Owner.PointToLocal(middle);
                    count += footprint.Contains(local with { Y = footprint.Center.Y }) ? 1 : 0;
                }
            }
        }

        return count;
    }

    private void PassThrough(SingleBuilding tower, (int Column, int Floor) cell)
    {
        var (wall, normal) = WallOf(tower, cell)!.Value;
        HoverFacing(FeetBefore(wall, normal, RunUp), HeadingAlong(-normal));
        Press("Boost");
        WaitUntil(() => State.isInsideBuilding && State.InsideBuildingOf == tower, within: 3f);
        ReleaseAll();
        Press(Ahead);
        WaitUntil(
            () => !State.isInsideBuilding && !tower.localBounds.Padded(1f).Contains(tower.Owner.PointToLocal(Position)),
            within: 6f
        );
        ReleaseAll();
    }

    /// <summary>
    /// Across the tower's foot, a floor above the street, where the building stood, along a way that no other building
    /// blocks; the picture is taken as he comes to the rubble.
    /// </summary>
    private void FlyThrough(SingleBuilding tower, string look)
    {
        var (across, extent) = Crossing(tower);
        var start = tower.Owner.Position - across * (extent + CrossingRunUp) + Vector3.Up * CrossingHeight;
        HoverFacing(start, HeadingAlong(across));
        Press("Boost");
        float Over() => Vector3.Dot(Position - tower.Owner.Position, across);
        WaitUntil(() => Over() > -extent - ShotBeforeTheFoot, within: 3f);
        Shot($"after-{look}");
        WaitUntil(() => Over() > extent, within: 3f);
        ReleaseAll();
        Expect(IsFlying && !State.isWallHitClipAbs, "no wall where the tower stood");
    }

    /// <summary>A way across the foot that no other building blocks, and the metres from the middle to the edge along it.</summary>
    private static (Vector3 Across, float Extent) Crossing(SingleBuilding tower)
    {
        var across = Wrecking.ClearCrossing(tower, Plan, CrossingHeight, CrossingRunUp) ?? tower.Owner.Right;
        var local = tower.Owner.DirectionToLocal(across);
        var half = tower.localBounds.HalfSize;
        return (across, MathF.Abs(local.X) * half.X + MathF.Abs(local.Z) * half.Z);
    }

    private const float CrossingHeight = 12f;
    private const float CrossingRunUp = 30f;

    /// <summary>Metres short of the foot at which he is pictured, with the rubble ahead of him and below.</summary>
    private const float ShotBeforeTheFoot = 4f;

    private static (Vector3 Point, Vector3 Normal)? WallOf(SingleBuilding tower, (int Column, int Floor) cell) =>
        Wrecking.WallInTheClear(tower, Plan, RunUp + 10f, ClearExit, cell.Column, cell.Floor);

    private static int RoofProps(SingleBuilding tower) =>
        VeskConstants.RooftopProps.Sum(kind =>
            Wrecking
                .StandingProps(tower.FetchRelativeChunk()!, kind)
                .Count(prop => tower.CheckInsideRooftop(prop.Pose.Translation))
        );

    private static int RubbleOver(SingleBuilding tower)
    {
        var rubble = tower.FetchRelativeChunk()!.Debrie;
        var box = tower.localBounds.Padded(2f);
        var footprint = new Bounds(box.Center with { Y = 0f }, box.Size with { Y = 4f });
        return Enumerable
            .Range(0, rubble.count)
            .Count(index => footprint.Contains(tower.Owner.PointToLocal(rubble.points[index].Translation)));
    }

    private static int Reputation(string key) => VeskResource.Data.ReputationLookup.GetInt(key);
}
