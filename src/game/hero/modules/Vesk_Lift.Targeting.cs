/*
 * Decides each frame what his lift and interaction buttons would act on. FilterNearest leads: with
 * full hands it passes the frame to WhenLifting; otherwise it fills NearestSpawns with the nearest
 * pedestrian and vehicle, scores them by the camera's look and marks or lifts the winner.
 * OfferInteraction then looks separately for someone to finish. The slot index is also the action
 * number given to OnLiftAction, so the order of NearestSpawns must match LiftPedestrian and
 * LiftVehicle.
 */
namespace Brightmoor.Game;

// Choosing what he would lift, and whom he would finish, with their markers and his gaze.
public sealed partial class Vesk_Lift
{
    private void FilterNearest()
    {
        var isLiftPressed = Vesk.Input.Lift;
        if (State.isLiftingSomething)
        {
            _liftingSomethingOnce = true;
            ShowIndicators(lift: false, interaction: false);
            WhenLifting(isLiftPressed);
            return;
        }

        // True only on the first frame after a hold has ended, however it ended, so the smash is
        // closed once.
        if (_liftingSomethingOnce)
        {
            _liftingSomethingOnce = false;
            InitiateGroundSmash(start: false);
        }

        // Both markers are hidden first and shown again below only for a target that still
        // qualifies, so none lingers from the last frame.
        ShowIndicators(lift: false, interaction: false);
        FillCandidateSlots();
        var winner = BestCandidate();
        if (winner >= 0 && LiftCondition)
        {
            // Never null here, since BestCandidate skips empty slots.
            var candidate = NearestSpawns[winner]!;
            HeadLook.lookPosition = candidate.Position + Vector3.Up * LookHeight;
            HeadLook.weight = 1f;
            LiftAeroIndicator.OrNull()?.Visible = true;
            aeroIndicatorHelper
                .OrNull()
                ?.Position = candidate.TryGet<ILiftTarget>(out var target) ? target.UI_Point : candidate.Position;
            if (isLiftPressed)
            {
                OnLiftAction(winner);
            }
        }
        else
        {
            HeadLook.weight = 0f;
            if (GrabCondition)
            {
                // A flight catch has no chosen winner, so what he hit is put in the pedestrian
                // slot before the action runs.
                NearestSpawns[LiftPedestrian] = State.FlightHitObstucle;
                OnLiftAction(FlyGrab);
            }
        }

        OfferInteraction();
    }

    private void FillCandidateSlots()
    {
        // The manager is kept once found, and looked up again while the field is null.
        var city = cityAliveManager != null ? cityAliveManager : cityAliveManager = CityAliveManager.Instance;
        if (city == null)
        {
            // Without a city the old candidates must go, or he could still lift one of them.
            Array.Fill(NearestSpawns, null);
            return;
        }

        // The search distance is set before the nearest spawns are read, so a changed Lift_Radius
        // counts in the same frame.
        city.PedestrianSpawner.NearestCenterDistance = Lift_Radius.X;
        city.TrafficSpawner.NearestCenterDistance = Lift_Radius.X;
        NearestSpawns[LiftPedestrian] = city.PedestrianSpawner.GetNearestCenterSpawn;
        NearestSpawns[LiftVehicle] = city.TrafficSpawner.GetNearestCenterSpawn;
    }

    private int BestCandidate()
    {
        Span<Vector3?> places = stackalloc Vector3?[NearestSpawns.Length];
        for (var slot = 0; slot < places.Length; slot++)
        {
            var candidate = NearestSpawns[slot];
            // An empty slot stays in the list as null, so that the index still names the slot.
            places[slot] = candidate != null ? candidate.Position : null;
        }

        return BestCandidate(places, Root.Position, View.Position, View.Forward, Lift_Radius.Y);
    }

    /// <summary>
    /// The slot that lies most along the camera's look, above the least score, within the squared reach of the hero;
    /// a later slot wins only with a greater score, so the pedestrian wins a tie. -1 when none does.
    /// </summary>
    public static int BestCandidate(
        ReadOnlySpan<Vector3?> places,
        Vector3 hero,
        Vector3 eye,
        Vector3 eyeForward,
        float squaredReach
    )
    {
        // Starting at LeastScore means that a candidate has to beat it, not just equal it.
        var (winner, best) = (-1, LeastScore);
        for (var slot = 0; slot < places.Length; slot++)
        {
            if (places[slot] is not { } place)
            {
                continue;
            }

            // Both sides are squared, which saves a root: a reach of 10 is passed as 100, and a
            // place exactly 10 away is out. A place at the eye itself has no direction and is left
            // out.
            var isWithinReach =
                Vector3.DistanceSquared(hero, place) < squaredReach
                && Vector3.DistanceSquared(eye, place) > float.Epsilon;
            // Negative infinity can never exceed the best score, so a place out of reach cannot
            // win.
            var score = isWithinReach ? ViewScore(eye, eyeForward, place) : float.NegativeInfinity;
            if (score > best)
            {
                (winner, best) = (slot, score);
            }
        }

        return winner;
    }

    /// <summary>1 straight ahead of the camera, 0 at its side.</summary>
    private static float ViewScore(Vector3 eye, Vector3 eyeForward, Vector3 position)
    {
        var offset = position - eye;
        var length = offset.Length();
        // Too short an offset gives a zero direction and so a score of 0, which avoids dividing by
        // almost nothing. At 45 degrees off the look the score is about 0.71, and behind the
        // camera it is negative.
        var direction = length > LeastDistance ? offset / length : Vector3.Zero;
        return Vector3.Dot(eyeForward, direction);
    }

    private float ViewScore(Vector3 position) => ViewScore(View.Position, View.Forward, position);

    private void OfferInteraction()
    {
        // Checked after the lift step, so a lift that has just begun in this frame already rules
        // out a finisher.
        var isFree =
            State.isGrounded
            && State.state == VeskState.State.Locomotion
            && !State.isLiftingSomething
            && !State.isDoingAction;
        if (!isFree || VeskResource.Data == null || !VeskResource.Data.HasUnlockedInteraction(State.GoodMode))
        {
            return;
        }

        // Uses the manager that FillCandidateSlots stored, so that has to run first.
        var nearest = cityAliveManager.OrNull()?.PedestrianSpawner.GetNearestSpawn;
        if (nearest == null || !nearest.TryGet<IInteractionTarget>(out var target) || !target.CanInteract)
        {
            return;
        }

        var position = nearest.Position;
        // Interaction_Radius.Y is compared with a squared distance, and the score above 0 asks
        // that the person be in front of the camera.
        var isNear =
            Vector3.DistanceSquared(View.Position, position) > float.Epsilon
            && Vector3.DistanceSquared(Root.Position, position) < Interaction_Radius.Y
            && ViewScore(position) > 0f;
        if (!isNear)
        {
            return;
        }

        InterationIndicator.OrNull()?.Visible = true;
        interationIndicatorHelper.OrNull()?.Position = target.UI_Point + Vector3.Up * InteractionMarkerHeight;
        if (Vesk.Input.Interaction)
        {
            InteractWithPed(nearest);
        }
    }
}
