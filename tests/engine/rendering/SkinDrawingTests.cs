/*
 * Draws copies of one skinned puppet in a single frame and reads pixels back to check that each
 * square follows its own copy's hips. The original is only a source: Copy clones it, wakes the
 * clone and shifts its hips. The test then swaps one copy for a new one and measures what a drawn
 * frame allocates.
 */
namespace Brightmoor.Engine.Tests;

public sealed class SkinDrawingTests : RenderingTest
{
    [Fact]
    public void SkinsDrawnInOneFrameKeepTheirOwnPosesAndANewCopyDrawsWithoutAllocating()
    {
        var original = Puppet.Stand();
        var mesh = new Mesh()
            .SetPositions([new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, 1.5f, 0f), new(-0.5f, 1.5f, 0f)])
            .SetIndices([0, 2, 1, 0, 3, 2])
            .SetBoneWeights([.. Enumerable.Repeat(BoneWeights.Single(0), 4)])
            .ComputeNormals();
        var skin = new SceneObject("Skin", original.Owner);
        skin.Add(new SkinnedRenderer { Skin = new Skin(mesh, original.Skeleton!), Material = Unlit(Color.Red) })
            .BindTo(original.Owner);
        original.Owner.SetActive(false);
        var (left, right) = (Copy(original, -1.5f), Copy(original, 1.5f));
        // These hips go ten metres up, so the middle must be black. A pose shared between the
        // copies would put all the squares in one place.
        Copy(original, 0f).Bone(HumanBone.Hips)!.LocalPosition += Vector3.Up * 10f;

        var picture = Host.TakePicture();
        AssertColor(Color.Red, At(picture, -1.5f, 0f, 4f));
        AssertColor(Color.Red, At(picture, 1.5f, 0f, 4f));
        AssertColor(Color.Black, At(picture, 0f, 0f, 4f));

        right.Owner.Destroy();
        Host.StepDrawn();
        var added = Copy(original, 1.5f);
        // Takes the new copy through its first step before the reading, so that cost stays out of
        // the measured frame.
        Host.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepDrawn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(added.Owner.GetBelow<SkinnedRenderer>()!.IsSeen && left.Owner.IsActive);
    }

    /// <summary>A live copy in front of the eye whose hips, and the square that they carry, are moved aside by its pose.</summary>
    private static Animator Copy(Animator original, float x)
    {
        var copy = original.Owner.Instantiate();
        copy.SetActive(true);
        copy.Position = new Vector3(0f, -1f, 4f);
        var animator = copy.Get<Animator>()!;
        animator.Bone(HumanBone.Hips)!.LocalPosition += Vector3.Right * x;
        return animator;
    }
}
