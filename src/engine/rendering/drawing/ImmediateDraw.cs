namespace Brightmoor.Engine.Rendering;

/// <summary>A copy of one <see cref="Drawing.Instanced"/> call, kept until the frame ends and then reused.</summary>
internal sealed class ImmediateDraw
{
    private static readonly List<ImmediateDraw> All = [];
    private static int countInUse;

    private readonly PropertyBlock overrides = new();
    private GrowingArray<Matrix4x4> matrices;

    public static ReadOnlySpan<ImmediateDraw> ThisFrame =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(All)[..countInUse];

    public Mesh Mesh { get; private set; } = null!;

    public int SubMesh { get; private set; }

    public DrawOptions Options { get; private set; }

    public ReadOnlySpan<Matrix4x4> Matrices => matrices.Span;

    public static void Record(Mesh mesh, int subMesh, ReadOnlySpan<Matrix4x4> matrices, in DrawOptions options)
    {
        if (countInUse == All.Count)
        {
            All.Add(new ImmediateDraw());
        }

        var draw = All[countInUse++];
        (draw.Mesh, draw.SubMesh) = (mesh, subMesh);
        draw.matrices.Set(matrices);
        draw.overrides.CopyFrom(options.Overrides);
        draw.Options = options with { Overrides = draw.overrides.IsEmpty ? null : draw.overrides };
    }

    public static void EndFrame()
    {
        foreach (var draw in ThisFrame)
        {
            (draw.Mesh, draw.Options) = (null!, default);
        }

        countInUse = 0;
    }
}
