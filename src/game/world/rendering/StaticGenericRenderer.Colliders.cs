/*
 * Keeps a small pool of real colliders on drawn instances near the object tagged as the player.
 * OnStart creates the pool, and ConsumeResults calls MoveColliders once the batches are refilled,
 * so the targets come from what has just been graded as visible. Each pass collects target
 * matrices, lets colliders that already stand on one keep it, and gives the remaining targets to
 * the others.
 */
using Brightmoor.Game;

namespace HALDENUtilities.LOD;

// Props are only drawn, so a few real colliders are moved onto those nearest the hero.
public sealed partial class StaticGenericRenderer
{
    public NearbyScore.NearbyFilterType ColliderFilterType;
    public Template? colliderPrefab;

    /// <summary>Lets the colliders also go to instances of the farther levels.</summary>
    public bool useColliderLODFallback;
    public bool useOnColliderBind;

    /// <summary>
    /// The square of 0.01, so less than a hundredth of a unit apart counts as the same place.
    /// </summary>
    private const float InPlaceSquared = 0.0001f;

    private readonly List<Matrix4x4> colliderTargets = new(NearbyScore.MostPicked);
    private readonly List<SceneObject> idleColliders = new(NearbyScore.MostPicked);
    private SceneObject[] colliderInstance = [];
    private SceneObject? hero;

    /// <summary>A collider has been put on an instance.</summary>
    public event Action<SceneObject>? OnColliderBind;

    public SceneObject? ColliderInstance => colliderInstance.FirstOrDefault();

    private void CreateColliders()
    {
        // Any other filter type gives an empty pool, and colliderPrefab may then be null.
        colliderInstance = new SceneObject[
            ColliderFilterType switch
            {
                NearbyScore.NearbyFilterType.Top1 => 1,
                NearbyScore.NearbyFilterType.Top3 => 3,
                NearbyScore.NearbyFilterType.Top5 => 5,
                _ => 0,
            }
        ];
        for (var index = 0; index < colliderInstance.Length; index++)
        {
            var collider = colliderInstance[index] = colliderPrefab!.Instantiate(Owner);
            collider.Name = $"Collider Instance ({index})";
            collider.SetActive(false);
        }
    }

    private void MoveColliders()
    {
        // Looked up again only when the cached object is gone or inactive. If none is found, the
        // colliders stay as they were.
        hero = hero != null && hero.IsActive ? hero : Find.Tagged(Tags.Player);
        if (hero == null)
        {
            return;
        }

        colliderTargets.Clear();
        foreach (var batch in batches.AsSpan(0, useColliderLODFallback ? batches.Length : 1))
        {
            AimAtNearest(batch.Matrices, hero.Position);
        }

        idleColliders.Clear();
        // Every collider is checked before an idle one is moved, or it could take the target that
        // a later one already stands on.
        foreach (var collider in colliderInstance)
        {
            if (!TryKeepInPlace(collider))
            {
                idleColliders.Add(collider);
            }
        }

        // Each kept collider used up one target, so the targets left can't outnumber the idle
        // colliders. With five colliders, three targets and one kept, two of the four idle ones
        // are bound and two switched off.
        for (var index = 0; index < idleColliders.Count; index++)
        {
            if (index < colliderTargets.Count)
            {
                Bind(idleColliders[index], colliderTargets[index]);
            }
            else
            {
                idleColliders[index].SetActive(false);
            }
        }
    }

    private void AimAtNearest(ReadOnlySpan<Matrix4x4> instances, Vector3 place)
    {
        // Earlier batches use up the room: with three colliders and two instances in the first
        // batch, the second can add only one.
        var room = Math.Min(colliderInstance.Length - colliderTargets.Count, instances.Length);
        Span<float> scores = stackalloc float[instances.Length];
        Span<int> nearest = stackalloc int[NearbyScore.MostPicked];
        NearbyScore.Measure(instances, place, scores);
        NearbyScore.GetNearest(scores, room, nearest);
        foreach (var index in nearest[..room])
        {
            colliderTargets.Add(instances[index]);
        }
    }

    /// <summary>A collider that is on a target already stays there, so that what touches it isn't disturbed.</summary>
    private bool TryKeepInPlace(SceneObject collider)
    {
        for (var index = 0; collider.IsSwitchedOn && index < colliderTargets.Count; index++)
        {
            if (Vector3.DistanceSquared(collider.Position, colliderTargets[index].Translation) < InPlaceSquared)
            {
                // The match is by position alone, so rotation and scale are set again. With
                // useOnColliderBind, listeners hear of kept colliders too.
                Bind(collider, colliderTargets[index]);
                colliderTargets.RemoveAt(index);
                return true;
            }
        }

        return false;
    }

    private void Bind(SceneObject collider, in Matrix4x4 instance)
    {
        collider.SetPose(instance.Translation, instance.Rotation);
        collider.LocalScale = instance.Scale;
        collider.SetActive(true);
        if (useOnColliderBind)
        {
            OnColliderBind?.Invoke(collider);
        }
    }
}
