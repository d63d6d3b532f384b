/*
 * Checks character skins by measuring their meshes: triangle counts against a budget, and how far
 * vertices move when a face shape is applied. Both budget tests count through SoundTriangles,
 * which also asserts that the mesh is sound, so a bad vertex fails them before a count is
 * compared. The face test bakes one person's body in a headless host and compares it with the same
 * body at rest.
 */
namespace Brightmoor.Content.Tests;

public sealed class CharacterKitTests
{
    /// <summary>
    /// Half the budget is the floor, so a figure that is too coarse fails as well: at Near, 1750 to
    /// 3500 triangles pass.
    /// </summary>
    [Theory]
    [InlineData(Detail.Near, 3500)]
    [InlineData(Detail.Middle, 1200)]
    [InlineData(Detail.Far, 350)]
    public void EverySamplePersonIsSoundAndWithinBudget(Detail detail, int budget) =>
        Assert.All(SamplePeople.All, person =>
            Assert.InRange(SoundTriangles(person.Whole(detail)), budget / 2, budget)
        );

    [Fact]
    public void EverySuitIsSoundAndWithinBudget() =>
        Assert.All(SuitDesigns.All, suit =>
            Assert.InRange(
                SoundTriangles(VeskFigure.Face) + SoundTriangles(suit.Body) + SoundTriangles(suit.Cape.Skin),
                6000,
                9000
            )
        );

    [Fact]
    public void EachFaceShapeMovesTheFaceALittleAndNothingBelowTheNeck()
    {
        using var host = new HeadlessHost();
        var (rig, skin) = (new SceneObject("Rig"), SamplePeople.All[0].Whole(Detail.Near));
        var neck = skin.Skeleton.Build(rig)[skin.Skeleton.IndexOf(HumanBone.Neck)];
        var body = new SceneObject("Body", rig).Add(new SkinnedRenderer { Skin = skin });
        var rest = body.Bake().Positions.ToArray();
        foreach (var shape in Enum.GetValues<FaceShape>())
        {
            body.SetShapeWeight((int)shape, BlendShape.FullWeight);
            // Pairs vertices by index and keeps those that differ. A shape that moves nothing
            // fails too, since Max throws on an empty list.
            var moved = rest.Zip(body.Bake().Positions.ToArray()).Where(pair => pair.First != pair.Second).ToList();
            // Cleared before the next shape, so that each is measured alone against the one rest
            // pose.
            body.SetShapeWeight((int)shape, 0f);

            Assert.InRange(moved.Max(pair => Vector3.Distance(pair.First, pair.Second)), 0.003f, 0.03f);
            Assert.All(moved, pair => Assert.True(pair.First.Y > neck.Position.Y));
        }
    }

    private static int SoundTriangles(Skin skin)
    {
        Assert.All(skin.Mesh.Positions.ToArray(), point => Assert.True(point.IsAllFinite));
        Assert.All(skin.Mesh.Normals.ToArray(), normal => Assert.Equal(1f, normal.Length(), 0.01f));
        Assert.All(skin.Mesh.BoneWeights.ToArray(), weights => Assert.Equal(1f, Vector4.Sum(weights.Weights), 0.001f));
        return skin.Mesh.Indices().Length / 3;
    }
}
