namespace Brightmoor.Content.Tests;

public sealed class RoomTests
{
    public static TheoryData<int> Designs => [.. Enumerable.Range(0, RoomDesigns.All.Count)];

    /// <summary>
    /// The floor of each whole room is laid in two tones, and the light baked into it pools: brighter under the lamps
    /// and by the walls that the day comes in at, darker away from them. A floor of one quad would hold only the light
    /// of its four corners, evenly spread.
    /// </summary>
    [Theory]
    [MemberData(nameof(Designs))]
    public void EveryFloorIsLaidInTwoTonesUnderLightThatPools(int design)
    {
        var (whole, _) = RoomTemplates.MeshesOf(design);
        var floor = Enumerable
            .Range(0, whole.VertexCount)
            .Where(vertex =>
                MathF.Abs(whole.Positions[vertex].Y + RoomBuilder.Half) < 1e-3f && whole.Normals[vertex].Y > 0.99f
            )
            .ToList();

        Assert.True(floor.Select(vertex => whole.Colors[vertex]).Distinct().Count() >= 2, "two tones on the floor");
        var light = floor.Select(vertex => whole.Uv(1, vertex).X).ToList();
        Assert.True(
            light.Max() - light.Min() > 0.1f,
            $"the day's light on the floor runs {light.Min()} to {light.Max()}"
        );
    }
}
