/*
 * Holds a list of registered objects and gets rid of each once one of its limits is passed.
 * REGISTER_TARGET reaches the single instance, which is made on first use, and adds an entry to
 * the list. OnFrame walks that list in a circle, resuming where the last frame stopped, and asks
 * IsDue about each entry. A due entry leaves the list and goes to CleanUp, which calls its
 * callback or destroys the object.
 */
namespace Brightmoor.Game;

/// <summary>
/// Takes leftovers of the fighting away when their time runs out, when they lie far from the camera, or once they have
/// stayed behind it for a while. It looks at only a few each frame, and outlives scene changes.
/// </summary>
public sealed class CleanupManager : DispatchedComponent
{
    private const float SecondsBehindCamera = 10f;
    private const float LeastDistance = 0.00001f;

    private static CleanupManager? _instance;

    /// <summary>Targets that stay, each frame, before the pass stops. Those taken away don't count.</summary>
    public int maxChecksPerFrame = 10;

    private readonly List<CleanupTarget> _targets = [];
    private int _currentIndex;
    private Camera? cam;

    public static CleanupManager Instance
    {
        get
        {
            if (_instance == null)
            {
                var holder = new SceneObject("[Cleanup Manager]");
                holder.KeepAcrossScenes();
                _instance = holder.Add<CleanupManager>();
            }

            return _instance;
        }
    }

    public int TargetCount => _targets.Count;

    public static void REGISTER_TARGET(SceneObject obj, float distance, float maxLifetime, Action? onCleanup = null) =>
        Instance.RegisterTarget(obj, distance, maxLifetime, onCleanup);

    /// <summary>
    /// The distance is squared once here, so 50 is kept as 2500 and compared without a root, and
    /// the lifetime becomes an absolute time on the clock.
    /// </summary>
    public void RegisterTarget(SceneObject obj, float distance, float maxLifetime, Action? onCleanup = null) =>
        _targets.Add(new CleanupTarget(obj, distance * distance, Clock.Now + maxLifetime, onCleanup));

    protected override void OnFrame()
    {
        if (_targets.Count == 0)
        {
            return;
        }

        // Without a camera nothing is checked, not even lifetimes; the search is repeated on the
        // next frame.
        if (cam == null)
        {
            cam = Camera.Main;
            return;
        }

        var (eye, forward, now) = (cam.Owner.Position, cam.Owner.Forward, Clock.Now);
        var kept = 0;
        while (kept < maxChecksPerFrame && _targets.Count > 0)
        {
            // Reached after the last entry, or when a removal has shortened the list to this
            // index.
            if (_currentIndex >= _targets.Count)
            {
                _currentIndex = 0;
            }

            var target = _targets[_currentIndex];
            if (target.gameObject == null)
            {
                // The index stays put, because the next entry slides into the gap.
                _targets.RemoveAt(_currentIndex);
                continue;
            }

            if (IsDue(target, eye, forward, now))
            {
                // Removed before the callback runs, so that a callback which registers a new
                // target finds the list in order.
                _targets.RemoveAt(_currentIndex);
                CleanUp(target);
                continue;
            }

            _currentIndex++;
            kept++;
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private static bool IsDue(CleanupTarget target, Vector3 eye, Vector3 forward, float now)
    {
        var offset = target.gameObject.Position - eye;
        if (now >= target.expirationTime || offset.LengthSquared() > target.sqrMaxDistance)
        {
            return true;
        }

        var distance = offset.Length();
        // An object at the camera's own position gets a zero direction, whose dot product is 0, so
        // it counts as in front and nothing is divided by zero.
        var direction = distance < LeastDistance ? Vector3.Zero : offset / distance;
        if (Vector3.Dot(forward, direction) >= 0f)
        {
            // Coming back into the half of space before the camera clears the timer, so only an
            // unbroken stay behind it counts. Behind since 100, it is due at 110.
            target.offscreenStartTime = -1f;
            return false;
        }

        if (target.offscreenStartTime < 0f)
        {
            target.offscreenStartTime = now;
        }

        return now - target.offscreenStartTime >= SecondsBehindCamera;
    }

    private static void CleanUp(CleanupTarget target)
    {
        // A callback replaces the destruction, so it decides what becomes of the object.
        if (target.onCleanup != null)
        {
            target.onCleanup();
        }
        else if (target.gameObject != null)
        {
            target.gameObject.Destroy();
        }
    }

    /// <summary>One registered object, with the limits that it is held to.</summary>
    private sealed class CleanupTarget(
        SceneObject gameObject,
        float sqrMaxDistance,
        float expirationTime,
        Action? onCleanup
    )
    {
        public readonly SceneObject gameObject = gameObject;
        public readonly float sqrMaxDistance = sqrMaxDistance;
        public readonly Action? onCleanup = onCleanup;
        public readonly float expirationTime = expirationTime;
        /// <summary>
        /// Negative while the target isn't known to be behind the camera.
        /// </summary>
        public float offscreenStartTime = -1f;
    }
}
