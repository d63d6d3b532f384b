using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>Collapse templates playing for real, with their dust, as film strips by day and by night.</summary>
internal sealed class CollapseSheet : GallerySheet
{
    private const int Pictures = 10;
    private const float Seconds = 11f;

    /// <summary>Degrees: as wide as the game's own camera, since these are the views that a player gets.</summary>
    private const float FieldOfView = 60f;

    private static readonly Int2 Cell = new(300, 400);

    /// <summary>A slender glass tower, a stone block and a low brick one.</summary>
    private static readonly int[] Falls = [3, 15, 24];

    /// <summary>Looking up from across the street, and across from a roof half as high.</summary>
    private static readonly (string Name, float Height, float Distance)[] Views =
    [
        ("street", 0.02f, 0.7f),
        ("roof", 0.45f, 1.15f),
    ];

    protected override void DrawSheets()
    {
        OpenStudio();
        foreach (var index in Falls)
        {
            var variation = BuildingCatalogue.All[index];
            var fall = CollapseTemplates.AssetOf(CollapseFractures.Bake(variation), CollapseFractures.Material);
            foreach (var (name, height, distance) in Views)
            {
                var building = CollapseTemplates.For(variation, fall).Instantiate();
                building.SetActive(true);
                var size = variation.Size;
                var across = size.Y * distance + MathF.Max(size.X, size.Z) * 0.5f + 12f;
                var eye = new Vector3(across * 0.5f, 2.5f + size.Y * height, -across * 0.87f);
                var camera = Camera.Main!;
                camera.FieldOfView = FieldOfView;
                camera.NearPlane = 0.5f;
                camera.Owner.Position = eye;
                var below = MathF.Atan2(-eye.Y, across);
                var above = MathF.Atan2(size.Y - eye.Y, across);
                camera.Owner.Face(Vector3.Up * (eye.Y + MathF.Tan((below + above) / 2f) * across));
                RenderQuality.ShadowDistance = across + size.Y * 2f;
                var sheet = new ContactSheet(columns: 5, Cell.X);
                for (var picture = 0; picture < Pictures; picture++)
                {
                    sheet.Add(camera.Capture(Cell.X, Cell.Y), $"{Seconds * picture / Pictures:0.0} s");
                    Run(Seconds / Pictures);
                }

                Keep(sheet.Compose(), $"{variation.Name.Replace(' ', '-')}-from-the-{name}");
                building.DestroyNow();
            }

            DrawPlainFall(variation);
        }

        DrawRubble();
    }

    /// <summary>
    /// What each fall leaves: its heaps laid over the foot as the collapse lays them, from the air a little way off and
    /// from the street, with the foot's outline on the ground.
    /// </summary>
    private void DrawRubble()
    {
        var heap = PropModels.Of(StaticEntityType.Debrie);
        var overrides = new PropertyBlock();
        StaticGenericRenderer.BindColorPalette(overrides, heap.ColorPalette);
        var sheet = new ContactSheet(columns: 2, cellWidth: 640);
        foreach (var index in Falls)
        {
            var variation = BuildingCatalogue.All[index];
            var size = variation.Size;
            var foot = new MeshBuilder("Foot")
                .Floor(Palette.Asphalt, Outlines.Rectangle(size.X + 1f, size.Z + 1f), height: 0.01f)
                .Floor(Palette.Concrete, Outlines.Rectangle(size.X, size.Z), height: 0.02f)
                .Build()
                .Show();
            var building = new SceneObject(variation.Name).Add(
                new SingleBuilding { localBounds = new Bounds(Vector3.Up * (size.Y / 2f), size) }
            );
            var heaps = BuildingDestructionSystem
                .DebrisGrid(building, new Rng(index))
                .Select(pose =>
                {
                    var part = heap.Levels[0].Mesh.Show(material: heap.Levels[0].Material);
                    part.SetPose(pose.Translation, pose.Rotation);
                    part.LocalScale = pose.Scale;
                    part.Require<MeshRenderer>().SetOverrides(overrides);
                    return part;
                })
                .ToList();
            var camera = Camera.Main!;
            camera.FieldOfView = FieldOfView;
            camera.NearPlane = 0.5f;
            RenderQuality.ShadowDistance = 200f;
            var back = size.Z / 2f;
            foreach (var (rise, distance, aim) in RubbleViews)
            {
                camera.Owner.Position = new Vector3(0f, rise, -(back + distance));
                camera.Owner.Face(Vector3.Up * aim);
                sheet.Add(camera.Capture(640, 400), $"{variation.Name}, {size.X:0} × {size.Z:0} m");
            }

            heaps.ForEach(part => part.DestroyNow());
            building.Owner.DestroyNow();
            foot.DestroyNow();
        }

        Keep(sheet.Compose(), "rubble");
    }

    /// <summary>
    /// From the air, as the collapse's own picture sees it, and from the street: metres up, metres back from the edge
    /// of the foot, and the height aimed at over its middle.
    /// </summary>
    private static readonly (float Rise, float Distance, float Aim)[] RubbleViews = [(24f, 26f, 3f), (2f, 18f, 3f)];

    /// <summary>
    /// The plain look, as the collapse plays it: the standing building sinks whole, a cell's height and a little more
    /// in a second for each storey of cells, seen from across a roof half as high.
    /// </summary>
    private void DrawPlainFall(BuildingVariation variation)
    {
        var size = variation.Size;
        var seconds = (float)variation.High;
        var building = new SceneObject(variation.Name);
        building.Add(
            new MeshRenderer { Mesh = BuildingModels.All[variation.Index].Near, Materials = FacadeMaterials.Real }
        );
        var (_, height, distance) = Views[1];
        var across = size.Y * distance + MathF.Max(size.X, size.Z) * 0.5f + 12f;
        var eye = new Vector3(across * 0.5f, 2.5f + size.Y * height, -across * 0.87f);
        var camera = Camera.Main!;
        camera.Owner.Position = eye;
        camera.Owner.Face(Vector3.Up * (size.Y * 0.4f));
        RenderQuality.ShadowDistance = across + size.Y * 2f;
        var sheet = new ContactSheet(columns: 5, Cell.X);
        var length = seconds + CollapseTemplates.AfterTheLastFrame;
        for (var picture = 0; picture < Pictures; picture++)
        {
            var time = length * picture / Pictures;
            building.Position = Vector3.Down * ((size.Y + PlainMargin) * Maths.Saturate(time / seconds));
            sheet.Add(camera.Capture(Cell.X, Cell.Y), $"{time:0.0} s");
            Run(length / Pictures);
        }

        Keep(sheet.Compose(), $"{variation.Name.Replace(' ', '-')}-plain");
        building.DestroyNow();
    }

    /// <summary>Metres: the plain look sinks a building by its height and this much more.</summary>
    private const float PlainMargin = 4f;
}
