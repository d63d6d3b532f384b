using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.LOD;
using static HALDENGameOptions.GO_GraphicsSettings;

namespace Brightmoor.Tools;

// The destruction row's pair: a tower falls at each setting, and its roof props either break or vanish.
internal sealed partial class OptionsPlaytest
{
    /// <summary>Seconds after the fall begins at which the roof is pictured, when the props are breaking.</summary>
    private const float RoofPictureDelay = 0.2f;

    private void RoofPropsInACollapse()
    {
        var option = Manager.GraphicsSettingsPage!.Find(DESTRUCTION_QUALITY)!;
        var plan = CityPlan.Generate();
        var towers = Wrecking
            .BuildingsNear(GameManager.Instance.VeskController.Owner.Position, rings: 3)
            .Where(tower => RoofProps(tower) >= 2)
            .Take(2)
            .ToList();
        Expect(towers.Count == 2, "two towers with props on their roofs");

        var broken = 0;
        var listeners = VeskConstants
            .RooftopProps.Select(kind =>
                CityRenderers.Instance!.GetStaticRenderer(kind).OrNull()?.colliderPrefab?.Root.Get<PropDestruction>()
            )
            .OfType<PropDestruction>()
            .ToList();
        Action<Vector3, Quaternion> count = (_, _) => broken++;
        listeners.ForEach(destruction => destruction.onDestroy += count);

        foreach (var (tower, value) in towers.Zip([0f, 1f]))
        {
            option.SetValue(value, fromPlayer: true);
            var props = RoofProps(tower);
            var before = broken;
            var roof = tower.Owner.PointToWorld(tower.localBounds.Center + Vector3.Up * tower.localBounds.HalfSize.Y);
            // Nearer than the clear view, on its clear line, so that the props fill the picture.
            var vantage = Vector3.Lerp(Wrecking.ClearView(tower, plan), roof, 0.65f);
            CityTour.CutTo(eye, vantage, roof);
            Run(0.6f);
            tower.DestroyBuilding(pushOut: false, byVesk: false);
            Run(RoofPictureDelay);
            pairs.Add(Draw(), $"{option.Key} {option.GetValueText()}, {props} roof props");
            var shattered = broken - before;
            Expect(
                value == 0f ? shattered == 0 : shattered >= props,
                $"at {option.GetValueText()}, {props} roof props to {(value == 0f ? "vanish" : "break")}, but {shattered} broke"
            );
            Expect(RoofProps(tower) == 0, $"no roof prop left standing at {option.GetValueText()}");
        }

        listeners.ForEach(destruction => destruction.onDestroy -= count);
        option.RevertToDefault(apply: true);
    }

    private static int RoofProps(SingleBuilding tower) =>
        VeskConstants.RooftopProps.Sum(kind =>
            Wrecking
                .StandingProps(tower.FetchRelativeChunk()!, kind)
                .Count(prop => tower.CheckInsideRooftop(prop.Pose.Translation))
        );
}
