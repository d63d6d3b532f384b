namespace Brightmoor.Game;

public sealed partial class MiniMapDestroyer
{
    private const float CubeSeconds = 3f;
    private const float CentroidWeight = 0.3333333f;

    private Mesh? instancedMesh;
    private Vector3[] cachedVertices = [];
    private int[][] cachedSubmeshTriangles = [];
    private int[][] originalSubmeshTriangles = [];
    private bool[] subMeshChanged = [];
    private readonly Queue<BoxCollider> carvingQueue = [];
    private bool isProcessing;
    private BackgroundWork? runningPass;

    public bool IsProcessing => isProcessing;

    /// <summary>Queues a fallen building; the buildings are erased one after another.</summary>
    public void DestroyBuilding(BoxCollider? building)
    {
        if (instancedMesh == null || building == null)
        {
            return;
        }

        carvingQueue.Enqueue(building);
        if (!isProcessing)
        {
            StartRoutine(ProcessQueueAsync());
        }
    }

    /// <summary>Shows every building again. A sweep that is under way is waited for, so that it erases nothing restored.</summary>
    public void ResetMesh()
    {
        if (instancedMesh == null || originalSubmeshTriangles.Length == 0)
        {
            return;
        }

        carvingQueue.Clear();
        runningPass?.Complete();
        for (var subMesh = 0; subMesh < originalSubmeshTriangles.Length; subMesh++)
        {
            originalSubmeshTriangles[subMesh].CopyTo(cachedSubmeshTriangles[subMesh], 0);
            instancedMesh.SetIndices(cachedSubmeshTriangles[subMesh], subMesh);
        }
    }

    /// <summary>The working index lists, one for each sub-mesh; erased triangles are three zeroes.</summary>
    public IReadOnlyList<int[]> Triangles => cachedSubmeshTriangles;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        var renderer = Owner.Get<MeshRenderer>();
        if (renderer == null || renderer.Mesh == null)
        {
            return;
        }

        instancedMesh = renderer.Mesh.Copy();
        renderer.Mesh = instancedMesh;
        cachedVertices = instancedMesh.Positions.ToArray();
        var count = instancedMesh.SubMeshCount;
        cachedSubmeshTriangles = new int[count][];
        originalSubmeshTriangles = new int[count][];
        for (var subMesh = 0; subMesh < count; subMesh++)
        {
            cachedSubmeshTriangles[subMesh] = instancedMesh.Indices(subMesh).ToArray();
            originalSubmeshTriangles[subMesh] = [.. cachedSubmeshTriangles[subMesh]];
        }

        subMeshChanged = new bool[count];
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

            var pass = new CarvePass(
                Owner.WorldMatrix * building.Owner.WorldMatrix.Inverted,
                building.Center,
                building.Size * 0.5f + new Vector3(threshold)
            );
            Array.Clear(subMeshChanged);
            var work = Jobs.InBackground(() => Carve(pass));
            runningPass = work;
            yield return Wait.For(work);
            runningPass = null;
            if (instancedMesh == null || this == null)
            {
                yield break;
            }

            Upload(building, pass.anyMeshChanged);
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
        for (var subMesh = 0; subMesh < cachedSubmeshTriangles.Length; subMesh++)
        {
            var triangles = cachedSubmeshTriangles[subMesh];
            for (var index = 0; index + 2 < triangles.Length; index += 3)
            {
                var (first, second, third) = (triangles[index], triangles[index + 1], triangles[index + 2]);
                if (first == 0 && second == 0 && third == 0)
                {
                    continue;
                }

                var centroid =
                    (cachedVertices[first] + cachedVertices[second] + cachedVertices[third]) * CentroidWeight;
                var local = pass.combinedMatrix.MapPoint(centroid) - pass.localCenter;
                if (Vector3.LessThanOrEqualAll(Vector3.Abs(local), pass.halfSize))
                {
                    (triangles[index], triangles[index + 1], triangles[index + 2]) = (0, 0, 0);
                    subMeshChanged[subMesh] = true;
                    pass.anyMeshChanged = true;
                }
            }
        }
    }

    private void Upload(BoxCollider building, bool anyMeshChanged)
    {
        for (var subMesh = 0; subMesh < subMeshChanged.Length; subMesh++)
        {
            if (subMeshChanged[subMesh])
            {
                instancedMesh!.SetIndices(cachedSubmeshTriangles[subMesh], subMesh);
            }
        }

        if (!anyMeshChanged || FracturedCube == null)
        {
            return;
        }

        var cube = FracturedCube.Instantiate(
            building.Owner.PointToWorld(building.Center),
            building.Owner.Rotation,
            HALDENUtilities.Assets.PrefabExtensions.Parent
        );
        cube.LocalScale = building.Size * 0.5f;
        cube.Destroy(CubeSeconds);
    }

    /// <summary>One building's sweep: the map's space to the building's box, and the grown box.</summary>
    private sealed class CarvePass(Matrix4x4 combinedMatrix, Vector3 localCenter, Vector3 halfSize)
    {
        public readonly Matrix4x4 combinedMatrix = combinedMatrix;
        public readonly Vector3 localCenter = localCenter;
        public readonly Vector3 halfSize = halfSize;
        public bool anyMeshChanged;
    }
}
