using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;

namespace Brightmoor.Tools;

/// <summary>
/// Flight, a punch and the beam each open a tower, and the hero passes through room by room, also in turbo at 15
/// frames a second; every tunnel costs its building 25 health, and the sixth hole in the city closes the first. With
/// people allowed in rooms, somebody waits frightened in one that a punch opens, and is thrown when the hero goes through.
/// </summary>
internal sealed class HolePlaytest : DestructionPlaytest
{
    private const float TunnelDamage = 25f;

    /// <summary>Metres of open air beyond the far face, in which he stops before the next building.</summary>
    private const float ClearExit = 12f;

    /// <summary>Seconds after the room breaks at which the person that it threw is filmed.</summary>
    private const float ThrownShotDelay = 0.35f;

    /// <summary>Metres back from a thrown body, and above it, from which it is filmed.</summary>
    private static readonly (float Distance, float Height) ThrownWatch = (4.5f, 1.6f);

    /// <summary>Metres from its room within which a thrown person's body lies a moment after the room breaks.</summary>
    private const float RagdollReach = 25f;

    /// <summary>Metres before the wall from which he takes off.</summary>
    private const float RunUp = 30f;

    /// <summary>Metres a second; cruising flight is about 65.</summary>
    private const float TurboSpeed = 100f;

    /// <summary>Metres before the wall from which he takes off for the turbo pass.</summary>
    private const float TurboRunUp = 120f;

    private List<SingleBuilding> towers = null!;

    /// <summary>Metres off the facade, and along it, from which a hole is filmed as he goes in.</summary>
    private const float EntryWatchOut = 8f;

    private const float EntryWatchAside = 3f;

    /// <summary>Seconds after he goes in at which the hole is filmed.</summary>
    private const float EntryShotDelay = 1.5f;

    /// <summary>Seconds after he goes in at turbo speed, before he is out of the far side.</summary>
    private const float TurboEntryShotDelay = 0.15f;

    /// <summary>Seconds after he is out of the far face in turbo at which his camera has followed him out.</summary>
    private const float TurboExitShotDelay = 0.2f;

    /// <summary>Metres before a frightened person, and beside them, from which their room is filmed.</summary>
    private const float PersonWatchAhead = 3.2f;

    private const float PersonWatchAside = 1.2f;

    /// <summary>
    /// Towers that a punch opens until a room holds somebody: each room lets one in at even odds, and a tunnel has one
    /// or two rooms, so that four towers would leave nobody once in some sixty runs.
    /// </summary>
    private const int MostTowersForAPerson = 8;

    protected override void Play()
    {
        // A hole reads the option when it is made, from what is saved.
        Preferences.SetFloat(
            GO_SettingsPage.SaveKeyOf(GO_GraphicsSettings.PAGE_KEY, GO_GraphicsSettings.INTERIOR_POPULATION),
            1f
        );
        OpenCity();
        var near = Wrecking.BuildingsNear(HeroStart, rings: 3).Where(building => building.heightCount >= 3).ToList();
        var turbo = near.First(building => WallOf(building, TurboRunUp) != null);
        towers = [.. near.Where(building => building != turbo && WallOf(building, RunUp) != null).Take(6), turbo];
        Expect(towers.Count == 7, "seven towers near the start");
        var spare = near.Where(building => !towers.Contains(building) && WallOf(building, RunUp) != null).ToList();

        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
        var first = PassThrough(towers[0], "flight", FlyInto, pictures: true);
        PassThrough(towers[1], "punch", PunchInto);
        PassThrough(towers[2], "beam", BurnInto);
        KALOSkyControl.SetStaticPreset(PinnedSkies.Night);
        PassThrough(towers[3], "night", FlyInto, pictures: true);
        PassThrough(towers[4], "flight-again", FlyInto);
        var holes = BuildingHoleManager.Instance!.GlobalHoles;
        Expect(
            holes.Count == 5 && holes[0].building == first,
            $"five holes, the first in the first tower, not {string.Join(", ", holes.Select(hole => hole.building.Owner.Position))}"
        );

        PassThrough(towers[5], "sixth", FlyInto);
        Expect(first.ColliderHoles.Count == 0 && first.boxCollider!.Enabled, "the sixth hole closes the first");
        Expect(BuildingHoleManager.Instance!.HolesInTheBuilding(first) == null, "its tunnel gone too");

        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
        Host.FrameRate = 15f;
        PassThrough(towers[6], "turbo", TurboInto, pictures: true);
        Host.FrameRate = 50f;
        SomebodyInARoom(spare);
    }

    /// <summary>Punches into towers until a room holds a frightened person, and walks through, which throws them.</summary>
    private void SomebodyInARoom(List<SingleBuilding> spare)
    {
        Expect(spare.Count >= MostTowersForAPerson, $"{MostTowersForAPerson} more towers to open, not {spare.Count}");
        foreach (var tower in spare.Take(MostTowersForAPerson))
        {
            var (wall, normal) = WallOf(tower, RunUp)!.Value;
            PunchInto(wall, normal);
            WaitUntil(() => State.isInsideBuilding && State.InsideBuildingOf == tower, within: 3f);
            var rooms = BuildingHoleManager.Instance!.HolesInTheBuilding(tower)![^1].visual!.Rooms;
            ReleaseAll();
            Press(Ahead);
            BuildingRoom? room = null;
            WaitUntil(
                () =>
                {
                    room = rooms.FirstOrDefault(one => one.ped != null && !one.IsDestroyed);
                    return room != null || rooms.All(one => one.IsDestroyed);
                },
                within: 8f
            );
            if (room == null)
            {
                WaitUntil(() => !State.isInsideBuilding, within: 6f);
                ReleaseAll();
                continue;
            }

            ReleaseAll();
            var person = room.ped!;
            // Its first look round comes a second after it starts, so a reaction this soon is the fright of the room.
            var frightened = false;
            WaitUntil(
                () =>
                {
                    frightened |= person is AIPedestrianController { isReacting: true } && person != null;
                    return frightened || person == null;
                },
                within: 0.5f
            );
            Expect(frightened, "the person in the room shrinks back in fright");
            Run(0.6f);
            // In the aisle before the person, high enough to look over his shoulder and the furniture.
            var facing = room.Owner.Forward.Flat.Normalized;
            var aside = Vector3.Cross(Vector3.Up, facing);
            var feet = person.Owner.Position;
            Watch(
                feet - facing * PersonWatchAhead + aside * PersonWatchAside + Vector3.Up * 2.4f,
                feet + Vector3.Up,
                () =>
                {
                    Run(0.1f);
                    Shot("somebody-in-a-room");
                    Press(Ahead);
                    WaitUntil(() => room.IsDestroyed, within: 6f);
                    FollowTheThrown(room.Owner.Position, ThrownShotDelay);
                    Shot("thrown-from-the-room");
                }
            );
            // An older body may be cleared away in the same moment, so the new one is looked for by the room.
            var where = room.Owner.Position;
            Expect(
                person == null
                    && Find.All<NPCRagdoll>().Any(body => Vector3.Distance(body.Owner.Position, where) < RagdollReach),
                "the person thrown as the room breaks"
            );
            WaitUntil(() => !State.isInsideBuilding, within: 6f);
            ReleaseAll();
            return;
        }

        Expect(false, $"nobody in the rooms of {MostTowersForAPerson} towers");
    }

    /// <summary>
    /// Keeps the lent camera on the body that the room threw out for a while, wherever it flies: from the side that the
    /// camera stood on, far enough back to see all of it.
    /// </summary>
    private void FollowTheThrown(Vector3 room, float seconds)
    {
        var eye = Camera.Main!.Owner;
        var side = eye.Position;
        for (var frame = 0; frame < seconds * Host.FrameRate; frame++)
        {
            Step();
            var body = Find.All<NPCRagdoll>()
                .Where(body => Vector3.Distance(body.Owner.Position, room) < RagdollReach)
                .MinBy(body => Vector3.Distance(body.Owner.Position, room));
            if (body != null)
            {
                var at = body.Owner.Position;
                var back = (side - at).Flat;
                back = back.Length() > 0.1f ? back.Normalized : -room.Flat.Normalized;
                eye.Position = at + back * ThrownWatch.Distance + Vector3.Up * ThrownWatch.Height;
                eye.Face(at);
            }
        }
    }

    private SingleBuilding PassThrough(
        SingleBuilding tower,
        string how,
        Action<Vector3, Vector3> open,
        bool pictures = false
    )
    {
        var isTurbo = tower == towers[^1];
        var (wall, normal) = WallOf(tower, isTurbo ? TurboRunUp : RunUp)!.Value;
        var health = tower.Health;
        open(wall, normal);
        WaitUntil(() => State.isInsideBuilding && State.InsideBuildingOf == tower, within: 3f);
        Expect(!isTurbo || State.isFlightBoostAbs, "still in turbo inside the tower");
        var hole = BuildingHoleManager.Instance!.HolesInTheBuilding(tower)![^1];
        if (!isTurbo)
        {
            ReleaseAll();
        }

        if (pictures)
        {
            // From the street side, once the pieces of the wall have fallen away, so that
            // the hole, its broken rim and the room behind it read. Out of turbo he slows to a hover in the meantime.
            var across = Vector3.Cross(Vector3.Up, normal).Normalized;
            Watch(wall + normal * EntryWatchOut + across * EntryWatchAside, wall - normal * 2f, () =>
            {
                Run(isTurbo ? TurboEntryShotDelay : EntryShotDelay);
                Shot($"{how}-entry");
            });
        }

        if (!isTurbo)
        {
            Press(Ahead);
        }

        var rooms = hole.visual!.Rooms;
        WaitUntil(() => rooms.Count(room => room.IsDestroyed) >= 1, within: 3f);
        if (pictures)
        {
            Shot($"{how}-rooms");
        }

        WaitUntil(() => !State.isInsideBuilding && IsBeyondFarFace(tower, normal), within: 6f);
        if (pictures && isTurbo)
        {
            // In turbo he is filmed by his own camera as he bursts out, in full flight, before he lets go and slows:
            // once the camera, which trails him, is out of the tunnel too.
            Run(TurboExitShotDelay);
            Shot($"{how}-exit");
        }

        ReleaseAll();
        if (pictures && !isTurbo)
        {
            Run(0.3f);
            Look(HeadingAlong(normal), 0f);
            Run(0.3f);
            Shot($"{how}-exit");
        }

        Expect(rooms.All(room => room.IsDestroyed), $"every room of the {how} tunnel broken");
        ExpectNear(health - TunnelDamage, tower.Health, 0f);
        return tower;
    }

    private static (Vector3 Point, Vector3 Normal)? WallOf(SingleBuilding tower, float runUp) =>
        Wrecking.WallInTheClear(tower, Plan, runUp + 10f, ClearExit);

    private static bool IsBeyondFarFace(SingleBuilding tower, Vector3 normal) =>
        !tower.localBounds.Padded(1f).Contains(tower.Owner.PointToLocal(Position))
        && Vector3.Dot(Position - tower.Owner.Position, normal) < 0f;

    private void FlyInto(Vector3 wall, Vector3 normal)
    {
        HoverFacing(FeetBefore(wall, normal, RunUp), HeadingAlong(-normal));
        Press("Boost");
    }

    private void TurboInto(Vector3 wall, Vector3 normal)
    {
        HoverFacing(FeetBefore(wall, normal, TurboRunUp), HeadingAlong(-normal));
        Press("Boost");
        Run(1f);
        Press("Turbo");
        var start = SingleBuilding.LAST_HOLE_BLOCK_START;
        WaitUntil(() => Speed > TurboSpeed, within: 1.5f);
        Expect(SingleBuilding.LAST_HOLE_BLOCK_START == start, "turbo speed before he reaches the wall");
    }

    private void PunchInto(Vector3 wall, Vector3 normal)
    {
        HoverFacing(FeetBefore(wall, normal, 1f), HeadingAlong(-normal));
        Tap("Attack");
    }

    private void BurnInto(Vector3 wall, Vector3 normal)
    {
        HoverFacing(FeetBefore(wall, normal, 12f), HeadingAlong(-normal));
        var tower = SingleBuilding.LAST_HOLE_BLOCK_START;
        Press("Laser");
        WaitUntil(() => SingleBuilding.LAST_HOLE_BLOCK_START != tower, within: 3f);
        Release("Laser");
        Run(0.5f);
        Press("Boost");
    }
}
