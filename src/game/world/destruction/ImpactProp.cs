/*
 * Destroys its owner once, on whichever comes first: a hard enough contact or the timer set at the
 * start. Both end in ExecuteDestruction, where a flag lets only the first call through. The trail
 * spawned at the start rides on the owner until then.
 */
using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>Breaks on a hard impact, or anyway after a time: a falling tank, a thrown crate.</summary>
public sealed class ImpactProp : Component, IContactListener
{
    /// <summary>Metres a second of relative speed.</summary>
    public float threshold = 10f;

    /// <summary>Seconds after the start.</summary>
    public float timeOut = 10f;
    public PrefabSelector trailParticle = new();
    public PrefabSelector destroyParticle = new();

    private const float EffectSeconds = 5f;
    private const float TrailSeconds = 2f;

    private bool _isQuitting;
    private bool _hasDestroyed;
    private Routine? scheduled;

    public SceneObject? Trail { get; private set; }

    public void ExecuteDestruction()
    {
        // Once the application is quitting, nothing is spawned or destroyed here.
        if (_hasDestroyed || _isQuitting)
        {
            return;
        }

        _hasDestroyed = true;
        if (scheduled != null)
        {
            scheduled.Stop();
        }

        if (!destroyParticle.isNull())
        {
            destroyParticle.SpawnSelector(Owner.Position, Owner.Rotation, EffectSeconds);
        }

        if (Trail != null)
        {
            // Detached first, since a child would go with the owner; the trail lingers 2 seconds
            // more.
            Trail.SetParent(null);
            Trail.Destroy(TrailSeconds);
        }

        Owner.Destroy();
    }

    void IContactListener.OnContact(Contact contact)
    {
        // The threshold itself counts: at 10, a contact at 10 m/s breaks it and one at 9.9
        // doesn't.
        if (!_hasDestroyed && contact.RelativeVelocity.Length() >= threshold)
        {
            ExecuteDestruction();
        }
    }

    protected override void OnStart()
    {
        if (!trailParticle.isNull())
        {
            Trail = trailParticle.SpawnSelector(Owner.Position, Owner.Rotation);
            Trail.OrNull()?.SetParent(Owner);
        }

        scheduled = CallAfter(timeOut, ExecuteDestruction);
    }

    protected override void OnCreate() => App.Quitting += MarkQuitting;

    /// <summary>
    /// Without this, the event would go on holding the destroyed component.
    /// </summary>
    protected override void OnDestroy() => App.Quitting -= MarkQuitting;

    private void MarkQuitting() => _isQuitting = true;
}
