/*
 * Steps a fracture's cells at a fixed rate and records their poses once a frame. The constructor
 * places the bodies at their pivots and has the motion prepare itself, which must come before Run
 * because stepping asks it what to release and how to throw. In each step held cells follow the
 * hold, free ones fall, and overlapping ones are then pushed apart. Bodies and time carry over
 * between steps and are not reset, so a world starts from rest only on its first Run.
 */
namespace Brightmoor.Content;

/// <summary>
/// The small physics world in which a fracture is baked: cells ride their hold until a <see cref="FractureMotion"/>
/// lets them go, then fall, tumble, bounce on the ground and push each other apart as balls of their own volume.
/// It is seeded and uses no shared state, so one seed always bakes one motion, on any thread.
/// </summary>
public sealed class CellWorld
{
    private const int StepsPerFrame = 4;

    /// <summary>Free cells slower than this, in metres a second, count as lying still.</summary>
    private const float Resting = 3f;

    private readonly FractureCellShape[] shapes;
    private readonly FractureMotion motion;
    private readonly Rng random;
    private readonly CellBody[] bodies;
    /// <summary>
    /// Indices of the loose cells by grid cube, refilled in each step; the lists are cleared rather
    /// than dropped, so that they can be reused.
    /// </summary>
    private readonly Dictionary<Int3, List<int>> buckets = [];
    private readonly float bucketSize;
    private float time;

    public CellWorld(FractureCellShape[] shapes, FractureMotion motion, long seed)
    {
        this.shapes = shapes;
        this.motion = motion;
        random = new Rng(seed);
        bodies = [.. shapes.Select(shape => new CellBody { Position = shape.Pivot, Rotation = Quaternion.Identity })];
        // A cube is at least as wide as the two largest balls together, so cells that touch lie in
        // the same or adjoining cubes and a search one cube each way finds them. The minimum keeps
        // BucketOf from dividing by zero.
        bucketSize = Math.Max(0.1f, shapes.Length == 0 ? 1f : 2f * shapes.Max(shape => shape.Radius));
        motion.Prepare(shapes, random.Fork());
    }

    /// <summary>
    /// The extra frame is the one at rest: 2 s at 30 frames a second gives 61 frames with 60
    /// intervals between them.
    /// </summary>
    public int FrameCount => Math.Max(1, Maths.RoundToInt(motion.Duration * motion.FramesPerSecond) + 1);

    /// <summary>Each frame's position and rotation of every cell, frame by frame, starting with the cells at rest.</summary>
    public (Vector3 Position, Quaternion Rotation)[][] Run()
    {
        var frames = new (Vector3, Quaternion)[FrameCount][];
        var step = 1f / (motion.FramesPerSecond * StepsPerFrame);
        for (var frame = 0; frame < frames.Length; frame++)
        {
            if (frame > 0)
            {
                for (var substep = 0; substep < StepsPerFrame; substep++)
                {
                    Step(step);
                }
            }

            frames[frame] = [.. bodies.Select(body => (body.Position, body.Rotation))];
        }

        return frames;
    }

    private void Step(float step)
    {
        // The hold is sampled on both sides of the step, so that a cell let go in it can take over
        // the speed at which the hold was carrying it.
        var before = motion.Hold(time);
        time += step;
        var hold = motion.Hold(time);
        var rotation = Quaternion.CreateFromRotationMatrix(hold);
        for (var index = 0; index < bodies.Length; index++)
        {
            // Taken by reference because CellBody is a struct; changes to a copy would be lost.
            ref var body = ref bodies[index];
            if (body.IsFree)
            {
                Fall(ref body, shapes[index], step);
                continue;
            }

            var previous = Vector3.Transform(shapes[index].Pivot, before);
            body.Position = Vector3.Transform(shapes[index].Pivot, hold);
            body.Rotation = rotation;
            if (motion.Releases(index, shapes[index], body.Position, time))
            {
                body.IsFree = true;
                // Set before Throw, which may build on the inherited speed or replace it, as
                // BurstMotion does. A cell that the hold moved 0.01 m in 1/120 s leaves at 1.2
                // m/s.
                body.Velocity = (body.Position - previous) / step;
                body.Spin = Vector3.Zero;
                motion.Throw(index, shapes[index], ref body, time);
                _ = random.Value();
            }
        }

        PushApart();
    }

    private void Fall(ref CellBody body, FractureCellShape shape, float step)
    {
        body.Velocity += motion.Gravity * step;
        // Capped at 1 so that strong drag stops a cell instead of reversing it.
        body.Velocity *= 1f - Math.Min(1f, motion.Drag * step);
        body.Position += body.Velocity * step;
        var angle = body.Spin.Length() * step;
        if (angle > 1e-6f)
        {
            var turn = Quaternion.CreateFromAxisAngle(body.Spin / body.Spin.Length(), angle);
            body.Rotation = Quaternion.Normalize(turn * body.Rotation);
        }

        // Lowered by what the cell has sunk, or the clamp below would lift it out again: with
        // ground at 0 and a radius of 0.5 the floor is 0.4, and 0.3 after sinking 0.1.
        var floor = motion.Ground + shape.Radius * 0.8f - body.Sunk;
        if (body.Position.Y < floor)
        {
            body.Position.Y = floor;
            if (body.Velocity.Y < 0f)
            {
                body.Velocity.Y = -body.Velocity.Y * motion.Bounce;
            }

            // These losses apply per step of contact, not per second, so changing StepsPerFrame or
            // the frame rate changes how far pieces slide and roll. Spin falls to about 0.24 of
            // itself over four steps.
            body.Velocity.X *= motion.Grip;
            body.Velocity.Z *= motion.Grip;
            body.Spin *= 0.7f;
        }

        // Once Sunk is above 0 the cell is no longer loose, so its neighbours stop pushing it.
        // Clearing the velocity keeps gravity from building up while it sinks.
        if (body.Settling > 0f && time >= motion.SettlingFrom && body.Velocity.Length() < Resting)
        {
            body.Sunk += body.Settling * step;
            body.Position.Y -= body.Settling * step;
            body.Velocity = Vector3.Zero;
        }
    }

    /// <summary>Balls that overlap are moved apart along the line between them, and lose what speed closes them.</summary>
    private void PushApart()
    {
        foreach (var bucket in buckets.Values)
        {
            bucket.Clear();
        }

        for (var index = 0; index < bodies.Length; index++)
        {
            if (IsLoose(bodies[index]))
            {
                var key = BucketOf(bodies[index].Position);
                if (!buckets.TryGetValue(key, out var bucket))
                {
                    buckets[key] = bucket = [];
                }

                bucket.Add(index);
            }
        }

        for (var index = 0; index < bodies.Length; index++)
        {
            if (IsLoose(bodies[index]))
            {
                PushFromNeighbours(index);
            }
        }
    }

    /// <summary>Free and not yet settling: what settles sinks through the rest of the heap.</summary>
    private static bool IsLoose(CellBody body) => body.IsFree && body.Sunk == 0f;

    private void PushFromNeighbours(int index)
    {
        var home = BucketOf(bodies[index].Position);
        for (var x = -1; x <= 1; x++)
        {
            for (var y = -1; y <= 1; y++)
            {
                for (var z = -1; z <= 1; z++)
                {
                    if (buckets.TryGetValue(new Int3(home.X + x, home.Y + y, home.Z + z), out var bucket))
                    {
                        foreach (var other in bucket)
                        {
                            // Handles each pair once, from its lower index, and keeps a cell from
                            // meeting itself.
                            if (other > index)
                            {
                                Separate(
                                    ref bodies[index],
                                    ref bodies[other],
                                    shapes[index].Radius + shapes[other].Radius
                                );
                            }
                        }
                    }
                }
            }
        }
    }

    private static void Separate(ref CellBody first, ref CellBody second, float reach)
    {
        var between = second.Position - first.Position;
        var distance = between.Length();
        // Balls may overlap by 15% before they are pushed. Two of radius 0.5 that are 0.75 apart
        // should be 0.85 apart, so each moves 0.05. Centres that nearly coincide give no direction
        // to push in and are left alone.
        var overlap = reach * 0.85f - distance;
        if (overlap <= 0f || distance < 1e-5f)
        {
            return;
        }

        var normal = between / distance;
        first.Position -= normal * (overlap * 0.5f);
        second.Position += normal * (overlap * 0.5f);
        // Negative while the two approach. Each takes half of the change, as if they weighed the
        // same, which ends the approach without a bounce: speeds of 2 and −2 along the line give
        // −4, and both become 0.
        var closing = Vector3.Dot(second.Velocity - first.Velocity, normal);
        if (closing < 0f)
        {
            first.Velocity += normal * (closing * 0.5f);
            second.Velocity -= normal * (closing * 0.5f);
        }
    }

    private Int3 BucketOf(Vector3 position) =>
        new(
            Maths.FloorToInt(position.X / bucketSize),
            Maths.FloorToInt(position.Y / bucketSize),
            Maths.FloorToInt(position.Z / bucketSize)
        );
}
