namespace Brightmoor.Game;

/// <summary>The hero in the air: drifting in hover, and flying where the camera looks for as long as Boost is held.</summary>
public sealed partial class Vesk_Flight : VeskModule
{
    private const float AirLayerRate = 5f;
    private const float PoseRate = 4f;
    private const float SlowestDescent = 0.2f;
    private const float StandingHeight = 1f;
    private const float CorridorPull = 5f;
    private const float CorridorSlackSquared = 0.1f;

    public override void UpdateState(VeskState.State mode)
    {
        var isInside = State.isInsideBuilding;
        if (mode == VeskState.State.Hover)
        {
            Hover(isInside);
        }
        else if (mode == VeskState.State.Flight)
        {
            Fly(isInside);
        }

        var isAirborne = mode != VeskState.State.Locomotion;
        var airWeight = (isAirborne || State.isLandBoost).O1();
        Animator.SetLayerWeightMoveTowards(VeskAnim.Layers.Air, airWeight, AirLayerRate * Clock.Delta);
        if (State.isHeroLanding && State.state == VeskState.State.Locomotion)
        {
            // Upright at once as he lands, he would otherwise lie stretched out level above the crater in the pose of the
            // dive, which fades out of the landing's over a fifth of a second.
            Animator.Layer(VeskAnim.Layers.Air).Weight = 0f;
        }

        if (isAirborne && isInside)
        {
            KeepToCorridor();
        }
    }

    public override void SetCutsceneMode(bool on)
    {
        if (on)
        {
            (_currentAcceleration, _smoothHover, dontSuddenTurn, _levatateValue) = (0f, 0f, 0f, 0f);
            StopScraping();
        }
    }

    /// <summary>Ends a flight at once.</summary>
    public void ForceHover()
    {
        State.state = VeskState.State.Hover;
        (_currentAcceleration, _smoothHover) = (0f, 0f);
        Animator.SetFloat(VeskAnim.BrakeVelocity, 0f);
    }

    /// <summary>Slows the downward part of a motion over the last so many metres above the ground.</summary>
    private Vector3 Cushioned(Vector3 motion, float range)
    {
        var clearance = Maths.Clamp((Vesk.GroundCheck.height - StandingHeight) / range, SlowestDescent, 1f);
        return motion.Y < 0f ? motion with { Y = motion.Y * clearance } : motion;
    }

    private void KeepToCorridor()
    {
        var toMiddle = State.GetPointOnBuildingHole(Root.Position) - Root.Position;
        if (toMiddle.LengthSquared() > CorridorSlackSquared)
        {
            Vesk.Move(toMiddle * (CorridorPull * Clock.Delta));
        }
    }
}
