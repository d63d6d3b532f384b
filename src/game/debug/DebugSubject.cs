using Brightmoor.Game;

namespace HALDENUtilities.Debugging;

/// <summary>
/// The person whom the panel's rows act on: one made by hand on the ground a few steps ahead of the hero, facing him,
/// who stays until a row replaces or uses him up.
/// </summary>
public static class DebugSubject
{
    /// <summary>Metres ahead of the hero, and the height from which the ground is looked for.</summary>
    private const float Ahead = 8f;

    /// <summary>Metres to the right of the view's line, so that the hero hides none of it.</summary>
    private const float Aside = 2f;
    private const float ProbeHeight = 60f;

    private static GenericPedestrian? _current;

    /// <summary>The present subject, if he still stands in the crowd.</summary>
    public static GenericPedestrian? Current =>
        _current != null && !_current._alreadyRemoved && _current.Owner.IsActive ? _current : null;

    /// <summary>The present subject, or a new one in a look of the district.</summary>
    public static GenericPedestrian? Get() => Current.OrNull() ?? Spawn(-1);

    /// <summary>A new subject in the given look (−1 for one of the district's), in place of the old.</summary>
    public static GenericPedestrian? Spawn(int outfit) =>
        SpawnBy(
            (city, position, facing) =>
                city.ManualSpawnPedestrian(
                    position,
                    facing,
                    autoDestroy: false,
                    npcIndex: outfit,
                    skipNearFilter: true,
                    trackHeat: false
                )
        );

    /// <summary>A new subject in one of the thugs' looks.</summary>
    public static GenericPedestrian? SpawnThug() =>
        SpawnBy((city, position, facing) => city.SpawnThug(position, facing, autoDestroy: false, skipNearFilter: true));

    /// <summary>Gives the subject back to the crowd, which takes him away in its own time.</summary>
    public static void Release()
    {
        var subject = Current;
        _current = null;
        var city = CityAliveManager.Instance;
        if (subject != null && city != null)
        {
            city.ManualToAutoPedestrian(subject);
        }
    }

    /// <summary>Forgets the subject, since a row has used him up.</summary>
    public static void Forget() => _current = null;

    private static GenericPedestrian? SpawnBy(Func<CityAliveManager, Vector3, Quaternion, GenericPedestrian?> spawn)
    {
        Release();
        var city = CityAliveManager.Instance;
        if (city == null || !GameManager.IsInitiated)
        {
            Log.Warning("[Debug] There is no crowd here to take a person from.");
            return null;
        }

        var (position, facing) = PlaceAhead(Ahead, Aside);
        _current = spawn(city, position, facing);
        return _current;
    }

    /// <summary>Level, the way that the camera looks, so that what is put ahead is seen.</summary>
    public static Vector3 ViewForward
    {
        get
        {
            var forward = GameManager.Instance.CameraController.Owner.Forward.Flat;
            return forward.LengthSquared() > 1e-4f ? forward.Normalized : Vector3.Forward;
        }
    }

    /// <summary>A point on the ground ahead of the hero, as the camera looks, and the turn that faces back at him.</summary>
    public static (Vector3 Position, Quaternion Facing) PlaceAhead(float distance, float aside = 0f)
    {
        var forward = ViewForward;
        var right = Vector3.Cross(Vector3.Up, forward);
        var point = GameManager.VeskPosition + forward * distance + right * aside;
        var top = point + Vector3.Up * ProbeHeight;
        if (
            Casts.Ray(
                top,
                Vector3.Down,
                out var hit,
                ProbeHeight * 2f,
                LayerDatabase.GetMask("Ground"),
                hitTriggers: false
            )
        )
        {
            point = hit.Point;
        }

        return (point, Quaternion.Facing(-forward));
    }
}
