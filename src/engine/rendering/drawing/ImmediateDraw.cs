namespace Brightmoor.Engine.Rendering;

/// <summary>A copy of one <see cref="Drawing.Instanced"/> call, kept until the frame ends and then reused.</summary>
/// <remarks>
/// Copies are reused by their mesh and material, not by their place in the frame: a call that is skipped or added
/// would otherwise hand each later call a copy sized for another, and they would go on growing.
/// </remarks>
internal sealed class ImmediateDraw
{
    // More kinds than a scene draws by hand: past it, meshes and materials that come and go are let go of.
    private const int MostKinds = 256;

    private static readonly List<ImmediateDraw> Recorded = [];
    private static readonly Dictionary<(Mesh, Material), Kind> Kinds = [];
    private static readonly List<Kind> KindsInUse = [];

    private readonly PropertyBlock overrides = new();
    private GrowingArray<Matrix4x4> matrices;

    public static ReadOnlySpan<ImmediateDraw> ThisFrame =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Recorded);

    public Mesh Mesh { get; private set; } = null!;

    public int SubMesh { get; private set; }

    public DrawOptions Options { get; private set; }

    public ReadOnlySpan<Matrix4x4> Matrices => matrices.Span;

    public static void Record(Mesh mesh, int subMesh, ReadOnlySpan<Matrix4x4> matrices, in DrawOptions options)
    {
        if (!Kinds.TryGetValue((mesh, options.Material), out var kind))
        {
            Kinds[(mesh, options.Material)] = kind = new Kind();
        }

        if (kind.InUse == 0)
        {
            KindsInUse.Add(kind);
        }

        if (kind.InUse == kind.Copies.Count)
        {
            kind.Copies.Add(new ImmediateDraw());
        }

        var draw = kind.Copies[kind.InUse++];
        Recorded.Add(draw);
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

        foreach (var kind in KindsInUse)
        {
            kind.InUse = 0;
        }

        Recorded.Clear();
        KindsInUse.Clear();
        if (Kinds.Count > MostKinds)
        {
            Kinds.Clear();
        }
    }

    /// <summary>Forgets every copy, and with them the meshes and materials they were made for.</summary>
    public static void Reset()
    {
        EndFrame();
        Kinds.Clear();
    }

    private sealed class Kind
    {
        public readonly List<ImmediateDraw> Copies = [];
        public int InUse;
    }
}
