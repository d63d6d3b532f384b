using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Assets;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>
/// A screen on a wall takes two holes that let the hero through into the building behind, and breaks at the third; two
/// spans of the bridge and the Ferris wheel are burnt down by the beam, in the detailed look and in the plain one.
/// </summary>
internal sealed class LandmarksPlaytest : DestructionPlaytest
{
    private const float BeamReach = 14f;

    /// <summary>Metres before a screen from which he takes off.</summary>
    private const float ScreenRunUp = 25f;
    private const float FallSeconds = 11f;

    /// <summary>Metres before a screen, and above its middle, from which its holes are filmed.</summary>
    private const float ScreenWatchDistance = 18f;

    private const float ScreenWatchHeight = 1.5f;

    private const float ScreenShotDelay = 0.8f;

    /// <summary>
    /// Metres across from a span's deck, and above it, that the span, the water that it falls in and the spray fill the
    /// picture: from the far side from the beam, since the next bridge downstream stands on the near one.
    /// </summary>
    private static readonly (float Distance, float Height) SpanWatch = (-55f, 12f);

    /// <summary>Metres across from the foot of the wheel's rim, and above it, that the wheel and its wreck are seen whole.</summary>
    private static readonly (float Distance, float Height) WheelWatch = (105f, 14f);

    /// <summary>Metres: the beam is aimed at the rim, since the stand hides the hub.</summary>
    private const float RimAboveHub = 20f;

    /// <summary>The reputation after each change.</summary>
    private readonly List<int> reputations = [];

    protected override void Play()
    {
        OpenCity();
        GameSave.onReputationChange += reputations.Add;
        HoleScreen();
        var bridgeSite = Plan.Sites.First(site => site.Kind == SiteKind.Bridge).Position;

        HoverFacing(bridgeSite + Vector3.Up * 20f, 0f);
        Run(1f);
        var bridge = BridgeDestruction
            .Active.OrderBy(candidate => Vector3.Distance(candidate.Owner.Position, bridgeSite))
            .First();
        // The spans between the end ones, which stand over the water.
        FellSpan(bridge, bridge.Parts[1], detailed: true);
        FellSpan(bridge, bridge.Parts[^2], detailed: false);

        var wheelSite = Plan.Sites.First(site => site.Kind == SiteKind.FerrisWheel).Position;
        HoverFacing(wheelSite + Vector3.Up * 20f, 0f);
        Run(1f);
        var wheel = FerrisDestruction
            .Active.OrderBy(candidate => Vector3.Distance(candidate.Owner.Position, wheelSite))
            .First();
        FellWheel(wheel, detailed: true);
        WorldManager.ResetWorld();
        Run(1f);
        Expect(
            !wheel.Destroyed && wheel.Mesh.Enabled && wheel.Collider.Enabled,
            "the wheel standing again after the reset"
        );
        FellWheel(wheel, detailed: false);
    }

    /// <summary>He flies into the nearest screen on a wall three times: at its left, its right and what is left of it.</summary>
    private void HoleScreen()
    {
        var placement = Plan
            .Props.Where(prop => prop.Kind == PropKind.AnimatedBillboard)
            .MinBy(prop => Vector3.DistanceSquared(prop.Position, HeroStart));
        var normal = Quaternion.FromEuler(0f, placement.Yaw, 0f) * Vector3.Forward;
        HoverFacing(placement.Position + normal * ScreenRunUp, HeadingAlong(-normal));
        Run(1f);
        var screen = Volume
            .Sphere(placement.Position + Vector3.Up * 3f, 8f)
            .AllOverlaps([], hitTriggers: false)
            .Select(collider => collider.Owner.Get<BillboardDestruction>())
            .First(billboard => billboard != null)!;
        var middle = screen.Owner.Get<BoxCollider>()!.Bounds.Center;
        var across = Vector3.Cross(Vector3.Up, normal).Normalized;
        var chunk = KaloChunksGlobal.GetChunkAt(placement.Position)!;
        bool IsBroken() =>
            Wrecking
                .StandingProps(chunk, StaticEntityType.AnimatedBillboard)
                .All(prop => Vector3.Distance(prop.Pose.Translation.Flat, placement.Position.Flat) > 1f);

        var holes = BillboardDestruction.GetWorldHoleCount();
        foreach (var (aside, title) in (ReadOnlySpan<(float, string)>)[(-3.5f, "first"), (3.5f, "second")])
        {
            FlyAt(middle + across * aside, normal);
            WaitUntil(() => State.isInsideBuilding, within: 3f);
            Expect(BillboardDestruction.GetWorldHoleCount() == ++holes, $"the {title} hole in the screen");
            Expect(!IsBroken(), $"the screen whole after its {title} hole");
            ReleaseAll();
            ShotOfTheScreen(middle, normal, $"screen-{title}-hole");
            Press(Ahead);
            WaitUntil(() => !State.isInsideBuilding, within: 8f);
            ReleaseAll();
        }

        // A hole in a screen follows the building's behind, so the third is aimed at the widest part still standing.
        HoverFacing(middle + normal * ScreenRunUp, HeadingAlong(-normal));
        Run(1f);
        var whole = screen.Pieces.MaxBy(piece => piece.Bounds.Size.Y * (piece.Bounds.Size.X + piece.Bounds.Size.Z))!;
        FlyAt(whole.Bounds.Center, normal);
        WaitUntil(IsBroken, within: 3f);
        ReleaseAll();
        ShotOfTheScreen(middle, normal, "screen-broken");
        Run(1f);
        Press(Ahead);
        WaitUntil(() => !State.isInsideBuilding, within: 8f);
        ReleaseAll();
    }

    /// <summary>From the street before the screen, far enough back that all of it and the wall about it are seen.</summary>
    /// <remarks>A moment after the blow, once the pieces that it knocked out have fallen.</remarks>
    private void ShotOfTheScreen(Vector3 middle, Vector3 normal, string title) =>
        Watch(middle + normal * ScreenWatchDistance + Vector3.Up * ScreenWatchHeight, middle, () =>
        {
            Run(ScreenShotDelay);
            Shot(title);
        });

    private void FlyAt(Vector3 point, Vector3 normal)
    {
        HoverFacing(point + normal * ScreenRunUp + Vector3.Down * HeroTemplate.HipHeight, HeadingAlong(-normal));
        Run(1f);
        Press("Boost");
    }

    private void FellSpan(BridgeDestruction bridge, BridgeDestruction.Part span, bool detailed)
    {
        var look = detailed ? "detailed" : "plain";
        WorldManager.Instance!.DetailedDestruction = detailed;
        var target = span.PartDestruction.Owner.Get<Collider>()!.Bounds.Center;
        Burn(target, bridge.Owner.Right, () => span.Destroyed, $"span-{look}", target, SpanWatch);
        Expect(
            bridge.AtleastOneCollapsed && !span.PartDestruction.Owner.IsActive,
            "the span gone and the bridge in parts"
        );
        ExpectChange("BridgePart_Fall");
    }

    private void FellWheel(FerrisDestruction wheel, bool detailed)
    {
        var look = detailed ? "detailed" : "plain";
        WorldManager.Instance!.DetailedDestruction = detailed;
        var wheels = FerrisDestruction.Active.Count;
        var breakingCopies = -1;
        void CountBreakingCopies(Vector3 at, Quaternion turn) =>
            breakingCopies = PrefabExtensions
                .Parent.Children.Where(child => child.Name == wheel.Owner.Name)
                .Sum(copy => copy.GetAllBelow<Component>().Count(IsBreaking));
        wheel.PropDestruction.onDestroy += CountBreakingCopies;
        var rim = wheel.Collider.Bounds.Center + Vector3.Up * RimAboveHub;
        var bounds = wheel.Collider.Bounds;
        Burn(
            rim,
            wheel.Owner.Forward,
            () => wheel.Destroyed,
            $"wheel-{look}",
            bounds.Center with
            {
                Y = bounds.Min.Y,
            },
            WheelWatch
        );
        wheel.PropDestruction.onDestroy -= CountBreakingCopies;
        Expect(!wheel.Mesh.Enabled && !wheel.Collider.Enabled, "the wheel gone");
        Expect(
            breakingCopies == 0 && FerrisDestruction.Active.Count == wheels,
            $"a sinking copy that holds nothing that breaks or is culled, not {breakingCopies} such parts"
        );
        ExpectChange("FerrisWheel_Fall");
    }

    /// <summary>What a wheel's copy would bring into the wheels, the cullers and the solid world.</summary>
    private static bool IsBreaking(Component part) =>
        part is FerrisDestruction or FerrisLink or PropDestruction or Collider;

    /// <param name="watched">What the fall is filmed round, from the side that the beam comes from.</param>
    private void Burn(
        Vector3 target,
        Vector3 side,
        Func<bool> isDown,
        string title,
        Vector3 watched,
        (float Distance, float Height) watch
    )
    {
        var from = target + side * BeamReach;
        HoverFacing(from + Vector3.Down * HeroTemplate.HipHeight, HeadingAlong(-side));
        WaitUntil(() => State.Energy == VeskState.MaxEnergy, within: 20f);
        LookAt(target);
        var changes = reputations.Count;
        Press("Laser");
        WaitUntil(isDown, within: 8f);
        Release("Laser");
        marks.Add(changes);
        Watch(watched + side * watch.Distance + Vector3.Up * watch.Height, watched, () =>
        {
            FilmStrip(title, seconds: 6f, pictures: 12);
            Run(FallSeconds - 6f);
        });
    }

    private readonly List<int> marks = [];

    private void ExpectChange(string key)
    {
        var before = marks[^1] == 0 ? (int?)null : reputations[marks[^1] - 1];
        var steps = reputations.Skip(marks[^1]).ToList();
        Expect(steps.Count == 1, $"one change of reputation for {key}, not {steps.Count}");
        if (before is { } previous)
        {
            Expect(steps[0] - previous == VeskResource.Data.ReputationLookup.GetInt(key), $"the change of {key}");
        }
    }
}
