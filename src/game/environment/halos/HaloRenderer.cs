using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>Keeps the glows of the city's lights in one packed table, and draws those near and in view in one call.</summary>
public sealed class HaloRenderer : Component
{
    public const int NoHalo = -1;

    public Material haloMaterial = null!;
    public Mesh quadMesh = null!;
    public int maxHalos = 20000;
    public float maxVisibleDistance = 150f;

    private static readonly ShaderProperty Temperature = "_Temperature";

    private readonly List<HaloData> activeHalos = [];
    private readonly SlotTable slots = new(capacity: 0);
    private readonly Queue<int> freeIds = [];
    private readonly Dictionary<Vector3, int> positionToId = [];
    private readonly PropertyBlock values = new();
    private Matrix4x4[] visible = [];
    private float[] temperatures = [];
    private int nextId;

    public static HaloRenderer? Instance => field = field.OrNull() ?? Find.First<HaloRenderer>();

    public int currentHaloCount => activeHalos.Count;

    /// <summary>How many were drawn in the last frame: those near the main camera and in its view.</summary>
    public int VisibleCount { get; private set; }

    /// <summary>In no particular order.</summary>
    public IReadOnlyList<HaloData> Halos => activeHalos;

    /// <summary>Gives its id, or <see cref="NoHalo"/> if the table is full.</summary>
    public int AddHalo(Vector3 position, float size, float temperature)
    {
        if (currentHaloCount >= maxHalos)
        {
            return NoHalo;
        }

        var id = freeIds.TryDequeue(out var freed) ? freed : nextId++;
        slots.TryAdd(id);
        activeHalos.Add(new HaloData(position, size, temperature));
        return id;
    }

    public void RemoveHalo(int id)
    {
        if (slots.TryRemove(id, out var hole))
        {
            activeHalos[hole] = activeHalos[^1];
            activeHalos.RemoveAt(activeHalos.Count - 1);
            freeIds.Enqueue(id);
        }
    }

    public void UpdateHalo(int id, Vector3 position, float size, float temperature)
    {
        if (slots.TryFind(id, out var slot))
        {
            activeHalos[slot] = new HaloData(position, size, temperature);
        }
    }

    /// <summary>A place that has one already, to the nearest tenth of a metre, keeps it.</summary>
    public int AddHaloByPosition(Vector3 position, float size, float temperature) =>
        positionToId.TryGetValue(KeyOf(position), out var id)
            ? id
            : positionToId[KeyOf(position)] = AddHalo(position, size, temperature);

    public bool HasHaloAt(Vector3 position) => positionToId.ContainsKey(KeyOf(position));

    public void RemoveHaloByPosition(Vector3 position)
    {
        if (positionToId.Remove(KeyOf(position), out var id))
        {
            RemoveHalo(id);
        }
    }

    protected override void OnCreate() => (visible, temperatures) = (new Matrix4x4[maxHalos], new float[maxHalos]);

    protected override void OnFrame()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }

        var (eye, view, count) = (camera.Owner.Position, camera.Frustum, 0);
        foreach (var halo in activeHalos)
        {
            var isNear = Vector3.DistanceSquared(halo.position, eye) <= maxVisibleDistance * maxVisibleDistance;

            // By the glow's whole size, so that one at the edge of the picture doesn't vanish while it still shows.
            if (isNear && view.Touches(halo.position, halo.size))
            {
                visible[count] = ParticleQuad.Matrix(new Vector4(halo.position, halo.size));
                temperatures[count++] = halo.temperature;
            }
        }

        VisibleCount = count;
        var options = new DrawOptions(haloMaterial)
        {
            Overrides = values.SetArray(Temperature, temperatures.AsSpan(0, count)),
            CastsShadows = false,
        };
        Drawing.Instanced(quadMesh, 0, visible.AsSpan(0, count), options);
    }

    private static Vector3 KeyOf(Vector3 position) => Vector3.Round(position * 10f);

    public readonly record struct HaloData(Vector3 position, float size, float temperature);
}
