using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The hero in the standing city, with the buildings, props and landmarks near him to break.</summary>
internal abstract class DestructionPlaytest : HeroPlaytest
{
    protected static readonly CityPlan Plan = CityPlan.Generate();

    protected static Vector3 HeroStart => Plan.PlaceOf(PlaceKind.HeroStart).Position;

    protected void OpenCity()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
    }

    /// <summary>Puts him hovering in the city with his feet at a place, facing along a heading.</summary>
    protected void HoverFacing(Vector3 feet, float heading)
    {
        ReleaseAll();
        WaitUntil(() => !IsFlying && !State.isCrashLanding && !State.isAttacking, within: 5f);
        if (!IsHovering)
        {
            Tap("Hover");
            WaitUntil(() => IsHovering, within: 1f);
        }

        Put(feet, heading);
        Look(heading, 0f);
        Run(0.3f);
    }

    /// <summary>Where he hovers to face a wall from a distance, with his middle at the point.</summary>
    protected static Vector3 FeetBefore(Vector3 point, Vector3 normal, float distance) =>
        point + normal * distance + Vector3.Down * HeroTemplate.HipHeight;

    protected static float HeadingAlong(Vector3 direction) => direction.XZ.Heading;

    /// <summary>Lends the game's camera to a fixed view while something happens, and gives it back to the hero.</summary>
    protected void Watch(Vector3 from, Vector3 subject, Action during)
    {
        var eye = Camera.Main!.Owner;
        var (parent, position, rotation) = (eye.Parent, eye.LocalPosition, eye.LocalRotation);
        CityTour.CutTo(CityTour.TakeCamera(), from, subject);
        during();
        eye.SetParent(parent, keepWorldPose: false);
        eye.SetLocalPose(position, rotation);
        Rig.Enabled = true;
        Rig.SuddenCenter();
    }
}
