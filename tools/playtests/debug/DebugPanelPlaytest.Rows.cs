/*
 * Clicks one row of the debug panel after another in a running game, checks the state that the
 * click should have changed, and mostly keeps a picture. PressNewRows fixes the order of the
 * groups, and some leave the hero in the air, so Land comes between them. Clicking a row moves it
 * to its next option, so the order and number of presses under one prefix matter: one more or
 * fewer shifts the later checks on that row. What a row makes is read back from static members of
 * PeopleDebugRows, PlayDebugRows, FractureScrub and DebugSubject.
 */
using Brightmoor.Content;
using Brightmoor.Engine.Particles;
using Brightmoor.Game;
using HALDENUtilities.Debugging;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Tools;

// The rows for what no play reaches yet: each is pressed, its effect is looked for in the game, and the picture is taken
// with the panel closed, so that it shows the city.
internal sealed partial class DebugPanelPlaytest
{
    /// <summary>
    /// The widest angle, seen from above, between the camera's view and the locked person that
    /// still counts as having turned to them.
    /// </summary>
    private const float LockedDegrees = 25f;

    /// <summary>A pavement of shops off the square where the hero first stands, clear of the hospital's glow.</summary>
    private static readonly Vector3 ShopStreet = new(-186f, 0f, -305f);
    /// <summary>
    /// In degrees, as Put takes its headings.
    /// </summary>
    private const float ShopStreetHeading = -94f;

    private void PressNewRows()
    {
        HeroRows();
        FlightRows();
        Land();
        CameraRows();
        // BoundaryRow has put him into hover, so he is brought down again before he is set on the
        // pavement.
        Land();
        Put(ShopStreet, ShopStreetHeading);
        Run(0.5f);
        PeopleRows();
        CombatRows();
        HudRows();
        DestructionRows();
    }

    private void HeroRows()
    {
        PressRow("Custom Suits : ");
        var custom = OutfitMenuManager.AllSuits.Where(suit => suit.CustomUnlock).ToList();
        // The count is checked too, because All is true of an empty list and would pass with no
        // such suit.
        Expect(
            custom.Count > 0 && custom.All(suit => suit.isUnlocked),
            "every suit that only rewards give to be owned"
        );

        // Pressed twice in this method: the first press starts the hold, the second ends it. The
        // widget is looked up only after half a second of play.
        PressRow("Nullite Hold : ");
        Run(0.5f);
        Expect(State.isNulliteState, "the nullite's hold on the hero");
        Expect(
            GameplayHUD.Instance!.NulliteQTE_Parent!.Owner.GetBelow<QTE_TapTap>() != null,
            "the widget to tap free of the hold"
        );
        ShotOfPlay("nullite-hold");
        PressRow("Nullite Hold : ");
        Run(0.3f);
        Expect(!State.isNulliteState, "the hold to end");

        PressRow("Quest Line : ");
        Run(0.3f);
        var voice = Hero.SFX.Vocal!;
        Expect(voice.IsPlaying && voice.Clip is SoundClip, "the hero to speak a quest's line");
        var samples = ((SoundClip)voice.Clip!).Samples;
        var (peak, loudness) = (SoundMeter.Peak(samples), SoundMeter.Loudness(samples));
        // Full scale is 1, so a peak above it would clip, and one of 0.05 or less is too faint to
        // pass. A peak of 0.4 at -20 dB passes, while the same peak at -35 dB fails on loudness.
        Expect(
            peak is > 0.05f and <= 1f && loudness > -30f,
            $"an audible line that doesn't clip: peak {peak}, {loudness} dB"
        );
        ShotOfPlay("quest-line");
    }

    /// <summary>In hover, where the hero was left: full speed, no U-turn for a while, and a lift upwards.</summary>
    private void FlightRows()
    {
        Close();
        // Hover is a toggle, which Land uses to come down, so a tap while he already hovers would
        // end the hover that these rows need.
        if (!IsHovering)
        {
            Tap("Hover");
            WaitUntil(() => IsHovering, within: 2f);
        }

        // The first of three presses in this method, checked in the row's order: full
        // acceleration, U-turns held off, then the lift.
        PressRow("Flight : ");
        ExpectNear(1f, Hero.Flight._currentAcceleration, 0.001f, "full acceleration at once");

        // High above the towers, so that nothing is met: held off while the row's seconds last, and then not.
        var (home, heading) = (Position + Vector3.Down * HeroTemplate.HipHeight, Hero.Owner.Euler.Y);
        // Position is at the hips and Put takes a point at the feet, so HipHeight was taken off
        // first. The same home brings him back to his old height later.
        Put(home + Vector3.Up * 450f, heading);
        PressRow("Flight : ");
        // Read straight after the click, before the panel closes, so the five seconds include the
        // 0.4 s that closing takes.
        var steadyUntil = Clock.Now + 5f;
        Close();
        Press("Boost");
        WaitUntil(() => IsFlying, within: 1f);
        Run(1f);
        TurnAbout(() => Run(0.6f, () => Expect(!State.isTurn180, "no U-turn while the row holds them off")));
        // Waits out what is left of the five seconds and half a second more. If 3.2 s have gone,
        // it runs 1.8 + 0.5 = 2.3 s; if more than five have gone, Max keeps the wait from turning
        // negative.
        Run(MathF.Max(0f, steadyUntil - Clock.Now) + 0.5f);
        // The same manoeuvre must now make a U-turn. Without this, the check before it could pass
        // merely because the manoeuvre never causes one.
        TurnAbout(() => WaitUntil(() => State.isTurn180, within: 0.6f, what: "a U-turn once the row's time is up"));
        Release("Boost");
        // Flight has to slow into hover before he is moved back, because the lift is tried from
        // hover at his old place.
        WaitUntil(() => IsHovering, within: 6f);
        Put(home, heading);
        WaitUntil(() => IsHovering, within: 6f);

        PressRow("Flight : ");
        // Read before the panel closes, so the rise during the 0.4 s of closing counts as well as
        // the 1.2 s after it.
        var before = Position.Y;
        Close();
        Run(1.2f);
        Expect(Position.Y > before + 0.5f, $"the hero to rise, not from {before} to {Position.Y}");
    }

    private void CameraRows()
    {
        Close();
        Look(Rig.yaw + 100f, 0f, seconds: 0.3f);
        PressRow("Lock On : ");
        var target = Rig.LockInTarget;
        Expect(target != null, "a person ahead to be locked on");
        Close();
        Run(2.5f);
        // Flat leaves out the height, so a person well below the camera is judged by the turn
        // alone and not by the tilt.
        var toward = (target!.Position - Rig.Owner.Position).Flat;
        // The dot product of two unit vectors is the cosine of their angle: 0.5 gives 60°, which
        // fails. Rounding can carry it just past 1, where Acos would return NaN, hence the clamp.
        var angle =
            Maths.RadiansToDegrees
            * (MathF.Acos(Maths.Clamp(Vector3.Dot(Rig.Owner.Forward.Flat.Normalized, toward.Normalized), -1f, 1f)));
        Expect(angle < LockedDegrees, $"the camera to turn to the locked person, not to stay {angle}° away");
        Shot("locked-on");
        PressRow("Lock On : ");
        Expect(Rig.LockInTarget == null, "the lock to be let go");

        PressRow("Wall Check : ");
        Expect(Rig.useRayFanCollision, "the rig to check walls by its fan of rays");
        Close();
        Run(0.5f);
        var arm = Vector3.Distance(Rig.Owner.Position, Position);
        // Wide limits, which catch only a camera that has collapsed onto the hero or been flung
        // far from him.
        Expect(float.IsFinite(arm) && arm is > 0.3f and < 30f, $"the camera to stay by the hero, not {arm} m off");
        Shot("ray-fan");
        // The second press puts the usual check back, so the boundary and camera-move pictures are
        // taken with it.
        PressRow("Wall Check : ");
        Expect(!Rig.useRayFanCollision, "the sphere's sweep back");

        BoundaryRow();

        PressRow("Camera Move : ");
        Expect(Rig.CamAnimPlayer.isPlayingAnimation, "an authored camera move to play");
        var move = Rig.CamAnimPlayer.AnimationName;
        Close();
        Run(1f);
        Expect(Rig.CamAnimPlayer.isPlayingAnimation, $"\"{move}\" to go on");
        Shot("camera-move");
        // Pressed until the label says so, since the number of authored moves between this option
        // and "Stopped" isn't fixed here.
        PressUntil("Camera Move : ", "Stopped");
        Expect(!Rig.CamAnimPlayer.isPlayingAnimation, "the move to be stopped");
    }

    /// <summary>Seen from inside the city's wall, near one of its edges, and then from where he was.</summary>
    private void BoundaryRow()
    {
        var wall = Find.All<Vesk_Boundary>().First(boundary => boundary.BlockMotion);
        var corners = wall.Points.Select(point => wall.Owner.PointToWorld(point)).ToArray();
        // The mean of the corners, used only to tell which side of the edge is inside. With
        // corners (0,0), (10,0), (10,10) and (0,10), the middle is (5,5), the first edge's middle
        // is (5,0), and inward is (0,1).
        var middle = corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner) / corners.Length;
        var edge = (corners[0] + corners[1]) / 2f;
        var inward = (middle - edge).Flat.Normalized;
        var (home, heading) = (Position, Hero.Owner.Euler.Y);

        // Counted before the outline is shown, so that the last check can tell that every line it
        // added has gone again.
        var lines = Find.All<Line>().Count();
        PressRow("Boundary Outline : ");
        Expect(BoundaryOutline.IsShown && BoundaryOutline.LineCount >= corners.Length + 2, "the outline's lines");
        Close();
        var lookout = edge + inward * 120f;
        // Faces back out at the edge. Heading 0 looks along +Z and 90 along +X, so an inward of
        // (-1, 0, 0) gives 90.
        Put(lookout with { Y = 60f }, Maths.RadiansToDegrees * MathF.Atan2(-inward.X, -inward.Z));
        if (!IsHovering)
        {
            Tap("Hover");
        }

        Run(1.5f);
        Shot("boundary-outline");
        Put(home + Vector3.Down * HeroTemplate.HipHeight, heading);
        Run(1f);

        PressRow("Boundary Outline : ");
        Run(0.1f);
        Expect(!BoundaryOutline.IsShown && Find.All<Line>().Count() == lines, "the outline gone");
    }

    private void PeopleRows()
    {
        var city = CityAliveManager.Instance!;
        // Three presses climb one level each, and the fourth, after the picture, returns to 0.
        // This needs the row to be at its start when the method begins.
        foreach (var level in (ReadOnlySpan<int>)[1, 2, 3])
        {
            PressRow("Heat : ");
            Expect(city.HeatLevel == level, $"heat level {level}, not {city.HeatLevel}");
        }

        ShotOfPlay("heat-3");
        PressRow("Heat : ");
        Run(0.2f);
        Expect(city.HeatLevel == 0, "the police to give up");

        var looks = city.PedestrainZones!.Presets;
        var seen = new HashSet<string>();
        // The row must offer the looks in the order of Presets, since each press is compared with
        // the next entry. The wearer is recognised by the name of the object that holds its
        // animator.
        foreach (var look in looks.Take(3))
        {
            PressRow("Outfit : ");
            Run(0.5f);
            var wearer = DebugSubject.Current;
            Expect(
                wearer != null && wearer.Animator!.Owner.Name == look!.Root.Name,
                $"a person in \"{look!.Root.Name}\""
            );
            seen.Add(wearer.Animator.Owner.Name);
            ShotOfPlay($"outfit-{seen.Count}");
        }

        PressRow("Shielded Thug : ");
        Run(0.5f);
        var thug = DebugSubject.Current;
        // HasShield is a number and not a flag: 3 is the full shield.
        Expect(
            thug != null && thug.HasShield == 3 && thug.Animator!.Owner.Name.Contains("Thug", StringComparison.Ordinal),
            "a thug with a full shield"
        );
        ShotOfPlay("shielded-thug");

        PressRow("Falling Person : ");
        var faller = PeopleDebugRows.Faller!;
        // Read before the panel closes, so the fall is measured over the closing, the look and the
        // short run together, about 0.8 s.
        var start = faller.Owner.Position.Y;
        Close();
        Look(Rig.yaw, -20f, seconds: 0.2f);
        Run(0.2f);
        Expect(faller.Owner.Position.Y < start - 1f, $"the person to fall, not stay at {faller.Owner.Position.Y}");
        Shot("falling-person");
        Look(Rig.yaw, 10f, seconds: 0.2f);
        Run(2f);

        PressRow("Custom State : ");
        Expect(Subject.state == NPCUtils.PedestrianState.Custom, "the person held in a custom state");
        PressRow("Custom State : ");
        Expect(Subject.state != NPCUtils.PedestrianState.Custom, "the person released");

        PressRow("Sequence Mode : ");
        // Both signs are checked here and again on release, so a row that restored only the detail
        // level or only the agent would fail.
        Expect(Subject.AlwaysHighestLOD && !Subject.Agent!.Enabled, "the person handed to a cutscene");
        PressRow("Sequence Mode : ");
        Expect(!Subject.AlwaysHighestLOD && Subject.Agent!.Enabled, "the person back in the crowd");

        PressRow("Sequence Blast : ");
        // A blown head is a bone scaled to nothing, so the skeleton keeps its head bone and the
        // scale is what to look at.
        Expect(Subject.HeadBone!.LocalScale == Vector3.Zero, "the head blown away as a cutscene does");
        Run(0.3f);
        ShotOfPlay("sequence-head-blast");
        PressRow("Sequence Blast : ");
        // Compared by ReferenceEquals below, which asks only whether a rig was ever recorded,
        // whatever the type's own == makes of an object on its way out.
        var rig = PeopleDebugRows.BurstRig;
        // Its person is taken away at the end of the frame, so the rig is asked as it was left.
        Expect(!ReferenceEquals(rig, null) && !rig.IsSwitchedOn, "the body burst and its rig gone");
        Run(0.3f);
        Expect(DebugSubject.Current == null, "the burst person out of the crowd");
        ShotOfPlay("sequence-body-blast");

        PressRow("Limb Blast : ");
        Run(0.2f);
        var ragdoll = PeopleDebugRows.Ragdoll;
        Expect(ragdoll != null, "a body for the limb blast");
        // Counted once the first press has already taken a limb off. The second must lower it, as
        // a loosened limb's bodies no longer lie below the ragdoll.
        var bodies = ragdoll.Owner.GetAllBelow<PhysicsBody>().Count();
        PressRow("Limb Blast : ");
        Run(0.2f);
        Expect(ragdoll.Owner.GetAllBelow<PhysicsBody>().Count() < bodies, "a second limb let loose, with its bodies");
        ShotOfPlay("limb-blast");

        PressRow("Blood Trail : ");
        Close();
        // The ribbon is laid along his path, so he has to walk for a while before its mesh is
        // measured.
        Hold(Ahead, 1.5f);
        Run(0.3f);
        var trail = PeopleDebugRows.Trail!;
        Expect(trail.Owner.Require<MeshRenderer>().Mesh!.VertexCount > 8, "a ribbon of blood behind the hero");
        Shot("blood-trail");
    }

    private void CombatRows()
    {
        PressRow("Fireball : ");
        var ball = PeopleDebugRows.Projectile;
        Expect(ball != null && ball.Target == Hero.Owner, "a fireball homing on the hero");
        // The distance at launch. The ball must come more than 5 m nearer, so from 40 m it has to
        // be under 35 m at the second look.
        var far = Vector3.Distance(ball.Owner.Position, Position);
        Close();
        Run(0.5f);
        Expect(
            ball != null && Vector3.Distance(ball.Owner.Position, Position) < far - 5f,
            "the fireball to come at him"
        );
        Shot("fireball");
        var isShotDown = false;
        // Subscribed before the row is pressed, because the hit may be reported during the click
        // itself.
        ball.OnLaserHitAction += _ => isShotDown = true;
        PressRow("Laser Hit : ");
        Run(0.1f);
        // The variable still holds the same reference. It equals null now because the type's ==
        // treats a destroyed object as null.
        Expect(isShotDown && ball == null, "the fireball shot down by the beam's hit");
        ShotOfPlay("fireball-shot-down");

        PressRow("Bullet Tracer : ");
        var tracer = PeopleDebugRows.Tracer;
        var line = tracer!.Owner.Get<Line>()!;
        Expect(line.Enabled && line.Points.Count == 2, "a tracer's line from the muzzle past the hero");

        // It is gone in half a second, sooner than the panel slides away.
        Run(0.1f);
        // Shot is called directly, not through ShotOfPlay, so the panel is still open in this
        // picture.
        Shot("bullet-tracer");
        // The dissolve is waited for in full on top of the 0.1 s already run, which leaves that
        // much to spare.
        Run(tracer.DissolveDuration);
        Expect(!line.Enabled, "the tracer to dissolve away");
    }

    private void HudRows()
    {
        // A box that the street opened, such as a health point's offer, would take the taps.
        foreach (var open in Find.All<MessageBoxInstance>().ToList())
        {
            open.Owner.DestroyNow();
        }

        var widgets = Row("Quick-Time Widget : ").OptionCount;
        for (var index = 0; index < widgets; index++)
        {
            PressRow("Quick-Time Widget : ");
            Run(0.3f);
            var widget = PlayDebugRows.Widget;
            Expect(widget != null && widget.Owner.IsActive, $"quick-time widget {index} on the HUD");
            Close();
            Shot($"quick-time-{index}");

            // One without a time limit waits for its taps, which the attack button gives.
            if (widget is QTE_TapTap { NoDurationMode: true } taps)
            {
                // The bound is inclusive and gives one tap more than required: 10 required taps
                // make 11 presses, with 0.1 s between them.
                for (var tap = 0; tap <= taps.RequiredTaps; tap++)
                {
                    Tap("Attack");
                    Run(0.1f);
                }
            }

            // The next press must not come while a widget is still up. Timed ones run out by
            // themselves within this limit.
            WaitUntil(() => PlayDebugRows.Widget == null, within: 12f);
            Run(0.5f);
        }

        var messages = Row("Message Box : ").OptionCount;
        for (var index = 0; index < messages; index++)
        {
            var before = Find.All<MessageBoxInstance>().ToList();
            PressRow("Message Box : ");
            Run(0.4f);
            // Boxes that were open already are left out. No new box gives null and fails the check
            // below, while two or more make SingleOrDefault throw.
            var box = Find.All<MessageBoxInstance>().Except(before).SingleOrDefault();
            Expect(box != null, $"message box {index} to open alone");
            // Only the first three are pictured, but each option is opened and checked.
            if (index < 3)
            {
                ShotOfPlay($"message-box-{index}");
            }

            box.Owner.DestroyNow();
        }
    }

    private void DestructionRows()
    {
        // Six presses in all. The first, third and fifth are checked for time, at 0, half and the
        // whole duration, so a burst of 4 s must stand at 0, 2 and 4. The sixth removes it.
        PressRow("Fracture Scrub : ");
        var player = FractureScrub.Player;
        Expect(player != null && player.GetTime() == 0f, "the burst held at its start");
        PressRow("Fracture Scrub : ");
        PressRow("Fracture Scrub : ");
        ExpectNear(player!.GetDuration() / 2f, player.GetTime(), 0.01f, "the scrub to move the fracture to its middle");
        ShotOfPlay("fracture-scrub-half");
        PressRow("Fracture Scrub : ");
        PressRow("Fracture Scrub : ");
        ExpectNear(player.GetDuration(), player.GetTime(), 0.01f, "the scrub to move the fracture to its end");
        // A second of play shows that the time is held: a burst that had gone back to playing
        // would have moved or ended.
        Run(1f);
        Expect(
            player.GetTime() == player.GetDuration() && player != null,
            "the fracture to stay where the scrub left it"
        );
        ShotOfPlay("fracture-scrub-end");
        PressRow("Fracture Scrub : ");
        Run(0.1f);
        Expect(FractureScrub.Player == null, "the burst removed");

        PressRow("Trigger Fells : ");
        var building = PlayDebugRows.LastFelled;
        Expect(building != null, "a building for the trigger to fell");
        Run(0.5f);
        Expect(building.isDestroyed, "the trigger to bring the building down");

        // Seen from the air some way off, since it falls on top of him.
        Close();
        // Points from the building to the hero, so the lookout lies on his side of it, 80 m out
        // and 45 m up, and the negated direction turns him back to face it.
        var away = (Position - building.Owner.Position).Flat.Normalized;
        var lookout = building.Owner.Position + away * 80f + Vector3.Up * 45f;
        Put(lookout, Maths.RadiansToDegrees * MathF.Atan2(-away.X, -away.Z));
        if (!IsHovering)
        {
            Tap("Hover");
        }

        LookAt(building.Owner.Position + Vector3.Up * 20f);
        Run(1f);
        Shot("trigger-fells");
    }

    /// <summary>Lets go of Boost, looks back, and boosts again, which makes a U-turn unless something holds it off.</summary>
    private void TurnAbout(Action check)
    {
        Release("Boost");
        Look(Rig.yaw + 175f, Rig.pitch, seconds: 0.3f);
        Run(0.3f);
        Press("Boost");
        check();
    }

    /// <summary>Whom the person rows act on: each makes one anew if the last has gone, say under a passing car.</summary>
    private static AIPedestrianController Subject => (AIPedestrianController)DebugSubject.Current!;

    /// <summary>Brings him down to stand in the street, where the people are.</summary>
    private void Land()
    {
        Close();
        if (IsHovering)
        {
            Tap("Hover");
        }

        WaitUntil(() => IsStanding, within: 20f);
    }

    /// <summary>Opens the panel if need be, and clicks the row whose label starts so.</summary>
    private void PressRow(string prefix)
    {
        Open();
        Click(Centre(Row(prefix)));
    }

    /// <summary>
    /// The label is read again before each press, so nothing is pressed if the option is already
    /// chosen. OptionCount caps the presses at one full round, and a row that lacks the option then
    /// fails instead of looping for ever.
    /// </summary>
    private void PressUntil(string prefix, string option)
    {
        var row = Row(prefix);
        for (var click = 0; click < row.OptionCount && !row.Label.EndsWith(option, StringComparison.Ordinal); click++)
        {
            PressRow(prefix);
        }

        Expect(row.Label.EndsWith(option, StringComparison.Ordinal), $"the row to reach \"{option}\"");
    }

    /// <summary>
    /// F1 toggles, so it is tapped only when the panel is shut. The 0.4 s lets it slide in before a
    /// row is clicked.
    /// </summary>
    private void Open()
    {
        if (!Panel.toggled)
        {
            Tap(Key.F1);
            Run(0.4f);
        }
    }

    /// <summary>
    /// Takes no game time when the panel is already shut and 0.4 s when it isn't, which the timed
    /// checks have to allow for.
    /// </summary>
    private void Close()
    {
        if (Panel.toggled)
        {
            Tap(Key.F1);
            Run(0.4f);
        }
    }

    /// <summary>
    /// Up to 0.4 s passes before the picture, too long for an effect as brief as the tracer's.
    /// </summary>
    private void ShotOfPlay(string title)
    {
        Close();
        Shot(title);
    }
}
