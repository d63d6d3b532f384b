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

        if (_liftingSomethingOnce)
        {
            _liftingSomethingOnce = false;
            InitiateGroundSmash(start: false);
        }

        ShowIndicators(lift: false, interaction: false);
        FillCandidateSlots();
        var winner = BestCandidate();
        if (winner >= 0 && LiftCondition)
        {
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
                NearestSpawns[LiftPedestrian] = State.FlightHitObstucle;
                OnLiftAction(FlyGrab);
            }
        }

        OfferInteraction();
    }

    private void FillCandidateSlots()
    {
        var city = cityAliveManager != null ? cityAliveManager : cityAliveManager = CityAliveManager.Instance;
        if (city == null)
        {
            Array.Fill(NearestSpawns, null);
            return;
        }

        city.PedestrianSpawner.NearestCenterDistance = Lift_Radius.X;
        city.TrafficSpawner.NearestCenterDistance = Lift_Radius.X;
        NearestSpawns[LiftPedestrian] = city.PedestrianSpawner.GetNearestCenterSpawn;
        NearestSpawns[LiftVehicle] = city.TrafficSpawner.GetNearestCenterSpawn;
    }

    /// <summary>The slot that lies most along the camera's look, above the least score; the pedestrian wins a tie.</summary>
    private int BestCandidate()
    {
        var (winner, best) = (-1, LeastScore);
        for (var slot = 0; slot < NearestSpawns.Length; slot++)
        {
            var candidate = NearestSpawns[slot];
            if (candidate == null || !IsWithinLiftReach(candidate.Position))
            {
                continue;
            }

            var score = ViewScore(candidate.Position);
            if (score > best)
            {
                (winner, best) = (slot, score);
            }
        }

        return winner;
    }

    private bool IsWithinLiftReach(Vector3 position) =>
        Vector3.DistanceSquared(Root.Position, position) < Lift_Radius.Y
        && Vector3.DistanceSquared(View.Position, position) > float.Epsilon;

    /// <summary>1 straight ahead of the camera, 0 at its side.</summary>
    private float ViewScore(Vector3 position)
    {
        var offset = position - View.Position;
        var length = offset.Length();
        var direction = length > LeastDistance ? offset / length : Vector3.Zero;
        return Vector3.Dot(View.Forward, direction);
    }

    private void OfferInteraction()
    {
        var isFree =
            State.isGrounded
            && State.state == VeskState.State.Locomotion
            && !State.isLiftingSomething
            && !State.isDoingAction;
        if (!isFree || VeskResource.Data == null || !VeskResource.Data.HasUnlockedInteraction(State.GoodMode))
        {
            return;
        }

        var nearest = cityAliveManager.OrNull()?.PedestrianSpawner.GetNearestSpawn;
        if (nearest == null || !nearest.TryGet<IInteractionTarget>(out var target) || !target.CanInteract)
        {
            return;
        }

        var position = nearest.Position;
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
