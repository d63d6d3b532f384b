using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.LOD;
using static HALDENGameOptions.GO_GraphicsSettings;

namespace Brightmoor.Tools;

// The destruction row's pair: a tower falls at each setting, and its roof props either break or vanish.
internal sealed partial class OptionsPlaytest
{
    /// <summary>Seconds after the fall begins at which the roof is pictured, when the props are breaking.</summary>
    private const float RoofPictureDelay = 0.2f;

    /// <summary>
    /// The same tower falls once at each setting, in a city opened afresh for each, since a fallen tower stays down.
    /// </summary>
    private void RoofPropsInACollapse()
    {
        Vector3? towerAt = null;
        var closeUps = new List<(Picture, string)>();
        Manager.RevertAllToDefault();
        Manager.SaveAll();
        foreach (var value in (float[])[0f, 1f])
        {
            Preferences.SetFloat(GO_SettingsPage.SaveKeyOf(PAGE_KEY, DESTRUCTION_QUALITY), value);
            OpenTheCity();
            WaitUntil(() => !VeskState.Instance.cutsceneMode, within: 20f);
            KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
            eye = CityTour.TakeCamera();
            var option = Manager.GraphicsSettingsPage!.Find(DESTRUCTION_QUALITY)!;
            Expect(option.Value == value, $"{DESTRUCTION_QUALITY} read as {value} when the city opens");
            var tower = TowerWithRoofProps(towerAt);
            towerAt = tower.Owner.Position;
            closeUps.AddRange(FellTheTower(tower, option, value));
        }

        foreach (var (picture, caption) in closeUps)
        {
            pairs.Add(picture, caption);
        }

        var row = Manager.GraphicsSettingsPage!.Find(DESTRUCTION_QUALITY)!;
        row.RevertToDefault(apply: true);
        Preferences.SetFloat(GO_SettingsPage.SaveKeyOf(PAGE_KEY, DESTRUCTION_QUALITY), row.DefaultValue);
    }

    /// <summary>The first tower near the hero with props on its roof, or the one that stands at a place.</summary>
    private static SingleBuilding TowerWithRoofProps(Vector3? at)
    {
        var towers = Wrecking
            .BuildingsNear(GameManager.Instance.VeskController.Owner.Position, rings: 3)
            .Where(tower => RoofProps(tower) >= 2)
            .ToList();
        var tower = at is { } place
            ? towers.FirstOrDefault(tower => Vector3.Distance(tower.Owner.Position, place) < 0.1f)
            : towers.FirstOrDefault();
        Expect(tower != null, "a tower with props on its roof");
        return tower!;
    }

    /// <summary>
    /// Fells the tower, picturing its roof before the fall and as it begins; answers those pictures' parts round the
    /// props, enlarged, in which the props stand small on a wide roof.
    /// </summary>
    private List<(Picture, string)> FellTheTower(SingleBuilding tower, GO_Option option, float value)
    {
        var plan = CityPlan.Generate();
        var broken = 0;
        var listeners = VeskConstants
            .RooftopProps.Select(kind =>
                CityRenderers.Instance!.GetStaticRenderer(kind).OrNull()?.colliderPrefab?.Root.Get<PropDestruction>()
            )
            .OfType<PropDestruction>()
            .ToList();
        Action<Vector3, Quaternion> count = (_, _) => broken++;
        listeners.ForEach(destruction => destruction.onDestroy += count);

        var props = RoofProps(tower);
        var roof = tower.Owner.PointToWorld(tower.localBounds.Center + Vector3.Up * tower.localBounds.HalfSize.Y);
        // Nearer than the clear view, on its clear line, so that the props fill the picture.
        var vantage = Vector3.Lerp(Wrecking.ClearView(tower, plan), roof, 0.65f);
        CityTour.CutTo(eye, vantage, roof);
        Run(0.6f);
        var setting = $"{option.Key} {option.GetValueText()}";
        var before = Draw();
        pairs.Add(before, $"{setting}, {props} roof props, before the fall");
        var propsAt = BusiestPart(RoofPropPlaces(tower), RoofCloseUp);
        tower.DestroyBuilding(pushOut: false, byVesk: false);
        Run(RoofPictureDelay);
        var falling = Draw();
        pairs.Add(falling, $"{setting}, {props} roof props, falling");
        listeners.ForEach(destruction => destruction.onDestroy -= count);
        Expect(
            value == 0f ? broken == 0 : broken >= props,
            $"at {option.GetValueText()}, {props} roof props to {(value == 0f ? "vanish" : "break")}, but {broken} broke"
        );
        Expect(RoofProps(tower) == 0, $"no roof prop left standing at {option.GetValueText()}");
        var region = before.Around(propsAt, RoofCloseUp);
        var shown = $"{RoofCloseUpZoom} times full size";
        return
        [
            (before.Crop(region).Enlarged(RoofCloseUpZoom), $"{setting}, before the fall, {shown}"),
            (falling.Crop(region).Enlarged(RoofCloseUpZoom), $"{setting}, falling, {shown}"),
        ];
    }

    /// <summary>How many times the roof's props are enlarged in their close-ups.</summary>
    private const int RoofCloseUpZoom = 2;

    private static Int2 RoofCloseUp => new(CloseUpSize.X / RoofCloseUpZoom, CloseUpSize.Y / RoofCloseUpZoom);

    private static List<Vector3> RoofPropPlaces(SingleBuilding tower) =>
        [
            .. VeskConstants.RooftopProps.SelectMany(kind =>
                Wrecking
                    .StandingProps(tower.FetchRelativeChunk()!, kind)
                    .Select(prop => prop.Pose.Translation)
                    .Where(tower.CheckInsideRooftop)
            ),
        ];

    private static int RoofProps(SingleBuilding tower) =>
        VeskConstants.RooftopProps.Sum(kind =>
            Wrecking
                .StandingProps(tower.FetchRelativeChunk()!, kind)
                .Count(prop => tower.CheckInsideRooftop(prop.Pose.Translation))
        );
}
