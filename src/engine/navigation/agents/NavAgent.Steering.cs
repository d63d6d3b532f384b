namespace Brightmoor.Engine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>It aims to rest at this share of the stopping distance.</summary>
    private const float RestingShare = 0.85f;

    private const float Arrived = 0.02f;

    /// <summary>Within this many metres of a corner, it goes on to the next one as soon as the way there is clear.</summary>
    private const float CornerCutting = 1.5f;

    /// <summary>After so many seconds at under a quarter of its wanted speed, it looks for its way again.</summary>
    private const float Patience = 1f;

    private const float SlowestTurningSpeed = 0.1f;

    private float hinderedFor;

    internal Vector3 Place { get; private set; }

    /// <summary>The velocity that it would like, which others can bend.</summary>
    internal Vector3 Wish { get; set; }

    /// <summary>How far it must be moved to overlap nobody.</summary>
    internal Vector3 Shove { get; set; }

    internal void Plan(float deltaTime)
    {
        FollowObject();
        (Wish, Shove) = (Vector3.Zero, Vector3.Zero);
        if (!IsOnSurface)
        {
            Velocity = Vector3.Zero;
            ResetPath();
            return;
        }

        Place = footing.Position;
        if (IsPathPending)
        {
            ResetPath();
            Routes.TryFindPath(footing, Destination, Areas, Radius, corners);
        }

        if (HasPath && !IsStopped && deltaTime > 0f)
        {
            PassCorners();
            Wish = (corners[nextCorner] - Place).Flat.Normalized * SpeedToArrive(deltaTime);
        }
    }

    internal void Walk(float deltaTime)
    {
        if (!IsOnSurface || (Wish, Shove, Velocity) == default)
        {
            return;
        }

        // It may always brake at once, or it could not promise where it stops.
        var intended = Maths
            .MoveTowards(Velocity.Flat, Wish.Limited(Speed), Acceleration * deltaTime)
            .Limited(Wish.Length());
        Stand(footing.Slide(intended * deltaTime + Shove, Areas));
        var travelled = (footing.Position - Place).Flat.Length() / deltaTime;
        Velocity = intended;
        NoteHindrance(travelled < Wish.Length() / 4f, deltaTime);
        if (Turns && intended.Length() > SlowestTurningSpeed)
        {
            Owner.Rotation = Maths.TurnTowards(Owner.Rotation, Quaternion.Facing(intended), TurnSpeed * deltaTime);
        }
    }

    private void PassCorners()
    {
        while (
            nextCorner + 1 < corners.Count
            && (corners[nextCorner] - Place).Flat.Length() is < CornerCutting and var distance
        )
        {
            if (distance > Radius / 2f && footing.Walk((corners[nextCorner + 1] - Place).Flat, Areas).Wall != null)
            {
                return;
            }

            nextCorner++;
        }
    }

    private float SpeedToArrive(float deltaTime)
    {
        var left = RemainingDistance - StoppingDistance * RestingShare;
        if (left <= Arrived)
        {
            return 0f;
        }

        return MathF.Min(MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * left)), left / deltaTime);
    }

    private void NoteHindrance(bool isHindered, float deltaTime)
    {
        hinderedFor = isHindered ? hinderedFor + deltaTime : 0f;
        if (hinderedFor > Patience)
        {
            (IsPathPending, hinderedFor) = (true, 0f);
        }
    }
}
