namespace Brightmoor.Engine.Animation;

// Shapes are applied to a private copy of the mesh, made on first use and refreshed only when it is drawn after a change.
public sealed partial class SkinnedRenderer
{
    [Authored]
    private float[] shapeWeights = [];

    private Mesh? shaped;
    private Skin? shapedSkin;
    private bool areShapesStale = true;

    public int ShapeCount => Skin?.Shapes.Count ?? 0;

    /// <summary>-1 if there is none.</summary>
    public int IndexOfShape(string name) => Skin?.IndexOfShape(name) ?? -1;

    public float GetShapeWeight(int shape) => (uint)shape < shapeWeights.Length ? shapeWeights[shape] : 0f;

    /// <summary>
    /// 100 makes the change whole; a weight beyond it overshoots, and one below 0 goes the other way. A shape that the
    /// skin lacks is ignored, and so is a weight that is not finite.
    /// </summary>
    public void SetShapeWeight(int shape, float weight)
    {
        if ((uint)shape >= ShapeCount || GetShapeWeight(shape) == weight || !float.IsFinite(weight))
        {
            return;
        }

        if (shapeWeights.Length < ShapeCount)
        {
            Array.Resize(ref shapeWeights, ShapeCount);
        }

        shapeWeights[shape] = weight;
        areShapesStale = true;
    }

    protected override void OnDestroy() => shaped?.Release();

    private Mesh ShapedMesh(Skin skin)
    {
        if (skin.Shapes.Count == 0 || !shapeWeights.ContainsAnyExcept(0f))
        {
            return skin.Mesh;
        }

        shaped ??= new Mesh(skin.Name);
        if (areShapesStale || shapedSkin != skin)
        {
            ApplyShapes(skin, shapedSkin == skin ? shaped : shaped.CopyFrom(skin.Mesh));
            (shapedSkin, areShapesStale) = (skin, false);
        }

        return shaped;
    }

    private void ApplyShapes(Skin skin, Mesh mesh)
    {
        mesh.SetPositions(skin.Mesh.Positions).SetNormals(skin.Mesh.Normals);
        for (var shape = 0; shape < skin.Shapes.Count; shape++)
        {
            if (GetShapeWeight(shape) != 0f)
            {
                skin.Shapes[shape].Apply(GetShapeWeight(shape), mesh.EditPositions(), mesh.EditNormals());
            }
        }
    }
}
