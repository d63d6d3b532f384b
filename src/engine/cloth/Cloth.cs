using System.Runtime.CompilerServices;

namespace Brightmoor.Engine.Fabric;

/// <summary>
/// Makes the <see cref="SkinnedRenderer"/> beside it hang, billow and stream. It is simulated relative to its pins and feels
/// the wearer's motion only up to limits, so that no speed, turn or teleport can tear it away. Changes take effect at once.
/// </summary>
public sealed class Cloth : Component
{
    private const float Gravity = 9.81f;

    /// <summary>
    /// In metres a second. Anything faster is a teleport, which isn't felt at all: the cloth keeps its shape about its
    /// pins, turned as they were, and loses its own motion.
    /// </summary>
    private const float TeleportSpeed = 450f;

    // In metres a second squared: how fast the wind of motion follows the wearer, and the hardest tug that is felt.
    private const float SpeedTracking = 400f;
    private const float HardestTug = 28f;

    /// <summary>In degrees a second. Beyond it the cloth is turned along with the wearer.</summary>
    public const float FastestTurn = 420f;

    /// <summary>In degrees in one frame.</summary>
    private const float SnapTurn = 60f;

    // In metres a second of its air: where fast air begins to draw it out longer, and where it has drawn it out in full.
    private const float StretchingSpeed = 9f;
    private const float StretchedSpeed = 18f;

    // The cosines of the angle between its air and its drop from the pins, as cut: where that air begins to draw it out,
    // and where it draws it out in full.
    private const float AcrossAir = 0.5f;
    private const float AlongAir = 0.85f;

    /// <summary>How much of <see cref="StreamsLonger"/> it may take up or give back in a second.</summary>
    private const float StretchChange = 1.5f;

    /// <summary>In seconds: the frames in which <see cref="LayOut"/> lets it settle.</summary>
    private const float SettlingFrame = 1f / 30f;

    private readonly ClothAir air = new();
    private ClothSolver? solver;
    private ClothWearer wearer = null!;
    private Mesh mesh = null!;
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector3 velocity;
    private bool needsReset = true;

    /// <summary>It also gives the renderer its skin.</summary>
    public ClothPattern Pattern { get; set; } = null!;

    public BodyCapsule[] Capsules { get; set; } = [];

    /// <summary>
    /// How far apart its two faces are drawn, in metres, with the free edges closed between them; the simulation itself
    /// keeps to the middle. None by default.
    /// </summary>
    public float Thickness { get; set; }

    /// <summary>The gap that it keeps from the capsules.</summary>
    public float Clearance { get; set; } = 0.02f;

    /// <summary>The side of the wearer that it belongs on, in the skin's space, so that it can't wrap round; zero for any.</summary>
    public Vector3 HangsTowards { get; set; } = Vector3.Back;

    /// <summary>How far a point may leave that side, for each metre that it lies from the pins.</summary>
    public float Slack { get; set; } = 0.45f;

    /// <summary>
    /// How far a point may rise above the middle of the pins, towards the wearer's head, for each metre that it lies from
    /// them; so a wind from below lifts a cape out behind, and never over the head. Without a limit by default.
    /// </summary>
    public float Rise { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// Under a <see cref="Rise"/> limit, how much lower, in metres, its outermost points may rise than its middle, and
    /// the rest by the square of the share of its half width that they lie out as cut: pressed up against the limit by
    /// the air of a fall, it bows over in a curve with its sides hanging down, rather than standing out flat from the
    /// shoulders like a yoke. None by default.
    /// </summary>
    public float SidesFallAway { get; set; }

    /// <summary>
    /// The share of its width, as cut, that fast air holds it open to, from 0 to 1. A narrow cape can be left to close up
    /// as it streams; a wide one would fold its sides in over its middle. None by default.
    /// </summary>
    public float HeldOpen { get; set; }

    /// <summary>
    /// How stiffly its sides are bound, from 0 for a raw edge to 1, as a tailored cape's are with a border or a piping: a
    /// bound side flutters but doesn't roll over onto the cloth beside it, nor lock there once rolled. A narrow cloth left
    /// to close up as it streams folds its raw sides in; a wide one bound at its sides keeps them out. None by default.
    /// </summary>
    public float BoundEdges { get; set; }

    /// <summary>
    /// How much longer fast air draws it out than it is cut, as a share of its drop from the pins, and no wider: a cape
    /// cut to clear the ground as its wearer stands trails well past his feet as he flies, as a cape does on film.
    /// None by default.
    /// </summary>
    public float StreamsLonger { get; set; }

    /// <summary>The share of its drop by which it is drawn out now, eased towards <see cref="StreamsLonger"/> by its air.</summary>
    internal float Lengthening { get; private set; }

    /// <summary>
    /// The ground under the wearer, in the world, which it lies on rather than passes through, at its
    /// <see cref="Clearance"/>; none by default. Whoever knows what he stands over keeps it up to date.
    /// </summary>
    public ClothGround? Ground { get; set; }

    /// <summary>How much of the wearer's movement it feels, from 0 for none to 1.</summary>
    public float Inertia { get; set; } = 1f;

    /// <summary>A wind that it feels in place of the zones'.</summary>
    public WindSettings? OwnWind { get; set; }

    /// <summary>What the angles of <see cref="OwnWind"/> are relative to; by default, the world.</summary>
    public SceneObject? OwnWindFrame { get; set; }

    public bool UsesUnscaledTime { get; set; }

    public SkinnedRenderer Renderer => Owner.Require<SkinnedRenderer>();

    /// <summary>
    /// One for each distinct position of the mesh, in order of first appearance, in the space of a baked pose. Empty until
    /// its first frame.
    /// </summary>
    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>Has it start again from its modelled shape in this frame.</summary>
    public void Reset() => needsReset = true;

    /// <summary>
    /// Starts it again from its modelled shape round the pose that its wearer has now, at once rather than in its next
    /// frame, and lets it hang there in its air for so many seconds: for a picture of a pose that it has not been
    /// following, which must show it already at rest.
    /// </summary>
    public void LayOut(float seconds)
    {
        Reset();
        Step(0f);
        for (var left = seconds; left > 0f; left -= SettlingFrame)
        {
            Step(MathF.Min(left, SettlingFrame));
        }
    }

    /// <summary>Moves its pins and capsules to the nodes with the names of their bones.</summary>
    public void ReplaceBones(IReadOnlyDictionary<string, SceneObject> nodes)
    {
        Renderer.Skin = Pattern.Skin;
        Renderer.ReplaceBones(nodes);
        Reset();
    }

    protected override void OnEnable()
    {
        EngineService.Of<Runner>().Add(this);
        Reset();
    }

    protected override void OnDisable()
    {
        EngineService.Of<Runner>().Remove(this);
        Owner.Get<SkinnedRenderer>().OrNull()?.Simulated = null;
    }

    protected override void OnDestroy() => mesh?.Release();

    private void Step(float seconds)
    {
        var renderer = Renderer;
        renderer.Skin = Pattern.Skin;
        if (solver?.Pattern != Pattern)
        {
            (solver, wearer, mesh) = (new ClothSolver(Pattern), new ClothWearer(Pattern), Pattern.Skin.Mesh.Copy());
            (vertices, normals) = (new Vector3[Pattern.PointCount], new Vector3[Pattern.PointCount]);
            mesh.SetBoneWeights([]).SetIndices([.. mesh.Indices(), .. Pattern.Rim]).ComputeNormals().FitBounds();
            needsReset = true;
        }

        var (formerPosition, formerRotation) = (wearer.Position, wearer.Rotation);
        wearer.Follow(this, renderer);
        if (!needsReset)
        {
            Simulate(solver, wearer.Position - formerPosition, wearer.Rotation * formerRotation.Inverted, seconds);
        }

        if (needsReset || !solver.Points[Pattern.PointCount - 1].IsAllFinite)
        {
            Restart(solver);
        }

        Show(solver, renderer);
    }

    private void Restart(ClothSolver cloth)
    {
        for (var point = 0; point < Pattern.PointCount; point++)
        {
            cloth.Points[point] = wearer.Skinned(point);
        }

        Lengthening = 0f;
        cloth.Lengthening = 0f;
        cloth.Restart(wearer);
        (velocity, needsReset) = (Vector3.Zero, false);
    }

    private void Simulate(ClothSolver cloth, Vector3 travel, Quaternion turn, float seconds)
    {
        var inertia = Maths.Saturate(Inertia);
        var (axis, degrees) = turn.ToAxisAngle();
        var isTeleport = seconds > 0f && travel.Length() >= TeleportSpeed * seconds;
        var feltDegrees = isTeleport ? 0f : MathF.Min(degrees, FastestTurn * seconds) * inertia;
        var unfeltTurn = Quaternion.AboutAxis(axis, degrees - feltDegrees);
        cloth.Carry(unfeltTurn);
        if (isTeleport)
        {
            // Laid out again round the new pose just as it lay round the old one, and still there, rather than swung
            // or dragged across to it.
            velocity = unfeltTurn * velocity;
            cloth.Restart(wearer);
            return;
        }

        if (seconds <= 0f)
        {
            cloth.Hold(wearer);
            return;
        }

        // One who snaps round most likely goes on the new way, which is then no shock to the cloth.
        velocity = degrees > SnapTurn ? unfeltTurn * velocity : velocity;
        var formerVelocity = velocity;
        velocity = Maths.MoveTowards(velocity, travel / seconds, SpeedTracking * seconds);

        var tug = ((formerVelocity - velocity) / seconds).Limited(HardestTug) * inertia;
        var (wind, turbulence) = Wind();
        air.Advance(wind, turbulence, velocity * inertia, seconds);
        air.FillRipples(Pattern, cloth.Ripples);
        var lengthening = MathF.Max(StreamsLonger, 0f) * DrawnOut(air.Velocity);
        Lengthening = Maths.MoveTowards(Lengthening, lengthening, StretchChange * seconds);
        cloth.Lengthening = Lengthening;
        cloth.Advance(
            wearer,
            Vector3.Down * Gravity + tug,
            air.Velocity,
            Maths.Saturate(HeldOpen),
            Maths.Saturate(BoundEdges),
            seconds
        );
    }

    /// <summary>
    /// From 0 to 1: how far its air draws it out, which is only as fast air runs along it from its pins to its hem. Air
    /// that blows across it, as it does when its wearer rears up to stop, only billows it.
    /// </summary>
    private float DrawnOut(Vector3 air)
    {
        var fast = Maths.Smooth(Maths.InverseLerp(StretchingSpeed, StretchedSpeed, air.Length()));
        var along = Vector3.Dot(air.Normalized, wearer.Rotation * Vector3.Down);
        return fast * Maths.Smooth(Maths.InverseLerp(AcrossAir, AlongAir, along));
    }

    private (Vector3 Velocity, float Turbulence) Wind()
    {
        var frame = OwnWindFrame == null ? Quaternion.Identity : OwnWindFrame.Rotation;
        var (wind, turbulence) = OwnWind is { } own ? (own.VelocityIn(frame), own.Turbulence) : WindZone.Total;
        return wind.IsAllFinite && float.IsFinite(turbulence) ? (wind, turbulence) : default;
    }

    [MethodImpl(HotLoop.Optimised)]
    private void Show(ClothSolver cloth, SkinnedRenderer renderer)
    {
        var toOwn = Matrix4x4.CreateFromQuaternion(Owner.Rotation.Inverted);
        for (var point = 0; point < vertices.Length; point++)
        {
            vertices[point] = toOwn.MapVector(cloth.Points[point] + wearer.Offset);
            normals[point] = toOwn.MapVector(cloth.Normals[point]);
        }

        var meshPositions = mesh.EditPositions();
        var meshNormals = mesh.EditNormals();
        var halfThickness = Thickness * 0.5f * wearer.Scale;
        for (var vertex = 0; vertex < meshPositions.Length; vertex++)
        {
            var point = Pattern.Surface.PointOfVertex[vertex];
            var normal = normals[point] * Pattern.SideOfVertex[vertex];
            meshPositions[vertex] = vertices[point] + normal * halfThickness;
            meshNormals[vertex] = normal;
        }

        renderer.Simulated = mesh;
    }

    private sealed class Runner() : ComponentRunner<Cloth>(FramePhase.Cloth)
    {
        protected override void Update(Cloth cloth) =>
            cloth.Step(cloth.UsesUnscaledTime ? Clock.UnscaledDelta : Clock.Delta);
    }
}
