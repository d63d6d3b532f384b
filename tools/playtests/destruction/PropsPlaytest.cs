using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>
/// Street props break by the hero's touch, punch, beam, flight and the blast of a car that he throws, and then every other kind that breaks. Only the prop
/// that was hit vanishes, it is still gone after he has flown away and back, and its debris clears itself away.
/// </summary>
internal sealed class PropsPlaytest : DestructionPlaytest
{
    private const float DebrisSeconds = 14f;

    /// <summary>Seconds after a prop breaks at which it is filmed, and a tank, which bursts once it has fallen off its stand.</summary>
    private const float BreakShotDelay = 0.6f;

    private const float TankBurstDelay = 1.8f;

    /// <summary>Seconds after a tree or a pole breaks at which it lies on the ground.</summary>
    private const float ToppleShotDelay = 1.4f;

    /// <summary>Metres between him and the line along which a broken prop is filmed.</summary>
    private const float HeroClearance = 1.5f;

    /// <summary>Metres up to which a broken main's jet is framed.</summary>
    private const float JetHeight = 3f;
    private const float FarAway = 600f;

    /// <summary>Metres of open air before a prop from which he takes off.</summary>
    private const float RunUp = 30f;

    /// <summary>Metres from a prop's foot within which a hit counts as the prop's own.</summary>
    private const float ReachOfAProp = 4f;

    /// <summary>Metres from his path within which a prop's foot may be, when he broke it on his way: a container is 6 long.</summary>
    private const float WakeOfAFlight = 8f;

    /// <summary>Metres from a lane within which a prop has a car beside it, and metres that a car's blast reaches.</summary>
    private const float CarBeside = 7f;

    /// <summary>Metres out in the street from the car that he lifts.</summary>
    private const float CarAhead = 5f;
    private const float BlastReach = 12f;

    /// <summary>Metres from which he burns a thin or low prop face on.</summary>
    private const float FaceOnReach = 3.5f;

    /// <summary>Seconds for a container's chunks to land and its stack to go, one after another.</summary>
    private const float ChainSeconds = 4f;

    /// <summary>Metres between the feet of two containers within which one sets off the other: beside it or on it.</summary>
    private const float ChainLink = DebrisParts.ContainerChainRadius + 2f;

    protected override void Play()
    {
        OpenCity();
        ClearTheRoads();
        Break(StaticEntityType.FireHydrant, "touch", Touch);
        Break(StaticEntityType.TrashBin, "punch", Punch);
        Break(StaticEntityType.Bench, "beam", Burn);
        Break(StaticEntityType.Pole, "flight", FlyInto);
        var unbroken = OtherBreakableKinds.Where(kind => !BreakNearest(kind)).ToList();
        Expect(unbroken.Count == 0, $"every kind broken, not {string.Join(", ", unbroken)}");

        // Last, since the blast takes whatever stands near it, which would leave the others to seek theirs elsewhere.
        BreakByBlast(StaticEntityType.TrashBin);
    }

    /// <summary>Takes the road traffic away for good, since a car in the street can take the blow meant for a kerbside prop.</summary>
    private static void ClearTheRoads()
    {
        var traffic = CityAliveManager.Instance!.TrafficSpawner;
        traffic.MaxSpawn = 0;
        foreach (var vehicle in traffic.SpawnedNPCs.ToList())
        {
            traffic.Remove(vehicle);
            vehicle.Destroy();
        }
    }

    /// <summary>Kinds below his flight line, which he punches instead.</summary>
    private static readonly HashSet<StaticEntityType> LowKinds = [StaticEntityType.Bush, StaticEntityType.GarbageBag];

    /// <summary>Kinds in groups or against walls, where a punch would reach another, which he burns instead.</summary>
    private static readonly HashSet<StaticEntityType> GroupedKinds =
    [
        StaticEntityType.Hedge,
        StaticEntityType.RoofVent,
        StaticEntityType.SkyLight,
    ];

    /// <summary>
    /// Thin or low kinds that stand in runs and groups, which he burns face on from close by: edge on, the beam grazes a
    /// fence, and from farther off the colliders are on the chairs nearer to him than the one that he aims at.
    /// </summary>
    private static readonly HashSet<StaticEntityType> FacedKinds =
    [
        StaticEntityType.Fence,
        StaticEntityType.Umbrella,
        StaticEntityType.DeckChair,
        StaticEntityType.MailBox,
    ];

    /// <summary>Every other kind that breaks as a prop, wherever its nearest stands; screens on walls take holes instead.</summary>
    private static IEnumerable<StaticEntityType> OtherBreakableKinds =>
        Enum.GetValues<StaticEntityType>()
            .Where(kind =>
                kind
                    is not (
                        StaticEntityType.Count
                        or StaticEntityType.Debrie
                        or StaticEntityType.TrainTrack
                        or StaticEntityType.AnimatedBillboard
                        or StaticEntityType.FireHydrant
                        or StaticEntityType.TrashBin
                        or StaticEntityType.Bench
                        or StaticEntityType.Pole
                    )
            );

    /// <summary>Flies into or punches the nearest of a kind to the start, and sees that it alone is gone.</summary>
    private bool BreakNearest(StaticEntityType kind)
    {
        var place = NearestStanding(kind);
        var chunk = KaloChunksGlobal.GetChunkAt(place)!;
        HoverFacing(place + Vector3.Up * 25f, 0f);
        Run(1f);
        var middle = MiddleOfCollider(place);
        var isFaced = FacedKinds.Contains(kind);
        var approach = isFaced ? FaceOn(kind, place, middle) : ClearApproach(place, middle);
        var how =
            LowKinds.Contains(kind) ? "punch"
            : GroupedKinds.Contains(kind) || isFaced ? "beam"
            : "flight";
        var runUp = how switch
        {
            "punch" => 1.2f,
            "beam" => isFaced ? FaceOnReach : 8f,
            _ => RunUp,
        };
        var feet = middle + approach * -runUp + Vector3.Down * HeroTemplate.HipHeight;
        HoverFacing(feet with { Y = MathF.Max(feet.Y, place.Y + 0.2f) }, HeadingAlong(approach));
        Run(0.5f);
        var before = Culled(chunk);
        bool IsBroken() => IsCulled(chunk, kind, place);
        switch (how)
        {
            case "punch":
                Punch(place, IsBroken);
                break;
            case "beam" when isFaced:
                var aimedAt = MiddleOfCollider(place, isWidest: true);
                LookAt(aimedAt);
                Press("Laser");
                AimBeamAt(aimedAt);
                break;
            case "beam":
                Burn(middle, IsBroken);
                break;
            default:
                Press("Boost");
                break;
        }

        var path = new List<Vector3> { Position };
        for (var frame = 0; frame < 4f * Host.FrameRate && !IsBroken(); frame++)
        {
            Step();
            path.Add(Position);
        }

        ReleaseAll();
        ShotOfTheBreak(kind, place, $"{kind}-{how}".ToLowerInvariant(), -approach);
        // A blow or a flight that goes on into a building opens it; he goes out of its far side before he moves on.
        var (onwards, isWalkingOut) = (Maths.RoundToInt(0.6f * Host.FrameRate), false);
        for (var frame = 0; frame < onwards || State.isInsideBuilding; frame++)
        {
            Expect(
                frame < 8f * Host.FrameRate,
                $"out of the building that he went into, at {Position}, hole {State.BuildingHoleA} to {State.BuildingHoleB}, {State.state}"
            );
            if (State.isInsideBuilding && !isWalkingOut)
            {
                isWalkingOut = true;
                var farther =
                    Vector3.Distance(Position, State.BuildingHoleA) > Vector3.Distance(Position, State.BuildingHoleB)
                        ? State.BuildingHoleA
                        : State.BuildingHoleB;
                Look(HeadingAlong(farther - Position), 0f);
                Press(Ahead);
            }

            Step();
            path.Add(Position);
        }

        ReleaseAll();
        if (!IsBroken())
        {
            return false;
        }

        if (kind == StaticEntityType.Container)
        {
            HoverFacing(place + approach * -14f + Vector3.Up * 5f, HeadingAlong(approach));
            LookAt(place);
            Run(ChainSeconds);
            Shot("container-chain");
        }

        // A flight goes on through whatever else stands in its way, and breaks that too; a container sets off its stack.
        var others = Culled(chunk).Except(before).Where(prop => prop != (kind, place)).ToList();
        var setOff = kind == StaticEntityType.Container ? SetOff(place, others) : [];
        Expect(
            kind != StaticEntityType.Container || setOff.Count > 0,
            $"the containers stacked beside the one at {place} set off, not only it"
        );
        others = [.. others.Where(prop => !setOff.Contains(prop.Place))];
        var astray = others
            .Where(prop => !path.Any(point => Vector3.Distance(point, prop.Place) < WakeOfAFlight))
            .ToList();
        Expect(
            IsBroken() && astray.Count == 0,
            $"only the {kind} that was hit gone, and what he met on his way, not {string.Join(", ", astray)}"
        );
        return true;
    }

    /// <summary>The containers that a broken one set off, each within a chain's reach of one that went before it.</summary>
    private static HashSet<Vector3> SetOff(Vector3 first, List<(StaticEntityType Kind, Vector3 Place)> gone)
    {
        var reached = new HashSet<Vector3>();
        var fronts = new Queue<Vector3>([first]);
        while (fronts.TryDequeue(out var front))
        {
            foreach (var (_, next) in gone.Where(prop => prop.Kind == StaticEntityType.Container))
            {
                if (Vector3.Distance(front, next) < ChainLink && reached.Add(next))
                {
                    fronts.Enqueue(next);
                }
            }
        }

        return reached;
    }

    /// <summary>
    /// Turns the camera onto the point: the beam ends on the first thing along the middle of the picture beyond him, so
    /// that from close by it meets a low prop where the camera looks rather than the ground behind it.
    /// </summary>
    private void AimBeamAt(Vector3 point) => LookAt(point);

    /// <summary>Along the prop's own depth, from whichever of its faces is clear, or else the first clear way.</summary>
    private static Vector3 FaceOn(StaticEntityType kind, Vector3 place, Vector3 target)
    {
        var chunk = KaloChunksGlobal.GetChunkAt(place)!.GetEntity(kind);
        var pose = Enumerable
            .Range(0, chunk.count)
            .Select(index => chunk.points[index])
            .First(point => point.Translation == place);
        var facing = (pose.Rotation * Vector3.Forward).Flat.Normalized;
        foreach (var along in new[] { facing, -facing })
        {
            var start = target - along * FaceOnReach;
            if (
                !Casts.Line(start, target, out var hit, hitTriggers: false)
                || Vector3.Distance(hit.Point.Flat, place.Flat) < ReachOfAProp
            )
            {
                return along;
            }
        }

        return ClearApproach(place, target);
    }

    /// <summary>A level direction from which he can fly at it over open ground, the first that is clear.</summary>
    private static Vector3 ClearApproach(Vector3 place, Vector3 target)
    {
        for (var heading = 0f; heading < 360f; heading += 30f)
        {
            var along = Quaternion.FromEuler(0f, heading, 0f) * Vector3.Forward;
            var start = target - along * RunUp;
            var isClear =
                !Casts.Line(start, target, out var hit, hitTriggers: false)
                || Vector3.Distance(hit.Point.Flat, place.Flat) < ReachOfAProp;
            if (isClear)
            {
                return along;
            }
        }

        Expect(false, $"a clear way to the prop at {place}");
        return Vector3.Forward;
    }

    /// <summary>The middle of the breakable collider that stands for the prop at a place, once he is near it.</summary>
    private static Vector3 MiddleOfCollider(Vector3 place, bool isWidest = false)
    {
        var found = Volume.Sphere(place + Vector3.Up, ReachOfAProp).AllOverlaps([], hitTriggers: false);
        var own = found.Where(collider => collider.Owner.Get<PropDestruction>() != null).ToList();
        Expect(own.Count > 0, $"a collider bound to the prop at {place}");
        var nearest = own.MinBy(collider => Vector3.DistanceSquared(collider.Bounds.Center.Flat, place.Flat))!;
        var widest = own.Where(collider => collider.Owner == nearest.Owner)
            .MaxBy(collider => collider.Bounds.Size.X * collider.Bounds.Size.Z)!;
        return (isWidest ? widest : nearest).Bounds.Center;
    }

    /// <summary>
    /// The nearest of a kind to the start that stands apart, where it can, so that a punch reaches it alone; a container
    /// that stands in a stack.
    /// </summary>
    internal static Vector3 NearestStanding(StaticEntityType kind)
    {
        var (first, last) = (
            KaloChunksGlobal.WorldToGridIndex(Plan.Area.Min.AtHeight(0f)),
            KaloChunksGlobal.WorldToGridIndex(Plan.Area.Max.AtHeight(0f))
        );
        var standing = new List<(Vector3 Place, StaticEntityType Kind)>();
        for (var x = first.X; x <= last.X; x++)
        {
            for (var z = first.Y; z <= last.Y; z++)
            {
                var chunk = KaloChunksGlobal.GetChunkAt(new Int2(x, z));
                if (chunk != null)
                {
                    standing.AddRange(
                        Enum.GetValues<StaticEntityType>()
                            .Where(other => other < StaticEntityType.Count && other != StaticEntityType.Debrie)
                            .SelectMany(other => Wrecking.StandingProps(chunk, other))
                            .Select(prop => (prop.Pose.Translation, prop.Kind))
                    );
                }
            }
        }

        // A container is taken from a stack, so that it sets the others off.
        var isStacked = kind == StaticEntityType.Container;
        var apart = standing
            .Where(prop => prop.Kind == kind)
            .Where(prop =>
                isStacked
                == standing.Any(other => other != prop && Vector3.Distance(other.Place, prop.Place) < ReachOfAProp)
            )
            .ToList();
        var candidates = apart.Count > 0 ? apart : [.. standing.Where(prop => prop.Kind == kind)];
        Expect(candidates.Count > 0, $"a standing {kind} in the city");
        return candidates.MinBy(prop => Vector3.DistanceSquared(prop.Place, HeroStart)).Place;
    }

    private void Break(StaticEntityType kind, string how, Action<Vector3, Func<bool>> strike)
    {
        var (pose, _) = Wrecking.PropsNear(HeroStart, 200).First(prop => prop.Kind == kind);
        var place = pose.Translation;
        var chunk = KaloChunksGlobal.GetChunkAt(place)!;
        var before = Culled(chunk);
        bool IsBroken() => IsCulled(chunk, kind, place);
        strike(place, IsBroken);
        WaitUntil(IsBroken, within: 4f);
        ReleaseAll();
        ShotOfTheBreak(kind, place, $"{kind}-{how}".ToLowerInvariant(), Vector3.Back);
        var after = Culled(chunk);
        var gone = after.Except(before).ToList();
        Expect(
            gone.SequenceEqual([(kind, place)]),
            $"only the {kind} that was hit gone, not {string.Join(", ", gone)}"
        );
        ReleaseAll();

        HoverFacing(place + new Vector3(FarAway, 30f, 0f), 0f);
        Run(2f);
        HoverFacing(place + new Vector3(0f, 20f, -20f), 0f);
        Run(2f);
        Expect(IsCulled(chunk, kind, place), $"the {kind} still gone after he came back");
        Run(DebrisSeconds);
        Expect(!Debris(kind).Any(), $"the {kind}'s debris cleared away");
    }

    /// <summary>
    /// He lifts a car that stands in the street beside a prop and throws it at the prop; it blows up where it lands, and
    /// the blast breaks the prop, and no more than the blast could reach.
    /// </summary>
    private void BreakByBlast(StaticEntityType kind)
    {
        var lanes = Plan
            .Routes.Where(route => route.Kind == RouteKind.Traffic)
            .SelectMany(route => route.Points)
            .ToList();
        var (pose, _) = Wrecking
            .PropsNear(HeroStart, 400)
            .First(prop =>
                prop.Kind == kind && lanes.Any(point => Vector3.Distance(point, prop.Pose.Translation) < CarBeside)
            );
        var place = pose.Translation;
        var kerb = lanes.MinBy(point => Vector3.Distance(point, place));
        var chunk = KaloChunksGlobal.GetChunkAt(place)!;
        var before = Culled(chunk);
        var across = (kerb - place).Flat.Normalized;
        CityAliveManager.APPLY_VEHICLE_Profile(new(0, 0, 0, 0, 0));
        StandOnFoot(kerb + across * CarAhead, HeadingAlong(-across));
        var car = CityAliveManager.Instance!.ManualSpawnVehicle(
            kerb,
            Vector3.Cross(Vector3.Up, across),
            null,
            autoDestroy: false,
            npcIndex: 0
        );
        Expect(car != null, $"a car parked by the {kind} at {place}");
        Run(1f);
        Look(HeadingAlong(-across), 15f);
        Run(0.3f);
        WaitUntil(() => Hero.Lifting.NearestSpawns[Vesk_Lift.LiftVehicle] == car!.Owner, within: 2f);
        Tap("Lift");
        WaitUntil(() => State.isLiftingSomething && !State.isDoingAction, within: 3f);
        LookAt(place + Vector3.Up * 0.5f);
        Tap("Attack");
        bool IsBroken() => IsCulled(chunk, kind, place);
        WaitUntil(() => car == null || car._dead, within: 4f);
        var blast = car == null ? place : car.Owner.Position;
        WaitUntil(IsBroken, within: 2f);
        ReleaseAll();
        ShotOfTheBreak(kind, place, $"{kind}-blast".ToLowerInvariant(), across, isFarther: true);
        var astray = Culled(chunk)
            .Except(before)
            .Where(prop => Vector3.Distance(prop.Place, blast) > BlastReach)
            .ToList();
        Expect(astray.Count == 0, $"nothing beyond the blast's reach gone, not {string.Join(", ", astray)}");
        WaitUntil(() => !State.isLiftingSomething && !State.isDoingAction, within: 2f);
        Run(DebrisSeconds);
        Expect(!Debris(kind).Any(), $"the {kind}'s debris cleared away");
    }

    private void StandOnFoot(Vector3 feet, float heading)
    {
        ReleaseAll();
        WaitUntil(() => !IsFlying && !State.isCrashLanding && !State.isAttacking, within: 5f);
        Put(feet, heading);
        Step();
        if (IsHovering)
        {
            Tap("Hover");
        }

        WaitUntil(() => IsStanding, within: 5f);
    }

    private void Touch(Vector3 place, Func<bool> isBroken)
    {
        HoverFacing(place + new Vector3(0f, 0f, -4f), 0f);
        Press(Ahead);
    }

    private void Punch(Vector3 place, Func<bool> isBroken)
    {
        HoverFacing(place + new Vector3(0f, 0.2f, -1.2f), 0f);
        for (var blow = 0; blow < 8 && !isBroken(); blow++)
        {
            Tap("Attack");
            Run(0.4f);
        }
    }

    private void Burn(Vector3 place, Func<bool> isBroken)
    {
        HoverFacing(place + new Vector3(0f, 1.5f, -8f), 0f);
        LookAt(place + Vector3.Up * 0.4f);
        Press("Laser");
    }

    private void FlyInto(Vector3 place, Func<bool> isBroken)
    {
        HoverFacing(place + new Vector3(0f, 2f, -30f), 0f);
        Press("Boost");
    }

    /// <summary>
    /// Films a broken prop from beside it, from the first side with a clear view, once what it leaves is at its
    /// fullest: the jet of a hydrant, the burst of a tank that has fallen off its stand, a bin's spilt litter.
    /// </summary>
    /// <param name="towards">The side tried first: the one that he came from, which is clear.</param>
    /// <param name="isFarther">Whether to stand back, beyond the wreck of a car that blew up beside it.</param>
    private void ShotOfTheBreak(
        StaticEntityType kind,
        Vector3 place,
        string title,
        Vector3 towards,
        bool isFarther = false
    )
    {
        var size = PropModels.Of(kind).Levels[0].Mesh.Bounds.Size;
        var reach = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var effect = PropDebris.Recipes[kind].Kind;
        var subject = place + Vector3.Up * (effect == DebrisKind.Gush ? MathF.Max(size.Y, JetHeight) : size.Y * 0.4f);
        var distance =
            Math.Clamp(reach * 1.6f + 3f, 6f, 16f) + (effect == DebrisKind.Gush ? 3f : 0f) + (isFarther ? 6f : 0f);
        var lift = Math.Clamp(reach * 0.4f, 1.2f, 5f) + (isFarther ? 2f : 0f);
        var eyes = Enumerable
            .Range(0, 12)
            .Select(step => Quaternion.FromEuler(0f, step * 30f, 0f) * towards.Flat.Normalized)
            .Select(along => (Vector3?)(subject + along * distance + Vector3.Up * lift))
            .ToList();
        var eye = eyes.FirstOrDefault(from => IsClearView(from!.Value, subject, reach, withHim: true))
            ?? eyes.FirstOrDefault(from => IsClearView(from!.Value, subject, reach, withHim: false))
            ?? subject + Vector3.Up * distance;
        Watch(eye, subject, () =>
        {
            Run(
                kind == StaticEntityType.WaterTank ? TankBurstDelay
                : PropDebris.Recipes[kind].IsTopple ? ToppleShotDelay
                : BreakShotDelay
            );
            Shot(title);
        });
    }

    /// <summary>Whether the eye stands in the open and sees the subject, with nothing in the way, nor him if asked.</summary>
    private static bool IsClearView(Vector3 eye, Vector3 subject, float reach, bool withHim)
    {
        // Beside the prop or beyond it he is in the picture but hides nothing.
        var hero = Position;
        var length = Vector3.Distance(eye, subject);
        var along = Vector3.Dot(hero - eye, subject - eye) / length;
        var isHeroAside =
            along < 0f
            || along > length - HeroClearance
            || Vector3.Distance(hero, Vector3.Lerp(eye, subject, along / length)) > HeroClearance;
        var isInTheOpen = Volume.Sphere(eye, 0.6f).AllOverlaps([], hitTriggers: false).Count == 0;
        var isInSight =
            !Casts.Line(eye, subject, out var hit, hitTriggers: false)
            || Vector3.Distance(hit.Point, subject) < reach + 1f;
        return (isHeroAside || !withHim) && isInTheOpen && isInSight;
    }

    private static IEnumerable<SceneObject> Debris(StaticEntityType kind) =>
        HALDENUtilities.Assets.PrefabExtensions.Parent.Children.Where(child => child.Name.Contains(kind.ToString()));

    private static bool IsCulled(SingleChunk chunk, StaticEntityType kind, Vector3 place) =>
        Culled(chunk).Contains((kind, place));

    private static List<(StaticEntityType Kind, Vector3 Place)> Culled(SingleChunk chunk) =>
        [
            .. Enum.GetValues<StaticEntityType>()
                .Where(kind => kind < StaticEntityType.Count && kind != StaticEntityType.Debrie)
                .SelectMany(kind =>
                {
                    var props = chunk.GetEntity(kind);
                    return Enumerable
                        .Range(0, props.count)
                        .Where(index => props.pointsCull[index])
                        .Select(index => (kind, props.points[index].Translation));
                }),
        ];
}
