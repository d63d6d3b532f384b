namespace Brightmoor.Game;

public sealed partial class MiniMapDestroyer
{
    private const float CubeSeconds = 3f;
    private const float CentroidWeight = 0.3333333f;

    private readonly List<Piece> pieces = [];
    private readonly List<int[]> allTriangles = [];
    private readonly Queue<BoxCollider> carvingQueue = [];
    private bool isProcessing;
    private BackgroundWork? runningPass;
    private int resets;

    public bool IsProcessing => isProcessing;

    /// <summary>Queues a fallen building; the buildings are erased one after another.</summary>
    public void DestroyBuilding(BoxCollider? building)
    {
        if (pieces.Count == 0 || building == null)
        {
            return;
        }

        carvingQueue.Enqueue(building);
        if (!isProcessing)
        {
            StartRoutine(ProcessQueueAsync());
        }
    }

    /// <summary>
    /// Shows every building again. A sweep that is under way is waited for, so that it erases nothing restored, and its
    /// result is dropped, so that no cube marks a building that stands again.
    /// </summary>
    public void ResetMesh()
    {
        carvingQueue.Clear();
        runningPass?.Complete();
        resets++;
        foreach (var piece in pieces)
        {
            for (var subMesh = 0; subMesh < piece.original.Length; subMesh++)
            {
                piece.original[subMesh].CopyTo(piece.triangles[subMesh], 0);
                piece.mesh.SetIndices(piece.triangles[subMesh], subMesh);
            }
        }
    }

    /// <summary>
    /// The working index lists, one for each sub-mesh of each of the map's meshes in turn; erased triangles are three
    /// zeroes.
    /// </summary>
    public IReadOnlyList<int[]> Triangles => allTriangles;

    protected override void OnCreate() => Instance = this;

    /// <summary>
    /// Takes its own mesh and those of its children: a map in tiles lets the map's camera leave out the ones it doesn't
    /// see.
    /// </summary>
    protected override void OnStart()
    {
        List<MeshRenderer> renderers = [];
        if (Owner.Get<MeshRenderer>().OrNull() is { } own)
        {
            renderers.Add(own);
        }

        foreach (var child in Owner.Children)
        {
            if (child.Get<MeshRenderer>().OrNull() is { } tile)
            {
                renderers.Add(tile);
            }
        }

        foreach (var renderer in renderers)
        {
            if (renderer.Mesh != null)
            {
                var piece = new Piece(renderer);
                pieces.Add(piece);
                allTriangles.AddRange(piece.triangles);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private Steps ProcessQueueAsync()
    {
        isProcessing = true;
        while (true)
        {
            var building = NextBuilding();
            if (building == null)
            {
                isProcessing = false;
                yield break;
            }

            var worldToBuilding = building.Owner.WorldMatrix.Inverted;
            var pass = new CarvePass(
                [.. pieces.Select(piece => piece.owner.WorldMatrix * worldToBuilding)],
                building.Center,
                building.Size * 0.5f + new Vector3(threshold)
            );
            pieces.ForEach(piece => Array.Clear(piece.changed));
            var work = Jobs.InBackground(() => Carve(pass));
            var resetsBefore = resets;
            runningPass = work;
            yield return Wait.For(work);
            runningPass = null;
            if (this == null)
            {
                yield break;
            }

            if (resets == resetsBefore)
            {
                Upload(building, pass.anyMeshChanged);
            }
        }
    }

    private BoxCollider? NextBuilding()
    {
        while (carvingQueue.TryDequeue(out var building))
        {
            if (building != null)
            {
                return building;
            }
        }

        return null;
    }

    /// <summary>On a worker: reads only the vertices and the pass, writes only the index lists and the flags.</summary>
    private void Carve(CarvePass pass)
    {
        for (var which = 0; which < pieces.Count; which++)
        {
            var piece = pieces[which];
            var toBuilding = pass.pieceToBuilding[which];
            for (var subMesh = 0; subMesh < piece.triangles.Length; subMesh++)
            {
                var triangles = piece.triangles[subMesh];
                for (var index = 0; index + 2 < triangles.Length; index += 3)
                {
                    var (first, second, third) = (triangles[index], triangles[index + 1], triangles[index + 2]);
                    if (first == 0 && second == 0 && third == 0)
                    {
                        continue;
                    }

                    var vertices = piece.vertices;
                    var centroid = (vertices[first] + vertices[second] + vertices[third]) * CentroidWeight;
                    var local = toBuilding.MapPoint(centroid) - pass.localCenter;
                    if (Vector3.LessThanOrEqualAll(Vector3.Abs(local), pass.halfSize))
                    {
                        (triangles[index], triangles[index + 1], triangles[index + 2]) = (0, 0, 0);
                        piece.changed[subMesh] = true;
                        pass.anyMeshChanged = true;
                    }
                }
            }
        }
    }

    private void Upload(BoxCollider building, bool anyMeshChanged)
    {
        foreach (var piece in pieces)
        {
            for (var subMesh = 0; subMesh < piece.changed.Length; subMesh++)
            {
                if (piece.changed[subMesh])
                {
                    piece.mesh.SetIndices(piece.triangles[subMesh], subMesh);
                }
            }
        }

        if (!anyMeshChanged || FracturedCube == null)
        {
            return;
        }

        // At the building's own place, its foot, where the cube's origin goes: scaled to half the box, it fills the
        // box from the ground to the roof, and so stands on the footprint whatever height the map is seen from.
        var cube = FracturedCube.Instantiate(
            building.Owner.Position,
            building.Owner.Rotation,
            HALDENUtilities.Assets.PrefabExtensions.Parent
        );
        cube.LocalScale = building.Size * 0.5f;
        cube.Destroy(CubeSeconds);
    }

    /// <summary>One building's sweep: each of the map's meshes to the building's box, and the grown box.</summary>
    private sealed class CarvePass(Matrix4x4[] pieceToBuilding, Vector3 localCenter, Vector3 halfSize)
    {
        public readonly Matrix4x4[] pieceToBuilding = pieceToBuilding;
        public readonly Vector3 localCenter = localCenter;
        public readonly Vector3 halfSize = halfSize;
        public bool anyMeshChanged;
    }

    /// <summary>One of the map's meshes: a copy of its own, so that erasing spares the template's.</summary>
    private sealed class Piece
    {
        public readonly SceneObject owner;
        public readonly Mesh mesh;
        public readonly Vector3[] vertices;
        public readonly int[][] triangles;
        public readonly int[][] original;
        public readonly bool[] changed;

        public Piece(MeshRenderer renderer)
        {
            owner = renderer.Owner;
            mesh = renderer.Mesh!.Copy();
            renderer.Mesh = mesh;
            vertices = mesh.Positions.ToArray();
            triangles = new int[mesh.SubMeshCount][];
            original = new int[mesh.SubMeshCount][];
            for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            {
                triangles[subMesh] = mesh.Indices(subMesh).ToArray();
                original[subMesh] = [.. triangles[subMesh]];
            }

            changed = new bool[mesh.SubMeshCount];
        }
    }
}
