using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class RagdollRestTests
{
    /// <summary>
    /// Thrown down a flight of steps, as the physics yard throws her, however she lands: elbows and knees bend only
    /// their own way, and the head never tips back far, so that a body at rest lies limp instead of propped on its limits.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -9f)]
    [InlineData(0f, 0f, -11f)]
    [InlineData(0.3f, 0f, -9f)]
    [InlineData(0f, 0.5f, -8f)]
    [InlineData(-0.5f, 0f, -7f)]
    [InlineData(0f, 1f, -10f)]
    [InlineData(0f, 0f, 9f)]
    public void ABodyThrownDownStepsComesToRestWithItsJointsBentOnlyAsOursBend(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        new SceneObject("Ground") { Position = Vector3.Down * 0.5f }.Add(
            new BoxCollider { Size = new Vector3(40f, 1f, 40f) }
        );
        Solids.Stairs(foot: new Vector3(0f, 0f, -1f), steps: 9, rise: 0.3f, run: 0.33f, width: 3f, isRailed: true);
        var ragdoll = RagdollTemplate.Build();
        ragdoll.Position = new Vector3(0f, 2.72f, 1.75f);
        ragdoll.SetActive(true);
        host.Step();
        ragdoll.Require<NPCRagdoll>().Spine!.Velocity = new Vector3(x, y, z);
        var bodies = ragdoll.GetAllBelow<PhysicsBody>();

        host.Run(6f);

        Assert.All(bodies, body => Assert.True(body.IsAsleep, $"{body.Owner.Name} still moves"));
        foreach (var side in (ReadOnlySpan<string>)["Left", "Right"])
        {
            var (elbow, outward) = Bend(ragdoll, side + "Arm", side + "ForeArm");
            Assert.InRange(elbow, -8f, 148f);
            Assert.InRange(outward, -12f, 12f);
            var (knee, kneeOutward) = Bend(ragdoll, side + "UpLeg", side + "Leg");
            Assert.InRange(-knee, -8f, 148f);
            Assert.InRange(kneeOutward, -12f, 12f);
        }

        var (nod, _) = Bend(ragdoll, "Spine", "Head", straight: Vector3.Up);
        Assert.InRange(nod, -25f, 50f);
    }

    /// <summary>
    /// How far, in degrees, the child bone has turned its way forward from its parent's, and how far out of that plane.
    /// </summary>
    private static (float Forward, float Outward) Bend(
        SceneObject ragdoll,
        string parent,
        string child,
        Vector3? straight = null
    )
    {
        var (upper, lower) = (Bone(parent), Bone(child));
        var way = straight ?? Vector3.Down;
        var turned = upper.Rotation.Inverted * (lower.Rotation * way);
        var forward = MathF.Atan2(turned.Z, Vector3.Dot(turned, way)) * Maths.RadiansToDegrees;
        var outward = MathF.Asin(Maths.Clamp(turned.X, -1f, 1f)) * Maths.RadiansToDegrees;
        return (forward, outward);

        SceneObject Bone(string name) => ragdoll.FindDescendant(HumanRig.Prefix + name)!;
    }
}
