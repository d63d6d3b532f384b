/*
 * Checks what casts, volumes and single colliders report about small scenes whose answers can be
 * worked out by hand. Most tests place objects through At, query at once without stepping the
 * host, and compare distances, normals or the colliders found. Only the mover test advances a
 * frame, because velocity is measured against the frame's time. Tests that are sensitive to
 * rounding build their scene at Far instead of the origin.
 */
namespace Brightmoor.Engine.Tests;

public sealed class QueryTests : IDisposable
{
    /// <summary>The city's far corner, where rounding is worst.</summary>
    private static readonly Vector3 Far = new(2000f, 0f, 2000f);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("hull")]
    [InlineData("mesh")]
    [InlineData("mover")]
    public void EveryCastMeetsEveryShapeAtItsSurface(string shape)
    {
        Collider collider = shape switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider { Radius = 0.5f, Height = 2f },
            "hull" => new HullCollider { Hull = new Hull(Primitives.Cube.Positions) },
            "mesh" => new MeshCollider { Mesh = Primitives.Cube },
            _ => new Mover(),
        };
        // The shapes differ, but each has its near surface half a unit before its centre, at 9.5,
        // so one set of expected distances serves them all.
        At(Far + Vector3.Forward * 10f).Add(collider);

        Assert.True(Casts.Ray(Far, Vector3.Forward, out var ray));
        Assert.True(Casts.Sphere(Far, 1f, Vector3.Forward, out var sphere));
        Assert.True(Casts.Box(Far, new Vector3(2f), Quaternion.Identity, Vector3.Forward, out var box));

        // Three distances are packed into one vector. The sphere arrives its radius early, 9.5 - 1
        // = 8.5, and the box 9.5 - 2 = 7.5, so the cast's size is measured from its centre to its
        // faces.
        Near.Equal(new(9.5f, 8.5f, 7.5f), new(ray.Distance, sphere.Distance, box.Distance), 0.01f);
        Assert.All([ray, sphere, box], hit => Near.Equal(Vector3.Back, hit.Normal, 0.02f));
        // The segment ends at 9, half a unit short of the surface.
        Assert.False(Casts.Line(Far, Far + Vector3.Forward * 9f, out _));
    }

    [Fact]
    public void TheVeryNextQuerySeesEveryChangeEvenInAPause()
    {
        // With time stopped and no step taken, only the query itself can pick up the changes.
        Clock.Scale = 0f;
        var holder = At(Vector3.Zero);
        var box = new SceneObject("Box", holder) { Position = Vector3.Forward * 10f }.Add<BoxCollider>();
        Action[] changes =
        [
            () => holder.Position = Vector3.Forward * 5f,
            () => box.Size = new Vector3(3f),
            () => holder.LocalScale = new Vector3(2f),
            () => box.Enabled = false,
            () => box.Enabled = true,
            () => box.Owner.Layer = Layers.IgnoredByRays,
        ];

        // Select is lazy, so each change runs just before its own cast, and the changes build on
        // each other.
        var distances = changes.Select(change =>
        {
            change();
            return Casts.Ray(Vector3.Zero, Vector3.Forward, out var hit) ? MathF.Round(hit.Distance, 2) : -1f;
        });

        // The holder at 5 puts the box at 15, so its face is at 14.5; size 3 gives 15 - 1.5 =
        // 13.5. Scale 2 doubles both offset and size: 5 + 20 - 3 = 22. A miss is recorded as -1.
        Assert.Equal([14.5f, 13.5f, 22f, -1f, 22f, -1f], distances);
    }

    [Fact]
    public void CastsSkipWhatTheyStartInAndHitTriggersUnlessToldNotTo()
    {
        At(Vector3.Zero).Add<BoxCollider>();
        var trigger = At(Vector3.Forward * 5f).Add(new BoxCollider { IsTrigger = true });
        var wall = At(Vector3.Forward * 10f).Add<BoxCollider>();
        var hits = new CastHit[8];

        // Sorting by InstanceId keeps the comparison independent of the order in which the buffer
        // is filled.
        Assert.Equal(
            [trigger, wall],
            hits.Take(Casts.SphereAll(Vector3.Zero, 0.2f, Vector3.Forward, hits))
                .Select(hit => hit.Collider)
                .OrderBy(hit => hit.InstanceId)
        );
        Assert.True(
            Casts.Ray(Vector3.Zero, Vector3.Forward, out var first, hitTriggers: false) && first.Collider == wall
        );
        // The sphere reaches from 5.4 to 9.6 and so dips 0.1 into both the trigger, which ends at
        // 5.5, and the wall, which begins at 9.5.
        Assert.Equal(2, Volume.Sphere(Vector3.Forward * 7.5f, 2.1f).Overlaps(new Collider[8]));
        Assert.Equal(0, Allocations.WhenWarm(() => Casts.SphereAll(Vector3.Zero, 0.2f, Vector3.Forward, hits)));
    }

    [Fact]
    public void ASingleColliderAnswersEvenWhileItIsDisabled()
    {
        var wall = At(Vector3.Zero).Add(new BoxCollider { Size = new Vector3(4f), Enabled = false });
        var ball = At(Vector3.Right * 2.25f).Add(new SphereCollider { Enabled = false });
        var sheet = At(Vector3.Up * 50f).Add(new MeshCollider { Mesh = Primitives.Quad });

        Near.Equal(new(2f, 2f, 1f), wall.ClosestPoint(new(9f, 9f, 1f)));
        Assert.True(ball.Penetrates(wall, out var direction, out var depth));
        // Direction times depth is the shift that frees the ball: its left side is at 2.25 - 0.5 =
        // 1.75, 0.25 inside the wall's face at 2.
        Near.Equal(Vector3.Right * 0.25f, direction * depth, 0.001f);
        Assert.True(sheet.IsHitBy(new Ray(new(0.25f, 49.6f, -3f), Vector3.Forward), out var hit));
        // The ray meets the quad 0.25 right of its centre and 0.4 below it, so the coordinates are
        // 0.5 + 0.25 and 0.5 - 0.4.
        Near.Equal(new(0.75f, 0.1f, 0f), new(hit.Uv, 0f), 0.001f);
    }

    [Fact]
    public void AMoverSumsItsMovesReportsTouchesAndLeavesABoxThatAppearedRoundIt()
    {
        var mover = At(Far).Add<Mover>();
        host.Step();
        At(Far).Add(new BoxCollider { Size = new Vector3(20f) });

        mover.Move(Vector3.Forward * 8f);
        mover.Move(Vector3.Forward * 8f);
        // Both moves fall in one frame, so the velocity must cover their sum and not just the
        // last.
        Near.Equal(Vector3.Forward * 16f / Clock.Delta, mover.Velocity, 0.1f);

        Assert.Equal(MoverSides.Around, mover.Move(Vector3.Back * 20f));
        // The box's face is at 10; the mover, now outside, is stopped its radius of 0.5 and the
        // skin before it.
        Assert.Equal(10.5f + Mover.Skin, mover.Owner.Position.Z - Far.Z, 0.005f);
    }

    private static SceneObject At(Vector3 position) => new("Thing") { Position = position };
}
