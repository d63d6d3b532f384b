/*
 * Follows a fast box, a stack of crates and a rag doll through a single run of one scene. The top
 * crate's place is noted before time moves, the shot is checked in flight, and sleep marks the
 * moment to judge the stack and the doll. The touch diaries are read last, once both have settled.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>A stack sleeps, a rag doll comes to rest, a fast box is stopped, and touches are reported once and in order.</summary>
internal sealed class PhysicsPlaytest : Playtest
{
    protected override void Play()
    {
        Open(PhysicsYard.SceneName);
        var crates = Named("Stack").GetAllBelow<PhysicsBody>();
        var limbs = Named("Doll").GetAllBelow<PhysicsBody>();
        var (shot, topCrate) = (Named("Shot"), crates[^1].Position);
        Expect(shot.Require<PhysicsBody>().Velocity.X > 99f);
        WaitUntil(() => shot.Position.X > -3f, within: 0.3f);
        Shot("shot-in-flight");
        FilmStrip("falling", seconds: 3f);
        // At 99 m/s the box covers about a metre in a hundredth of a second, yet it must still be
        // on the near side.
        Expect(shot.Position.X < PhysicsYard.WallX);

        WaitUntil(() => crates.TrueForAll(crate => crate.IsAsleep));
        Expect(
            (crates[^1].Position - topCrate) is var sunk
                && sunk.Y > -PhysicsYard.StackDrop - 0.1f
                && sunk.Flat.Length() < 0.05f,
            "the stack to stand"
        );

        WaitUntil(() => limbs.TrueForAll(limb => limb.IsAsleep), within: 15f);
        Expect(limbs.TrueForAll(limb => limb.Position.Y is > 0f and < 1.6f), "the doll to have fallen down the steps");
        Expect(
            limbs.TrueForAll(limb => Vector3.Distance(limb.Position, limbs[0].Position) < 1f),
            "the doll to hold together"
        );

        // The list pattern fixes length and order, so a repeated enter fails.
        Expect(Named("Gate").Require<TouchDiary>().Entries is ["enter Ball", "leave Ball"]);
        Expect(Named("Ball").Require<TouchDiary>().Entries is ["hit Ground"]);
        Shot("at-rest");
    }
}
