namespace Brightmoor.Game;

/// <summary>A box or a sphere that tells when the hero enters or leaves it. It looks twice a second.</summary>
public sealed class VeskInsideCheck : DispatchedComponent
{
    public const float UpdateInterval = 0.5f;

    public bool BoxShape;

    /// <summary>The sphere's radius, and its square.</summary>
    public Vector2 Radius;

    /// <summary>In the zone's own space.</summary>
    public Vector3 BoxSize = Vector3.One;

    /// <summary>While the police are after him, a crossing is not announced: he is told to lose them first.</summary>
    public bool PursuitPrevention;

    private float timer;

    public event Action<bool>? OnInsideStateChanged;

    public bool IsInside { get; private set; }

    public void SetRadius(float radius) => Radius = new Vector2(radius, radius * radius);

    protected override void OnFrame()
    {
        timer += Clock.Delta;
        if (timer >= UpdateInterval)
        {
            timer -= UpdateInterval;
            LookForHero();
        }
    }

    private void LookForHero()
    {
        var vesk = GameManager.IsInitiated ? GameManager.Instance.VeskController : null;
        if (vesk == null || Contains(vesk.Owner.Position) == IsInside)
        {
            return;
        }

        IsInside = !IsInside;
        if (PursuitPrevention && VeskState.InPursuit)
        {
            CelebrationBox.EscapePursuitToProceed(false);
        }
        else
        {
            OnInsideStateChanged?.Invoke(IsInside);
        }
    }

    private bool Contains(Vector3 point) =>
        BoxShape
            ? Vector3.LessThanOrEqualAll(Vector3.Abs(Owner.PointToLocal(point)), BoxSize / 2f)
            : Vector3.DistanceSquared(point, Owner.Position) <= Radius.Y;
}
