using Brightmoor.Content;
using Brightmoor.Game;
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

    /// <summary>Metres: near and low enough, across from it, that a falling span or the wheel fills the picture.</summary>
    private const float WatchDistance = 75f;

    private const float WatchHeight = 26f;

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
        FellSpan(bridge, bridge.Parts[0], detailed: true);
        FellSpan(bridge, bridge.Parts[^1], detailed: false);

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
            Shot($"screen-{title}-hole");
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
        Shot("screen-broken");
        Run(1f);
        Press(Ahead);
        WaitUntil(() => !State.isInsideBuilding, within: 8f);
        ReleaseAll();
    }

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
        Burn(target, bridge.Owner.Right, () => span.Destroyed, $"span-{look}");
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
        var rim = wheel.Collider.Bounds.Center + Vector3.Up * RimAboveHub;
        Burn(rim, wheel.Owner.Forward, () => wheel.Destroyed, $"wheel-{look}", watched: wheel.Collider.Bounds.Center);
        Expect(!wheel.Mesh.Enabled && !wheel.Collider.Enabled, "the wheel gone");
        ExpectChange("FerrisWheel_Fall");
    }

    /// <param name="watched">What the fall is filmed round, when not the point that the beam burns.</param>
    private void Burn(Vector3 target, Vector3 side, Func<bool> isDown, string title, Vector3? watched = null)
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
        var subject = watched ?? target;
        Watch(subject + side * WatchDistance + Vector3.Up * WatchHeight, subject, () =>
        {
            FilmStrip(title, seconds: 8f, pictures: 8);
            Run(FallSeconds - 8f);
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
