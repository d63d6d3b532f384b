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

    /// <summary>
    /// The trigger in which the hero buys is a ball of several metres round the pad: if the beams saw it, a beam fired
    /// from beside it would burst in the air there, and one fired from on the pad would burst in front of his face.
    /// </summary>
    [Fact]
    public void BeamsPassThroughThePointsTrigger()
    {
        using var host = new HeadlessHost();
        new HeroLayers().Install();
        CombatServices.HealthPoint(new SceneObject("Health points"), 0, Vector3.Zero);
        var beams = new LayerSelector(HeroLayers.BeamTargets).Mask;

        var met = Casts.Ray(new Vector3(-20f, 1.5f, 0f), Vector3.UnitX, out var hit, 40f, beams);
        Assert.False(met, met ? $"a beam across the point meets {hit.Object.Name}" : "");
    }
}
