namespace Brightmoor.Content.Tests;

public sealed class HealthPointTests
{
    /// <summary>
    /// The pad lies on the ground and is seen from above, so each of its faces must face up: one wound the other way is
    /// culled, and leaves only a sliver of its far rim standing on the paving.
    /// </summary>
    [Fact]
    public void EveryFaceOfThePadFacesUp()
    {
        using var host = new HeadlessHost();
        var point = CombatServices.HealthPoint(new SceneObject("Health points"), 0, Vector3.Zero);
        var pad = point
            .Owner.GetAllBelow<MeshRenderer>()
            .Select(renderer => renderer.Mesh!)
            .Single(mesh => mesh.Name == "Health pad");

        foreach (var corners in pad.Indices().ToArray().Chunk(3))
        {
            var winding = Outlines.NormalOf([.. corners.Select(corner => pad.Positions[corner])]);
            Assert.True(winding.Y > 0.5f, $"a face of the pad faces {winding}");
        }
    }
}
