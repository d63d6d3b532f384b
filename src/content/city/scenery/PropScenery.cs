/*
 * Groups the plan's props by kind when the component is made, pairing each kind's model with its
 * positions and ready-made matrices. Each late frame, it sorts one kind's matrices by distance
 * into lists that the kinds share, draws them as instances and empties them for the next kind.
 * Parked cars and birds are left out, since CityPaths turns those into scene objects.
 */
using System.Runtime.InteropServices;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>Draws the plan's props, each at the level of detail that suits its distance.</summary>
internal sealed class PropScenery(CityPlan plan) : Component
{
    private const float MetresPerPercent = 4.2f;

    /// <summary>
    /// Places and Poses run in parallel: the same index means the same prop in both. They are
    /// filled once, so a later change to the plan doesn't show.
    /// </summary>
    private readonly (PropModel Model, Vector3[] Places, Matrix4x4[] Poses)[] kinds =
    [
        .. from prop in plan.Props
        where prop.Kind is not (PropKind.ParkedCar or PropKind.ParkedBird)
        group prop by prop.Kind into kind
        select (
            PropModels.Of(EntityOf(kind.Key)),
            kind.Select(prop => prop.Position).ToArray(),
            kind.Select(prop => Matrix4x4.FromPose(prop.Position, prop.Rotation, new Vector3(prop.Scale))).ToArray()
        ),
    ];

    /// <summary>
    /// One list for each level index, so a model may have three levels at most.
    /// </summary>
    private readonly List<Matrix4x4>[] byLevel =
    [
        [],
        [],
        [],
    ];

    protected override void OnLateFrame()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }

        foreach (var (model, places, poses) in kinds)
        {
            Sort(model.Levels, places, poses, camera.Owner.Position);
            for (var index = 0; index < model.Levels.Count; index++)
            {
                var level = model.Levels[index];
                var options = new DrawOptions(level.Material) { CastsShadows = level.CastsShadows };
                Drawing.Instanced(level.Mesh, 0, CollectionsMarshal.AsSpan(byLevel[index]), options);
                // The span looks straight into the list's storage, so the list may be emptied only
                // after the draw.
                byLevel[index].Clear();
            }
        }
    }

    private static StaticEntityType EntityOf(PropKind kind) =>
        kind switch
        {
            PropKind.LightPole => StaticEntityType.Pole,
            PropKind.Vent => StaticEntityType.RoofVent,
            _ => Enum.Parse<StaticEntityType>(kind.ToString(), ignoreCase: true),
        };

    private void Sort(IReadOnlyList<PropLevel> levels, Vector3[] places, Matrix4x4[] poses, Vector3 eye)
    {
        var farthest = levels[^1].Reach;
        for (var index = 0; index < places.Length; index++)
        {
            var percent = Vector3.Distance(places[index], eye) / MetresPerPercent;
            if (percent < farthest)
            {
                var level = 0;
                // The check against the last reach guarantees that this ends. With reaches of 10,
                // 30 and 100, a value of exactly 30 gives level 2.
                while (percent >= levels[level].Reach)
                {
                    level++;
                }

                byLevel[level].Add(poses[index]);
            }
        }
    }
}
