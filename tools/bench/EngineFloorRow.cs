/*
 * Draws the reference scene through the engine's own objects and renderers, and holds its frame to
 * 1.15 times the floor. Build takes its measures from FloorLayout, and Measure turns the camera
 * through the scene twice, keeping the costs of the second turn.
 */
namespace Brightmoor.Tools;

/// <summary>The renderer's own cost: the reference scene again, with an object and a renderer for each box.</summary>
internal sealed class EngineFloorRow : BenchRow
{
    private const int Frames = 90;

    protected override void Measure()
    {
        Open(Build);
        var eye = Camera.Main!.Owner;
        var frame = 0;
        // The counter is shared by both samples and isn't reset, so the measured turn asks for
        // views 90 to 179.
        void Turn() => eye.Rotation = FloorLayout.ViewAt(frame++, Frames);

        // A first turn compiles the shaders and grows the buffers.
        Sample(Frames, draw: true, Turn);
        var costs = Sample(Frames, draw: true, Turn);
        ReportAgainstFloor("the floor's scene through the engine", costs.MedianMilliseconds, budget: 1.15);
        Report("allocation in a drawn frame", costs.MedianBytes, "bytes", budget: 0);
        Report("draw calls", RenderStatistics.DrawCalls, "");
    }

    private static void Build()
    {
        // Shadows, fog and camera follow FloorLayout because the ratio means something only while
        // both scenes ask for the same work. Changing a value here alone would skew it.
        RenderQuality.ShadowDistance = FloorLayout.ShadowReach;
        // The cast isn't checked, so the map size must be the number of a defined
        // ShadowResolution.
        RenderQuality.ShadowResolution = (ShadowResolution)FloorLayout.ShadowMapSize;
        Lighting.FogEnd = FloorLayout.FarPlane;
        new SceneObject("Sun") { Rotation = FloorLayout.SunRotation }.Add<SunLight>();
        new SceneObject("Camera") { Tag = Camera.MainTag, Position = FloorLayout.Eye }.Add(
            new Camera
            {
                FieldOfView = FloorLayout.FieldOfView,
                NearPlane = FloorLayout.NearPlane,
                FarPlane = FloorLayout.FarPlane,
                BackgroundColor = Lighting.FogColor,
            }
        );

        // One mesh and one material serve all the boxes, and each object's scale gives its box its
        // size, with roof.Y as the height.
        var box = new Mesh("Box")
            .SetPositions([.. FloorLayout.Faces.SelectMany(FloorLayout.CornersOf)])
            .SetIndices(FloorLayout.Indices)
            .ComputeNormals();
        var windows = new Material("floor-windows");
        foreach (var (index, roof) in FloorLayout.Roofs().Index())
        {
            var size = new Vector3(FloorLayout.BoxWidth, roof.Y, FloorLayout.BoxWidth);
            // Shadow casters are picked by position in the list, so the order of Roofs decides
            // which boxes cast.
            var shadows = index < FloorLayout.ShadowCasters ? ShadowCasting.On : ShadowCasting.Off;
            new SceneObject("Box") { Position = roof.Flat, LocalScale = size }.Add(
                new MeshRenderer
                {
                    Mesh = box,
                    Material = windows,
                    Shadows = shadows,
                }
            );
        }

        // A material of its own lets the ground change queue without moving the boxes along with
        // it.
        var paving = new Material("floor-windows") { Queue = RenderQueue.Ground };
        new SceneObject("Ground")
        {
            Euler = new Vector3(90f, 0f, 0f),
            LocalScale = new Vector3(FloorLayout.GroundWidth),
        }.Add(
            new MeshRenderer
            {
                Mesh = Primitives.Quad,
                Material = paving,
                Shadows = ShadowCasting.Off,
            }
        );
    }
}
