namespace Brightmoor.Game;

// A flare to a stop and a hero landing are known by their poses, which the chase camera behind him can't show: from
// there his cape hides the knees thrown forward in the flare and the crouch on one knee in the landing. For those the
// lens swings round to his right side and low, where the knee, the planted fist and the lean show against the sky or
// the street, and swings back behind him when the pose ends. So it does to his side when a wall behind him draws the rig
// in over his shoulders. The rig stays where it is, so he is still steered by it.
public sealed partial class CamControl
{
    /// <summary>
    /// Where the lens looks at him from: degrees round from behind him to his right, degrees above the point it looks at,
    /// metres from that point, and the point's height over his root, in metres.
    /// </summary>
    public readonly record struct PoseShot(float Aside, float Elevation, float Distance, float FocusHeight);

    /// <summary>The flare, seen from a little below his hips: leaning back over the knees that he throws forward.</summary>
    public static readonly PoseShot FlareShot = new(Aside: 50f, Elevation: -4f, Distance: 3.4f, FocusHeight: 0f);

    /// <summary>
    /// The landing, seen from his right at the height of his knee, the side on which his knee and his fist meet the ground.
    /// </summary>
    public static readonly PoseShot LandingShot = new(Aside: 70f, Elevation: 3f, Distance: 3.4f, FocusHeight: -0.5f);

    /// <summary>
    /// On foot with a wall drawing the rig in to his head, seen from his side, level with his chest: from the rig, close
    /// over his shoulders, only his hair and his back would show.
    /// </summary>
    public static readonly PoseShot WallShot = new(Aside: 90f, Elevation: 6f, Distance: 3.2f, FocusHeight: -0.1f);

    // How far in a wall must draw the rig, as a share of the lens's own pull, before the lens goes round to his side, and
    // how far it must let go of it again before the lens comes back behind him.
    private const float WallShotFrom = 0.6f;
    private const float WallShotUntil = 0.3f;

    // Shares of the swing a second: the flare and the wall shot build over a third of a second, the landing's impact is
    // taken at once, and the lens goes back behind him in about half a second.
    private const float SwingRate = 3f;
    private const float LandingSwingRate = 25f;
    private const float ReturnRate = 2.2f;

    private float poseShare;
    private PoseShot poseShot = FlareShot;
    private PoseShot wallShot = WallShot;
    private bool isBesideWall;

    /// <summary>How far the lens has swung round to frame his pose, from 0 (on the rig) to 1.</summary>
    public float PoseShare => poseShare;

    /// <summary>The shot that his pose asks for now, if any.</summary>
    private PoseShot? WantedPoseShot =>
        State.isHeroLanding ? LandingShot
        : State.isBreakAbs && State.state == VeskState.State.Flight && !State.isLaserBlasting ? FlareShot
        : IsBesideWall() ? wallShot
        : null;

    private bool IsBesideWall()
    {
        var isOnFoot = State.state == VeskState.State.Locomotion && !State.isLaserBlasting && FloorShare <= 0f;
        var wasBeside = isBesideWall;
        isBesideWall = isOnFoot && PullShare > (isBesideWall ? WallShotUntil : WallShotFrom);
        if (isBesideWall && !wasBeside && poseShare <= 0f)
        {
            wallShot = RoomierSide();
        }

        return isBesideWall;
    }

    /// <summary>The wall shot from whichever of his sides leaves the lens the farther from him, clear of walls.</summary>
    private PoseShot RoomierSide()
    {
        var mirrored = WallShot with { Aside = -WallShot.Aside };
        var focus = PivotPosition + Vector3.Up * WallShot.FocusHeight;
        return Room(WallShot) >= Room(mirrored) ? WallShot : mirrored;

        float Room(PoseShot shot) =>
            Vector3.DistanceSquared(focus, KeepClear(lensCollision, focus, PoseShotPlacement(shot, focus).Place));
    }

    /// <summary>Swings the lens from where the rig frames him towards the shot of his pose, keeping it clear of walls.</summary>
    private void FramePose()
    {
        var wanted = LensShare > 0f ? WantedPoseShot : null;
        if (wanted is { } shot)
        {
            var rate = shot == LandingShot ? LandingSwingRate : SwingRate;
            poseShare = Maths.MoveTowards(poseShare, 1f, rate * Clock.Delta);
            poseShot = shot;
        }
        else
        {
            poseShare = Maths.MoveTowards(poseShare, 0f, ReturnRate * Clock.Delta);
        }

        if (poseShare <= 0f)
        {
            return;
        }

        var share = Maths.Smooth(poseShare);
        var lens = mainCam.Owner;
        var focus = PivotPosition + Vector3.Up * poseShot.FocusHeight;
        var (place, turn) = PoseShotPlacement(poseShot, focus);
        var swung = focus + Maths.Slerp(lens.Position - focus, place - focus, share);
        var clear = KeepClear(lensCollision, focus, swung);
        // Laid off the rig rather than the shaken node, so that a shake of the node's place still moves the lens.
        lens.LocalPosition = Placement.Rotation.Inverted * (clear - Owner.Position);
        // Turned within the rig's frame, so that a shake of the node it hangs from still turns it.
        lens.LocalRotation = Maths.Slerp(lens.LocalRotation, Owner.Rotation.Inverted * turn, share);
    }

    /// <summary>
    /// Where the shot puts the lens, and which way it turns it. The landing is framed by his own facing, the side of the
    /// knee and fist that meet the ground; the flare by the rig's, so that looking round during it still turns the view.
    /// </summary>
    private (Vector3 Place, Quaternion Turn) PoseShotPlacement(PoseShot shot, Vector3 focus)
    {
        var (first, second) = shot == LandingShot ? (vesk.Owner, Owner) : (Owner, vesk.Owner);
        var facing = first.Forward.Flat;
        facing = facing.LengthSquared() > ShortestArm ? facing.Normalized : second.Forward.Flat.Normalized;
        var round = Quaternion.AboutAxis(Vector3.Up, -shot.Aside) * -facing;
        var right = Vector3.Cross(Vector3.Up, round);
        var away = Quaternion.AboutAxis(right, -shot.Elevation) * round;
        var place = focus + away * shot.Distance;
        return (place, Quaternion.Facing(focus - place));
    }
}
