using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>
/// A building that can be holed and brought down. Its box is a grid of equal cells; a hole runs along a straight row of
/// them, and its single collider gives way to boxes around the holes while it has any.
/// </summary>
public sealed partial class SingleBuilding : Component
{
    public int widthCount = 5;
    public int heightCount = 3;
    public int depthCount = 4;

    /// <summary>The building's box in its own space.</summary>
    public Bounds localBounds = new(Vector3.Zero, new Vector3(5f, 3f, 4f));

    /// <summary>What lies in this local box stands on the roof.</summary>
    public Bounds propCheckBounds = new(Vector3.Zero, new Vector3(5f, 3f, 4f));
    public BoxCollider? boxCollider;
    public int Health = 100;

    private int _initialHealth = -1;
    private bool _destroyed;

    public bool isDestroyed => _destroyed;

    public int InitialHealth => _initialHealth;

    protected override void OnCreate() => CacheInitialHealth();

    public void CacheInitialHealth()
    {
        if (_initialHealth < 0)
        {
            _initialHealth = Math.Max(Health, 0);
        }
    }

    /// <summary>Damage below 1 is refused. Whoever dealt it, the fall counts the same.</summary>
    public void TakeDamage(int damage, bool byVesk)
    {
        if (damage < 1 || _destroyed)
        {
            return;
        }

        CacheInitialHealth();
        Health -= damage;
        if (Health > 0)
        {
            return;
        }

        Health = 0;
        DestroyBuilding(pushOut: false, byVesk: false);
        GameManager.ReputationLookup("Building_Fall");
    }

    /// <param name="pushOut">Whether the hero is thrown out of it first, if he is inside.</param>
    public void DestroyBuilding(bool pushOut, bool byVesk)
    {
        if (_destroyed)
        {
            return;
        }

        if (pushOut)
        {
            GameManager.Instance.VeskController.OrNull()?.MoveIfInsideBuilding(this);
        }

        WorldManager.Instance.OrNull()?.CreateBuildingDestruction(this);
        if (boxCollider != null)
        {
            MiniMapDestroyer.Instance.OrNull()?.DestroyBuilding(boxCollider);
        }

        _destroyed = true;
        DestroyAllRooftopProps();
        if (CityAliveManager.Instance != null)
        {
            CityAliveManager.Instance.FleeAllBirds();
        }
    }

    public void DestroyAllRooftopProps()
    {
        foreach (var kind in VeskConstants.RooftopProps)
        {
            KaloChunkLODUtils.DestroyRooftopProps(
                this,
                kind,
                elseCull: true,
                cullOnly: !VeskConstants.DETAILED_DESTRUCTION
            );
        }

        KaloChunkLODUtils.DestroyRooftopLocalProp(this);
    }

    /// <summary>Called by the chunk's reset. The collider holes go too, also those whose tunnel was refused.</summary>
    public void ResetDestruction()
    {
        ClearColliderHoles();
        _destroyed = false;
        if (_initialHealth >= 0)
        {
            Health = _initialHealth;
        }
    }

    public bool CheckInsideRooftop(Vector3 position) => propCheckBounds.Contains(Owner.PointToLocal(position));

    public SingleChunk? FetchRelativeChunk() => KaloChunksGlobal.GetChunkAt(Owner.Position);

    /// <summary>
    /// Hands the building's overrides, which carry its holes, to its walls and to the shop signs that hang on them, so
    /// that a sign over a hole is broken with the wall behind it.
    /// </summary>
    public void SetMPB(PropertyBlock? overrides)
    {
        Owner.Get<MeshRenderer>().OrNull()?.SetOverrides(overrides);
        foreach (var child in Owner.Children)
        {
            if (child.Tag == Tags.SignBoard)
            {
                child.Get<MeshRenderer>().OrNull()?.SetOverrides(overrides);
            }
        }
    }
}
