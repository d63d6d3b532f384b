/*
 * Once a frame, switches on the one level of each placed landmark that fits its distance from the
 * main camera, and switches off the others.
 */
namespace Brightmoor.Content;

/// <summary>Shows each landmark at the level of detail that suits its distance.</summary>
internal sealed class LandmarkScenery(List<PlacedLandmark> landmarks) : Component
{
    private const float MetresPerLevel = 260f;
    private const float MetresPerLevelIfSmall = 90f;

    protected override void OnLateFrame()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }

        foreach (var landmark in landmarks)
        {
            var distance = Vector3.Distance(camera.Owner.Position, landmark.Site.Position);
            // A large landmark keeps its last level however far away. A small one has no upper
            // limit: with three levels, none matches from 270 metres on, and it disappears.
            var shown = landmark.IsSmall
                ? (int)(distance / MetresPerLevelIfSmall)
                : Math.Min((int)(distance / MetresPerLevel), landmark.Levels.Length - 1);
            for (var level = 0; level < landmark.Levels.Length; level++)
            {
                landmark.Levels[level].SetActive(level == shown);
            }
        }
    }
}
