namespace Brightmoor.Game;

/// <summary>Something that the hero can dash to and punch. One below another target passes its hits up to that.</summary>
public sealed class VeskCombatTarget : HeroTarget<VeskCombatTarget>
{
    private const float LeastClearanceSquared = 0.0001f;
    private const float TestFlashSeconds = 0.2f;

    /// <summary>
    /// What a blow tints a test target by: warm, and pale enough that its colours and shading still show, where pure red
    /// turned all of it one flat red, like a missing material.
    /// </summary>
    private static readonly Color TestFlash = new(1f, 0.55f, 0.5f);

    public float Health = 100f;
    public float IncomingDamageMultiplier = 1f;

    /// <summary>The hero goes for the highest, and among equals for the nearest.</summary>
    public int Priority;
    public bool InvokeOnHit_WhenDead = true;

    /// <summary>It can be hit, but he never dashes to it.</summary>
    public bool DontSnap;

    /// <summary>He aims at its nearest surface instead of at <see cref="Target"/>.</summary>
    public bool SnapClosestPoint;

    /// <summary>How far from <see cref="Target"/> a dash stops, and how high that lies above the object.</summary>
    public Vector2 SnapRadiusOffset = new(2f, 0.1f);
    public AudioSelector? HitImpact;

    private Routine? testFlash;

    /// <summary>With the damage dealt.</summary>
    public Wiring<float> OnHit { get; } = new();

    /// <summary>Raised again by every hit on a dead target.</summary>
    public Wiring OnDead { get; } = new();

    public Vector3 Target => Owner.Position + Vector3.Up * SnapRadiusOffset.Y;

    public VeskCombatTarget? ParentCombatTarget => FindParentTarget(Owner);

    public bool HasParentCombatTarget => ParentCombatTarget != null;

    /// <summary>Where someone of a radius, coming from a place, should make for.</summary>
    public Vector3 GetTarget(Vector3 fromPosition, float characterRadius)
    {
        if (!SnapClosestPoint)
        {
            return Target;
        }

        if (NearestSurface(fromPosition) is not { } surface)
        {
            return Owner.Position;
        }

        var back = (fromPosition - surface).Flat;
        return back.LengthSquared() > LeastClearanceSquared ? surface + back.Normalized * characterRadius : surface;
    }

    public void TakeDamage(float damage, bool sfx)
    {
        var parent = ParentCombatTarget;
        if (parent != null)
        {
            parent.TakeDamage(damage, sfx: true);
            Health = parent.Health;
            Announce(damage, parent.InvokeOnHit_WhenDead);
            return;
        }

        var dealt = damage * IncomingDamageMultiplier;
        Health = MathF.Max(Health - dealt, 0f);
        Announce(dealt, InvokeOnHit_WhenDead);
        if (sfx && !HitImpact.isNull())
        {
            AudioUtils.PlayAudio(HitImpact, Owner.Position, 0.7f, Rng.Shared.Range(0.9f, 1.1f), 1f, maxDistance: 50f);
        }
    }

    /// <summary>A reaction for trying a target out: it flashes red, and the camera shakes.</summary>
    public void TestHit()
    {
        Tint(TestFlash);
        GameManager.CameraShake("Foley", "Hit", 0);
        testFlash?.Stop();
        testFlash = CallAfter(TestFlashSeconds, TestHit_Reset);
    }

    public void TestHit_Reset() => Tint(Color.White);

    private void Tint(Color color) =>
        Owner.Require<MeshRenderer>().SetOverrides(new PropertyBlock().Set(ShaderProperty.Color, color));

    private void Announce(float damage, bool announcesFatalHit)
    {
        var isDead = Health <= 0f;
        if (!isDead || announcesFatalHit)
        {
            OnHit.Raise(damage);
        }

        if (isDead)
        {
            OnDead.Raise();
        }
    }

    private Vector3? NearestSurface(Vector3 from)
    {
        using var scratch = ScratchList<Collider>.Borrow();
        var colliders = IncludeChildColliders ? Owner.GetAllBelow(into: scratch.Items) : Owner.GetAll(scratch.Items);
        var (nearest, least) = (default(Vector3?), float.PositiveInfinity);
        foreach (var collider in colliders)
        {
            var point = collider.ClosestPoint(from);
            var distance = Vector3.DistanceSquared(point, from);
            if (distance < least)
            {
                (nearest, least) = (point, distance);
            }
        }

        return nearest;
    }
}
