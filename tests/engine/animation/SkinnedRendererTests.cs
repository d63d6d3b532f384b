/*
 * Tests that a skinned mesh follows its bones and blend shapes, both in its bounds and when baked.
 * The constructor builds a three-vertex mesh on a Puppet rig, and each test then changes bones or
 * shape weights and reads the renderer back without running a frame. The renderer sits on a child
 * of the rig, so copying the rig copies it too.
 */
namespace Brightmoor.Engine.Tests;

public sealed class SkinnedRendererTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Animator puppet;
    private readonly SkinnedRenderer renderer;

    public SkinnedRendererTests()
    {
        // Vertex 0 hangs on the hips at height 1; vertices 1 and 2 hang on the foot at height 0.
        var mesh = new Mesh()
            .SetPositions([Vector3.Up, Vector3.Zero, Vector3.Right * 0.1f])
            .SetIndices([0, 2, 1])
            .SetBoneWeights([BoneWeights.Single(0), BoneWeights.Single(3), BoneWeights.Single(3)])
            .ComputeNormals();
        puppet = Puppet.Stand();
        var skin = new Skin(mesh, puppet.Skeleton!, new BlendShape("Tall", [Vector3.Up, Vector3.Zero, Vector3.Zero]));
        renderer = new SceneObject("Skin", puppet.Owner).Add(new SkinnedRenderer { Skin = skin });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheBoundsAndABakedMeshFollowBonesAndShapes()
    {
        puppet.Owner.Position = Vector3.Right * 100f;
        // Swings the straight leg forward about the hips, which takes the foot from (0, 0, 0) to
        // (0, 1, 1) within the rig.
        puppet.Bone(HumanBone.LeftUpperLeg)!.LocalEuler = Vector3.Right * -90f;
        Near.Equal(new Vector3(100f, 1f, 0f), renderer.Bounds.Min);
        Near.Equal(new Vector3(100.1f, 1f, 1f), renderer.Bounds.Max);

        renderer.SetShapeWeight(renderer.IndexOfShape("Tall"), 50f);
        var baked = renderer.Bake();
        // Half of the shape lifts the vertex from 1 to 1.5. Baked positions leave out the rig's
        // 100 to the right, and the source mesh must stay as it was.
        Near.Equal(Vector3.Up * 1.5f, baked.Positions[0]);
        Near.Equal(new Vector3(0f, 1f, 1f), baked.Positions[1]);
        Assert.Equal(Vector3.Up, renderer.Skin!.Mesh.Positions[0]);
    }

    [Theory]
    [InlineData(150f, 2.5f)]
    [InlineData(-50f, 0.5f)]
    [InlineData(float.NaN, 1f)]
    public void AShapeOvershootsBeyondItsFullWeightAndGoesBackBelowNothing(float weight, float height)
    {
        renderer.SetShapeWeight(renderer.IndexOfShape("Tall"), weight);
        Near.Equal(Vector3.Up * height, renderer.Bake().Positions[0]);
        // A weight that is not finite is stored as 0, so the vertex stays at its rest height of 1.
        Assert.Equal(float.IsFinite(weight) ? weight : 0f, renderer.GetShapeWeight(0));
    }

    [Fact]
    public void ABoneOfNoSizeCollapsesItsVerticesAndNothingMore()
    {
        puppet.Bone(HumanBone.LeftLowerLeg)!.LocalScale = Vector3.Zero;
        var baked = renderer.Bake();
        // The foot is a child of the shin, so its vertices shrink to the shin's own place at
        // height 0.5.
        Near.Equal(Vector3.Up * 0.5f, baked.Positions[2]);
        Assert.All(baked.Normals.ToArray(), normal => Assert.True(normal.IsAllFinite));
    }

    [Fact]
    public void ACopyUsesItsOwnBonesUntilItIsMovedToAnotherRig()
    {
        renderer.BindTo(puppet.Owner);
        var copy = puppet.Owner.Instantiate();
        copy.Position = Vector3.Forward * 10f;
        var copied = copy.GetBelow<SkinnedRenderer>()!;
        Assert.Equal(10f, copied.Bounds.Center.Z, 1e-4f);

        copied.BindTo(puppet.Owner);
        Assert.Equal(0f, copied.Bounds.Center.Z, 1e-4f);
    }
}
