using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// The hero comes down on the pontoon out on the bay and stands on its boards, which carry him up and down on the swell;
/// where its hatch is open the deck has no floor.
/// </summary>
internal sealed class PontoonPlaytest : DestructionPlaytest
{
    /// <summary>Metres of rise and fall of the deck, at the least, over a few seconds.</summary>
    private const float LeastBob = 0.1f;

    protected override void Play()
    {
        OpenCity();
        var place = Plan.PlaceOf(PlaceKind.Pontoon);
        var deck = Find.All<PlaneHoleColliderAuthoring>().Single().Owner;
        var plane = deck.Get<PlaneHoleColliderAuthoring>()!;
        ExpectNear(0f, Vector3.Distance(deck.Position.Flat, place.Position.Flat), 1f);

        var spot = deck.PointToWorld(new Vector3(-2f, 0f, -4.5f));
        HoverFacing(spot + Vector3.Up * 1.5f, place.Yaw + 180f);
        Tap("Hover");
        WaitUntil(() => State.isGrounded && IsOnFoot, within: 4f);
        Run(1f);
        Expect(
            Hero.GroundCheck._hitTransform.OrNull()?.IsWithin(deck) == true,
            "standing on the pontoon's own deck colliders"
        );
        Shot("standing");

        var (lowest, highest) = (float.MaxValue, float.MinValue);
        var seat = deck.PointToLocal(Position);
        for (var frame = 0; frame < 4f * Host.FrameRate; frame++)
        {
            Step();
            (lowest, highest) = (MathF.Min(lowest, Position.Y), MathF.Max(highest, Position.Y));
        }

        Expect(highest - lowest > LeastBob, $"the swell to lift and drop him, not {highest - lowest} m");
        ExpectNear(0f, Vector3.Distance(seat, deck.PointToLocal(Position)), 0.2f);
        Expect(State.isGrounded, "still on the deck as it bobs");

        foreach (var hole in plane.Holes)
        {
            var above = deck.PointToWorld(new Vector3(hole.center.X, 1f, hole.center.Y));
            var isFloored =
                Casts.Ray(above, Vector3.Down, out var hit, 1.5f, LayerMask.Of(GameLayers.Ground))
                && hit.Object.IsWithin(deck);
            Expect(!isFloored, $"no floor in the deck's opening at {hole.center}");
        }

        Look(place.Yaw, 20f);
        Run(0.5f);
        Shot("bay");
    }
}
