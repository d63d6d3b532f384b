namespace Brightmoor.Game.Tests;

public sealed class LiftTests
{
    private static readonly Vector3 Hero = Vector3.Zero;
    private static readonly Vector3 Eye = new(0f, 1f, -3f);

    public static TheoryData<Vector3?, Vector3?, int> Candidates =>
        new()
        {
            // Each straight ahead: the pedestrian wins the tie.
            { new Vector3(0f, 1f, 5f), new Vector3(0f, 1f, 9f), 0 },
            { null, new Vector3(0f, 1f, 9f), 1 },
            { new Vector3(4f, 1f, 5f), new Vector3(0f, 1f, 9f), 1 },
            // Exactly at the squared reach of 400 is out of it.
            { new Vector3(0f, 0f, 20f), null, -1 },
            { new Vector3(0f, 0f, 19.9f), null, 0 },
            // A score of exactly 0.5, 60° off the look, can't win; a little above it can.
            { Eye + new Vector3(MathF.Sqrt(3f), 0f, 1f) * 4f, null, -1 },
            { Eye + new Vector3(1.7f, 0f, 1f) * 4f, null, 0 },
            // Behind the camera, or nothing at all.
            { new Vector3(0f, 1f, -6f), null, -1 },
            { null, null, -1 },
        };

    [Theory]
    [MemberData(nameof(Candidates))]
    public void TheCandidateMostAlongTheLookWinsWithinReach(Vector3? pedestrian, Vector3? vehicle, int winner)
    {
        Vector3?[] places = [pedestrian, vehicle];
        Assert.Equal(winner, Vesk_Lift.BestCandidate(places, Hero, Eye, Vector3.Forward, squaredReach: 400f));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(35f, 35f)]
    [InlineData(-120f, 120f)]
    [InlineData(180f, 180f)]
    [InlineData(0.01f, 0f)]
    public void ATurnIsMeasuredInDegreesWhicheverWayAndATinyOneIsNone(float yaw, float degrees)
    {
        var turn = Vesk_Lift.TurnDegrees(Quaternion.Identity, Quaternion.FromEuler(0f, yaw, 0f));
        Assert.Equal(degrees, turn, 0.01f);
    }
}
