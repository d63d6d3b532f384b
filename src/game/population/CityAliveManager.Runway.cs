/*
 * Keeps a few aeroplanes taking off from the runway by cloning one scene object. SetupRunwayPlanes
 * must run first: it records the template's pose and parent and hides it. UpdateRunwayPlanes then
 * runs on every physics step, clears planes that are gone, trims any surplus and lets
 * SpawnRunwayPlane add at most one.
 */
namespace Brightmoor.Game;

public sealed partial class CityAliveManager
{
    public const string RunwayWithoutChildMessage =
        "[CityAliveManager] AeroplaneRunwayTemplate has no child to track, runway planes are disabled.";

    private const int MostRunwayPlanes = 3;

    private readonly List<RunwayPlane> _runwayPlanes = [];
    private float _nextRunwayPlaneSpawn;
    private bool _runwayPlanesStopped;
    private bool _runwayPlanesDisabled;
    private Vector3 _runwayPlanePosition;
    private Quaternion _runwayPlaneRotation = Quaternion.Identity;
    private SceneObject? _runwayPlaneParent;

    public IReadOnlyList<RunwayPlane> RunwayPlanes => _runwayPlanes;

    private void SetupRunwayPlanes()
    {
        if (AeroplaneRunwayTemplate == null)
        {
            return;
        }

        _runwayPlanePosition = AeroplaneRunwayTemplate.Position;
        _runwayPlaneRotation = AeroplaneRunwayTemplate.Rotation;
        _runwayPlaneParent = AeroplaneRunwayTemplate.Parent;
        AeroplaneRunwayTemplate.SetActive(false);
    }

    private void UpdateRunwayPlanes()
    {
        if (AeroplaneRunwayTemplate == null || _runwayPlanesDisabled)
        {
            return;
        }

        // Goes backwards so that RemoveAt never shifts an entry still to be visited.
        for (var index = _runwayPlanes.Count - 1; index >= 0; index--)
        {
            if (!_runwayPlanes[index].IsAlive)
            {
                _runwayPlanes[index].Instance.Destroy();
                _runwayPlanes.RemoveAt(index);
            }
        }

        var cutscene = VeskState.TryGetInstance(out var state) && state.cutsceneMode;
        // A cap of 5 becomes 3 and −1 becomes 0. A stop or a cutscene also gives 0, so the loop
        // below removes all planes within this same step.
        var wanted = _runwayPlanesStopped || cutscene ? 0 : Math.Clamp(MaxRunwayPlanes, 0, MostRunwayPlanes);
        while (_runwayPlanes.Count > wanted)
        {
            _runwayPlanes[^1].Instance.Destroy();
            _runwayPlanes.RemoveAt(_runwayPlanes.Count - 1);
        }

        // Only a spawn moves the timer. With the default 12 seconds, three free places fill at 0,
        // 12 and 24 seconds.
        if (_runwayPlanes.Count < wanted && Clock.Now >= _nextRunwayPlaneSpawn)
        {
            SpawnRunwayPlane(AeroplaneRunwayTemplate);
            _nextRunwayPlaneSpawn = Clock.Now + RunwayPlaneSpawnInterval;
        }
    }

    private void SpawnRunwayPlane(SceneObject template)
    {
        var plane = template.Instantiate(_runwayPlanePosition, _runwayPlaneRotation, _runwayPlaneParent);
        plane.SetActive(true);
        // Each clone comes from the same template, so one childless clone switches the feature off
        // instead of logging the error at each interval.
        if (plane.Children.Count == 0)
        {
            Log.Error(RunwayWithoutChildMessage, plane);
            plane.Destroy();
            _runwayPlanesDisabled = true;
            return;
        }

        _runwayPlanes.Add(new RunwayPlane(plane, plane.Children[0]));
    }

    /// <summary>An aeroplane that taxis and takes off from the runway; it is alive while it and its animated child exist.</summary>
    public sealed class RunwayPlane(SceneObject instance, SceneObject watched)
    {
        public SceneObject Instance { get; } = instance;

        public SceneObject Watched { get; } = watched;

        public bool IsAlive => Instance != null && Watched != null;
    }
}
