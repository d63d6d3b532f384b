using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.Assets;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

// Where he stands to see the fight and the helicopters, and the pictures taken from there.
internal sealed partial class PolicePlaytest
{
    /// <summary>
    /// Him and the nearest officer, with the shots between: from one side of the line between them when the officer is
    /// near, or over the officer's shoulder towards him when the officer is farther, so that both read. Officers stand
    /// all round him, so the others are left to come into the picture as they may.
    /// </summary>
    private void ShotOfTheFight(
        GenericPedestrian officer,
        string title,
        bool whileFiring = true,
        Action? eachFrame = null,
        bool pastTheHero = false
    )
    {
        var toOfficer = (officer.Owner.Position - Feet).Flat;
        if (pastTheHero)
        {
            Console.WriteLine($"police: {title}: the officer {toOfficer.Length():0} m off");
            ShotPastTheHero(officer, title, whileFiring, eachFrame);
            return;
        }

        var towards = toOfficer.Normalized;
        var across = Vector3.Cross(Vector3.Up, towards);
        Console.WriteLine($"police: {title}: the officer {toOfficer.Length():0} m off");
        if (toOfficer.Length() > SideViewReach)
        {
            ShotOverTheOfficer(officer, title, whileFiring, eachFrame);
            return;
        }

        var middle = Vector3.Lerp(Feet, officer.Owner.Position, 0.5f);
        var side = Casts.Ray(middle + Vector3.Up, across, out _, toOfficer.Length(), Buildings, hitTriggers: false)
            ? -1f
            : 1f;
        Framed(
            ShortOfWalls(
                middle + Vector3.Up,
                middle + across * side * MathF.Max(toOfficer.Length() * 0.7f, 6f) + Vector3.Up * 1.6f
            ),
            middle + Vector3.Up * 1.3f,
            title,
            whileFiring,
            eachFrame: eachFrame
        );
    }

    /// <summary>
    /// An officer too far off to be seen from the side with him is seen from behind, a little to one side, looking down
    /// his aim at the hero: through a lens narrow enough that the hero still reads at his distance, and from far enough
    /// back that the officer stands whole, head to foot, off the middle of the picture, not cut by its edge.
    /// </summary>
    private void ShotOverTheOfficer(GenericPedestrian officer, string title, bool whileFiring, Action? eachFrame)
    {
        var waist = officer.Owner.Position + Vector3.Up * EyeOverGround;
        var hero = Feet + Vector3.Up * 1.1f;

        // Straight behind him first, then from a little round, on the first side from which nothing stands between the
        // camera and either of them; failing all, straight behind, short of what is in the way.
        var (places, lens) = PlacesBehind(waist, hero, [0f, 20f, -20f, 40f, -40f]);
        var eye = places
            .Where(place =>
                !Casts.Line(waist, place, out _, Obstacles, hitTriggers: false)
                && Clear(place, hero + Vector3.Up * 0.5f)
            )
            .DefaultIfEmpty(ShortOfWalls(waist, places[0]))
            .First();
        Framed(eye, hero, title, whileFiring, lens(eye), eachFrame);
    }

    /// <summary>
    /// The fight seen from behind the hero, a little to one side: the officers face the camera, their rifles and
    /// flashes towards it, through a lens narrow enough that the nearest of them reads at his distance; the hero stands
    /// whole, off the middle. The first place from which nothing stands between, and no lamp post near the camera cuts
    /// the picture, is taken.
    /// </summary>
    private void ShotPastTheHero(GenericPedestrian officer, string title, bool whileFiring, Action? eachFrame)
    {
        var chest = officer.Owner.Position + Vector3.Up * 1.3f;
        var waist = Feet + Vector3.Up * EyeOverGround;
        var (places, lens) = PlacesBehind(waist, chest, [0f, 10f, -10f, 20f, -20f]);
        var posts = LampPosts.Near(CityBuilder.Plan, Feet);
        var clear = places
            .Where(place => !Casts.Line(waist, place, out _, Obstacles, hitTriggers: false) && Clear(place, chest))
            .ToList();
        var eye = clear
            .Where(place => !LampPosts.AnyCutsThePicture(posts, place, chest, lens(place)))
            .Concat(clear)
            .DefaultIfEmpty(ShortOfWalls(waist, places[0]))
            .First();
        Framed(eye, chest, title, whileFiring, lens(eye), eachFrame);
    }

    /// <summary>
    /// Places behind one figure, looking past it at another, at each turn round it and on either side, far enough back
    /// that the near one stands whole off the middle; with the lens, from a place, through which the far one reads at
    /// its distance. The lens follows the far one's distance, and the near one's distance the lens: a few rounds settle
    /// both.
    /// </summary>
    private static (List<Vector3> Places, Func<Vector3, float> Lens) PlacesBehind(
        Vector3 near,
        Vector3 far,
        float[] turns
    )
    {
        var aspect = Camera.Main!.Aspect;
        Vector3 Eye(float back, float turn, float side, float tanHalf)
        {
            var towards = Quaternion.AboutAxis(Vector3.Up, turn) * (far - near).Normalized;
            var across = Vector3.Cross(Vector3.Up, towards.Flat.Normalized);
            return near - towards * back + across * side * (back * tanHalf * aspect * OfficerOffCentre);
        }

        float Lens(Vector3 eye) =>
            Math.Clamp(
                2f * MathF.Atan(HeroReadsAt / Vector3.Distance(eye, far)) * Maths.RadiansToDegrees,
                NarrowestFightLens,
                OfficerShoulderLens
            );

        var (back, tanHalf) = (OfficerShoulderBack, 0f);
        for (var round = 0; round < 4; round++)
        {
            tanHalf = MathF.Tan(Lens(Eye(back, 0f, 1f, tanHalf)) * 0.5f * Maths.DegreesToRadians);
            back = MathF.Max(OfficerShoulderBack, OfficerFramedHalf / tanHalf);
        }

        var places = turns
            .SelectMany(turn => new[] { 1f, -1f }.Select(side => Eye(back, turn, side, tanHalf)))
            .ToList();
        return (places, Lens);
    }

    /// <summary>
    /// A picture from a camera of its own, once what it sees has taken its level of detail, after which the hero's
    /// camera follows him again; while firing, it waits a moment for a bullet in flight.
    /// </summary>
    private void Framed(
        Vector3 eyePosition,
        Vector3 subject,
        string title,
        bool whileFiring = false,
        float fieldOfView = 0f,
        Action? eachFrame = null
    )
    {
        var camera = Camera.Main!;
        var eye = camera.Owner;
        var (parent, place, turn, lens) = (eye.Parent, eye.LocalPosition, eye.LocalRotation, camera.FieldOfView);
        camera.FieldOfView = fieldOfView > 0f ? fieldOfView : lens;
        CityTour.CutTo(CityTour.TakeCamera(), OverTheGround(eyePosition), subject);
        Run(DetailSettles, eachFrame);
        var frame = 0;
        for (; whileFiring && frame < BulletWaitFrames && !AMuzzleFlashes(); frame++)
        {
            Step();
            eachFrame?.Invoke();
        }

        var flash = frame < BulletWaitFrames;
        for (; whileFiring && !flash && frame < 2 * BulletWaitFrames && !ABulletFlies(); frame++)
        {
            Step();
            eachFrame?.Invoke();
        }

        if (whileFiring)
        {
            var seen =
                flash ? "a muzzle flash"
                : frame < 2 * BulletWaitFrames ? "a bullet in flight"
                : "no shot in sight";
            Console.WriteLine($"police: {title}: {seen} after {frame} frames");
        }

        Shot(title);
        camera.FieldOfView = lens;
        eye.SetParent(parent, keepWorldPose: false);
        eye.SetLocalPose(place, turn);
        Rig.Enabled = true;
        Step();
    }

    /// <summary>A rifle's flash, just fired, that is well inside the picture.</summary>
    private static bool AMuzzleFlashes()
    {
        var eye = Camera.Main!.Owner;
        return PrefabExtensions
            .Parent.Children.Where(effect =>
                effect.IsActive && effect.Name.StartsWith("Muzzle Flash", StringComparison.Ordinal)
            )
            .Any(flash =>
                flash.GetAllBelow<ParticleEmitter>().Any(layer => layer.Particles.Length > 0)
                && Vector3.Dot((flash.Position - eye.Position).Normalized, eye.Forward) > InPicture
            );
    }

    /// <summary>
    /// The nearest of the pursuit's helicopters that can be seen from just behind his head, with him hovering a little
    /// below it and turned towards it, or from the street if no place near it is clear: the camera looks past his
    /// shoulder at it, through a lens narrow enough that it reads at its distance.
    /// </summary>
    private void ShotOfTheHelicopter(string title)
    {
        var ground = Feet;
        var copters = City
            .HeatVehicles.Where(copter => copter != null && copter.Get<SwatCopter>() != null)
            .OrderBy(copter => (copter.Position - ground).LengthSquared())
            .ToList();
        // Seen from the street, a helicopter 200 m off is a speck: he hovers up to meet the nearest that he can see.
        var (view, feet) = MeetingPlace(copters);
        var rise = 0f;
        if (view.Copter != null)
        {
            if (!IsHovering)
            {
                Tap("Hover");
                Run(0.3f);
            }
        }
        else
        {
            (view, feet) = (InSightOf(copters, ground), ground);
        }

        // The streets hide the sky: he rises in a hover until the rooftops no longer stand between.
        for (; view.Copter == null && rise < MostRiseForTheHelicopter; rise += 8f)
        {
            if (!IsHovering)
            {
                Tap("Hover");
                Run(0.3f);
            }

            view = InSightOf(copters, ground + Vector3.Up * (rise + 8f));
        }

        // A little higher still, so that the rooftops stay clear while the helicopter moves on.
        if (
            view.Copter != null
            && rise > 0f
            && InSightOf(copters, ground + Vector3.Up * (rise + RoofClearance)) is { Copter: not null } higher
        )
        {
            (view, rise) = (higher, rise + RoofClearance);
        }

        var (copter, eyePosition) = view;
        if (copter == null)
        {
            copter = copters[0];
            eyePosition = EyesOn(ground + Vector3.Up * HeadHeight, copter.Position).First();
            rise = 0f;
        }

        feet += Vector3.Up * rise;
        var head = feet + Vector3.Up * HeadHeight;
        var toCopter = (copter.Position - head).Flat;
        Put(feet, MathF.Atan2(toCopter.X, toCopter.Z) * Maths.RadiansToDegrees);
        Run(0.3f);
        var (toHead, toIt) = ((head - eyePosition).Normalized, (copter.Position - eyePosition).Normalized);
        var lens = Math.Clamp(toHead.AngleTo(toIt) * 2f, 14f, 50f);
        Console.WriteLine(
            $"police: {title}: a helicopter {toCopter.Length():0} m off and {copter.Position.Y - head.Y:0} m up, {(view.Copter != null ? $"in sight {rise:0} m up" : "hidden")}, through a lens of {lens:0} degrees"
        );
        Framed(eyePosition, eyePosition + Vector3.Lerp(toHead, toIt, 0.5f).Normalized * 10f, title, fieldOfView: lens);
        if (IsHovering)
        {
            Put(ground + Vector3.Up * 0.5f, MathF.Atan2(toCopter.X, toCopter.Z) * Maths.RadiansToDegrees);
            Tap("Hover");
            WaitUntil(() => (IsOnFoot && State.isGrounded) || State.isInsideBuilding, within: 5f);
            if (State.isInsideBuilding)
            {
                OutOfAHole();
                Tap("Hover");
                WaitUntil(() => IsOnFoot && State.isGrounded, within: 5f);
            }
        }
    }

    /// <summary>
    /// A hero in a hole that was broken into a building hovers there and moves only along it, so where he stood may now
    /// be in one: as a player would, he flies out by the opening that was broken in before he drops.
    /// </summary>
    private void OutOfAHole()
    {
        var toOpening = (State.BuildingHoleB - Position).Flat;
        Look(MathF.Atan2(toOpening.X, toOpening.Z) * Maths.RadiansToDegrees, 0f);
        Press(Ahead);
        WaitUntil(() => !State.isInsideBuilding, within: 6f);
        Release(Ahead);
        Console.WriteLine("police: where he stood lies in a hole in a building, and he flies out of it");
    }

    /// <summary>
    /// A place in the air a little below the nearest helicopter that can be seen from there, near enough that it fills a
    /// good part of the picture behind him, and the view of it; no helicopter if none is clear.
    /// </summary>
    private static ((SceneObject? Copter, Vector3 Eye) View, Vector3 Feet) MeetingPlace(List<SceneObject> copters)
    {
        // Seen against a tower through a long lens, a helicopter seems to hang in its wall: sky behind it comes first.
        foreach (var againstTheSky in new[] { true, false })
        {
            foreach (var copter in copters)
            {
                var toHero = (Position - copter.Position).Flat.Normalized;
                for (var turn = 0; turn < 12; turn++)
                {
                    var bearing = Quaternion.AboutAxis(Vector3.Up, turn * 30f) * toHero;
                    var feet = copter.Position + bearing * CopterMeeting + Vector3.Down * (CopterMeeting * 0.25f);
                    if (
                        Clear(feet, feet + Vector3.Up * HeadHeight)
                        && InSightOf([copter], feet) is { Copter: not null } view
                        && (!againstTheSky || NothingBehind(view.Eye, copter.Position))
                    )
                    {
                        return (view, feet);
                    }
                }
            }
        }

        return ((null, default), default);
    }

    /// <summary>No building on the line of sight past a point for some way, whether it is solid there or only drawn.</summary>
    private static bool NothingBehind(Vector3 eye, Vector3 point)
    {
        var beyond = (point - eye).Normalized;
        return Enumerable
            .Range(1, (int)(BackdropDepth / BackdropStep))
            .All(step => !KaloChunksGlobal.IsBuildingWithin(point + beyond * (step * BackdropStep), BackdropStep / 2f));
    }

    /// <summary>The nearest helicopter that can be seen from just behind his head, standing at a place, and from where.</summary>
    private static (SceneObject? Copter, Vector3 Eye) InSightOf(List<SceneObject> copters, Vector3 feet)
    {
        var head = feet + Vector3.Up * HeadHeight;
        return copters
            .SelectMany(copter => EyesOn(head, copter.Position).Select(eye => (Copter: (SceneObject?)copter, Eye: eye)))
            .FirstOrDefault(view =>
                Clear(view.Eye, view.Copter!.Position)
                && Clear(view.Eye, head)
                && (head - view.Eye).AngleTo(view.Copter.Position - view.Eye) < WidestHelicopterView
            );
    }

    /// <summary>
    /// Places a few metres back from his head along the line from what he watches, a little to one side and below it, so
    /// that a long lens sees both his head and, past it, the point; then the same from round him.
    /// </summary>
    private static IEnumerable<Vector3> EyesOn(Vector3 head, Vector3 point)
    {
        var towards = (point - head).Normalized;
        var flat = towards.Flat.Normalized;
        foreach (var turn in new[] { 0f, 25f, -25f, 50f, -50f })
        {
            var back = Quaternion.AboutAxis(Vector3.Up, turn) * -flat + Vector3.Down * towards.Y;
            foreach (var side in new[] { 2.4f, -2.4f })
            {
                var across = Vector3.Cross(Vector3.Up, flat) * side;
                yield return ShortOfWalls(head, head + back * 16f + across + Vector3.Down * 0.5f);
            }
        }
    }

    private static bool Clear(Vector3 from, Vector3 to) =>
        !Casts.Line(from, to, out _, Scenery, hitTriggers: false)
        && !Casts.Line(to, from, out _, Scenery, hitTriggers: false);

    /// <summary>A drawn bullet that has left the muzzle, has some way still to go, and is well inside the picture.</summary>
    private static bool ABulletFlies()
    {
        var eye = Camera.Main!.Owner;
        return Find.All<BulletTrail>()
            .Any(bullet =>
                bullet.Owner.IsActive
                && bullet.Owner.Require<Trail>().Bounds.Size.Length() > MarkedStreak
                && Vector3.Dot((bullet.Owner.Position - eye.Position).Normalized, eye.Forward) > InPicture
            );
    }

    /// <summary>
    /// A place 25 m from the helicopter and a little below it, on the side of the hero if that is open, else on the first
    /// side from which nothing stands between them, so that the beam reaches it.
    /// </summary>
    private Vector3 InSightOf(Vector3 copter)
    {
        var toHero = (Position - copter).Flat.Normalized;
        return Enumerable
            .Range(0, 12)
            .Select(turn => copter + Quaternion.AboutAxis(Vector3.Up, turn * 30f) * toHero * 25f + Vector3.Down * 8f)
            .FirstOrDefault(
                place =>
                    !Casts.Line(place, copter, out _, Scenery, hitTriggers: false)
                    && !Casts.Line(copter, place, out _, Scenery, hitTriggers: false),
                copter + toHero * 25f + Vector3.Down * 8f
            );
    }

    /// <summary>The falling wreck that a vehicle left nearest to where it blew up, or that place if there is none.</summary>
    private static Vector3 WreckNear(Vector3 place) =>
        Find.All<PropFadeout>()
            .Select(wreck => wreck.Owner.Position)
            .Where(wreck => Vector3.Distance(wreck, place) < 80f)
            .OrderBy(wreck => Vector3.DistanceSquared(wreck, place))
            .DefaultIfEmpty(place)
            .First();

    /// <summary>
    /// A helicopter or its wreck seen close, a little above, from the first bearing that sees it clear, starting across his
    /// line to it: it faces him as it hunts him, so from there its outline shows side on, not as a block end on.
    /// </summary>
    private void CloseOn(Vector3 watched, float distance, string title)
    {
        var toHero = (Position - watched).Flat;
        toHero = toHero.LengthSquared() > 0.01f ? toHero.Normalized : Vector3.Forward;
        var eye = Enumerable
            .Range(0, 12)
            .Select(turn => Quaternion.AboutAxis(Vector3.Up, 90f + turn * 30f) * toHero)
            .Select(bearing => OverTheGround(watched + bearing * distance + Vector3.Up * distance * 0.3f))
            .FirstOrDefault(
                place => Clear(place, watched),
                OverTheGround(watched + toHero * distance + Vector3.Up * distance * 0.3f)
            );
        ShotOverTheGround(eye, watched, title);
    }

    /// <summary>A picture from a camera of its own, kept above the ground, after which the hero's camera follows him again.</summary>
    private void ShotOverTheGround(Vector3 eyePosition, Vector3 subject, string title) =>
        ShotFrom(OverTheGround(eyePosition), subject, title);

    /// <summary>A picture from the hero's side, looking at a point.</summary>
    private void ShotOf(Vector3 point, string title)
    {
        LookAt(point);
        Run(0.1f);
        Shot(title);
    }

    private void StandingStillAtTheTop()
    {
        State.Health = VeskState.MaxHealth;
        var start = Clock.Now;
        var missiles = new HashSet<MissileTrail>();
        var helicopters = 0;
        var shotAt = false;
        var (fromBullets, fromMissiles, missilesHit, before) = (0f, 0f, 0, State.Health);
        // What each frame took, told apart by its size: a bullet takes a fraction of a missile's harm.
        void Tally()
        {
            var lost = before - State.Health;
            before = State.Health;
            if (lost >= BigHitAtLeast)
            {
                fromMissiles += lost;
                missilesHit++;
            }
            else if (lost > 0f)
            {
                fromBullets += lost;
            }

            missiles.UnionWith(Find.All<MissileTrail>());
            helicopters = Math.Max(helicopters, Helicopters());
        }

        bool Worn()
        {
            Tally();
            var waited = Clock.Now - start;
            var officer =
                shotAt || waited < 8f ? null
                : waited < LongestWaitForTheFight ? NearestOfficer(CloseFight)
                : NearestOfficer(float.MaxValue);
            if (officer != null)
            {
                shotAt = true;
                ShotOfTheFight(officer, "under fire at heat 3", eachFrame: Tally, pastTheHero: true);
            }

            return State.Health < VeskState.MaxHealth * 0.1f;
        }

        // Until he is worn down, and no longer than the patience of a standing hero; what wore him down is told either way.
        var worn = Worn();
        while (!worn && Clock.Now - start < MostStandingStill)
        {
            Step();
            worn = Worn();
        }

        var lasted = Clock.Now - start;
        var officers = City.HeatNPCs.Count(officer => officer != null);
        var spent = VeskState.MaxHealth - State.Health;
        var bullet =
            VeskResource.Data.DamageLookup.GetFloat("Default_SmallHit") * GO_GameSettings.Get_DamageTakenMultiplier();
        Console.WriteLine(
            $"police: standing still at heat 3, {spent:0} health gone in {lasted:0.0} s, with {officers} officers of a crowd of {City.PedestrianSpawner.MaxSpawn} about: {fromBullets / bullet:0} bullets hit for {fromBullets:0}, and {missilesHit} of {missiles.Count} missiles for {fromMissiles:0}"
        );
        Expect(
            worn && lasted >= LeastStandingStill,
            $"90 health gone in {LeastStandingStill} to {MostStandingStill} s of standing still at heat 3, not {spent:0} in {lasted:0.0} s"
        );
        Expect(helicopters == HelicoptersAt[3], $"{HelicoptersAt[3]} helicopters at heat 3, not at most {helicopters}");
        KeepClearOfWalls();
    }

    /// <summary>A camera's place, drawn in towards what it watches so that it stands short of any wall or the ground.</summary>
    private static Vector3 ShortOfWalls(Vector3 watched, Vector3 eye) =>
        Casts.Line(watched, eye, out var wall, Scenery, hitTriggers: false)
            ? Vector3.Lerp(watched, eye, MathF.Max(0f, wall.Distance - 0.6f) / Vector3.Distance(watched, eye))
            : eye;

    /// <summary>The officer of the pursuit nearest to him who can see him, with no building between.</summary>
    private GenericPedestrian? NearestOfficer(float reach = SightOfOfficers) =>
        City
            .HeatNPCs.Where(officer =>
                officer != null
                && (officer.Position - Position).Flat.Length() < reach
                && !Casts.Line(officer.Position + Vector3.Up * 1.5f, Position, out _, Buildings, hitTriggers: false)
            )
            .OrderBy(officer => (officer.Position - Position).LengthSquared())
            .Select(officer => officer.Get<GenericPedestrian>())
            .OfType<GenericPedestrian>()
            .FirstOrDefault();
}
