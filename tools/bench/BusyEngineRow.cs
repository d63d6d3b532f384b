/*
 * Measures the engine's own work without drawing, in a scene crowded enough to keep its systems
 * busy. Build lays out a grid of boxes and streets, then scatters crates, walkers and emitters
 * over its middle, where Hopping and Strolling keep the crates and walkers moving. Measure lets
 * the scene run up, checks that the load is really there, and then samples frames against the
 * floor.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Physics, navigation, animation and particles together, which must leave room for the game's own logic.</summary>
internal sealed class BusyEngineRow : BenchRow
{
    private const int BoxesAcross = 50;
    private const float Spacing = 8f;
    private const int Bodies = 100;
    private const int Agents = 60;
    private const int Particles = 5000;
    private const int Emitters = 20;

    protected override void Measure()
    {
        Open(Build);
        Run(40f);
        // These three checks guard the figures: a scene at rest would meet the budgets without
        // testing anything. They ask for more than 4750 live particles, 95 waking bodies and 48
        // agents moving faster than 1.
        Expect(Find.All<ParticleEmitter>().Sum(emitter => emitter.Particles.Length) > Particles * 0.95f);
        Expect(Find.All<PhysicsBody>().Count(body => !body.IsAsleep) > Bodies * 0.95f);
        Expect(Find.All<NavAgent>().Count(agent => agent.Velocity.Length() > 1f) > Agents * 0.8f);

        var costs = Sample(frames: 500, draw: false);
        ReportAgainstFloor("all but drawing", costs.MedianMilliseconds, budget: 0.15);
        // The median of 500 frames is the 250th lowest, so a budget of 0 passes when at least 250
        // frames allocate nothing. The worst frame is reported without a budget.
        Report("allocation in a steady frame", costs.MedianBytes, "bytes", budget: 0);
        Report("allocation in the worst frame", costs.Bytes.Max(), "bytes");
    }

    private static void Build()
    {
        const float width = BoxesAcross * Spacing;
        List<NavPolygon> streets = [];
        for (var index = 0; index < BoxesAcross * BoxesAcross; index++)
        {
            // The remainder gives the column and the integer division the row: index 51 is column
            // 1, row 1, with its corner at (8, 8) and its box centred on (14, 14).
            var corner = new Vector2(index % BoxesAcross, index / BoxesAcross) * Spacing;
            new SceneObject("Box") { Position = (corner + new Vector2(6f)).AtHeight(5f) }.Add(
                new BoxCollider { Size = new Vector3(4f, 10f, 4f) }
            );
            // The two polygons form an L round the box: a strip 4 wide along the whole cell, and a
            // 4 by 4 piece beside it. The square left over, from 4 to 8 on both axes, is the box's
            // own footprint, so agents are given no street through it.
            streets.Add(NavPolygon.Level(new Rect(corner, new Vector2(4f, Spacing)), height: 0f));
            streets.Add(NavPolygon.Level(new Rect(corner.X + 4f, corner.Y, 4f, 4f), height: 0f));
        }

        var ground = new SceneObject("Ground").Add(new NavSurface { Mesh = new NavMesh(streets) }).Owner;
        // Centred 1 below zero and 2 thick, so its top lies at height 0, level with the streets.
        // At twice their width it reaches 200 past them on each side.
        ground.Add(
            new BoxCollider
            {
                Center = new Vector3(width / 2f, -1f, width / 2f),
                Size = new Vector3(width * 2f, 2f, width * 2f),
            }
        );
        for (var index = 0; index < Bodies; index++)
        {
            // Starting heights climb from 1 to 5.95, so crates that draw the same crossing don't
            // start inside one another at the same spot.
            new SceneObject("Crate") { Position = Crossing() + Vector3.Up * (1f + index * 0.05f) }
                .Add<BoxCollider>()
                .Owner.Add<PhysicsBody>()
                .Owner.Add<Hopping>();
        }

        for (var index = 0; index < Agents; index++)
        {
            // Strolling requires both a NavAgent and an Animator on its owner when it starts.
            Mannequin
                .Stand(Crossing(), graph: MannequinMoves.Graph)
                .Owner.Add(new NavAgent { Speed = 2.2f })
                .Owner.Add<Strolling>();
        }

        for (var index = 0; index < Emitters; index++)
        {
            // Half the live count is emitted per unit of time because a particle lives for 2: 5000
            // / 20 / 2 = 125, and 125 * 2 = 250 live per emitter, or 5000 over the 20.
            new SceneObject("Sparks") { Position = Crossing() }.Add(
                new ParticleEmitter
                {
                    Loops = true,
                    Rate = Particles / Emitters / 2f,
                    Lifetime = 2f,
                    Speed = 5f,
                    Gravity = 0.5f,
                    Turbulence = 1f,
                    Shape = EmitterShape.Sphere(1f),
                }
            );
        }
    }

    /// <summary>
    /// Adding 2 lands in the middle of the 4-wide crossing at a cell's corner: cell 15 gives 15 * 8
    /// + 2 = 122. The range keeps to the middle of the grid, away from its edges.
    /// </summary>
    private static Vector3 Crossing() =>
        (new Vector2(Rng.Shared.Range(15, 35), Rng.Shared.Range(15, 35)) * Spacing + new Vector2(2f)).AtHeight(0f);

    private sealed class Hopping : Component
    {
        protected override void OnStart()
        {
            var body = Owner.Require<PhysicsBody>();
            // The random first delay spreads the pushes over different frames, and the repeats
            // keep the bodies from falling asleep.
            CallRepeatedly(Rng.Shared.Value(), interval: 0.9f, () =>
                body.Push(Vector3.Up * 4f + Rng.Shared.InSphere() * 2f, PushKind.VelocityChange)
            );
        }
    }

    /// <summary>Orders its agent four times a second, as pedestrians do.</summary>
    private sealed class Strolling : Component
    {
        private NavAgent agent = null!;
        private Animator animator = null!;
        private Vector3 goal;

        protected override void OnStart()
        {
            (agent, animator, goal) = (Owner.Require<NavAgent>(), Owner.Require<Animator>(), Crossing());
            // The goal is kept until the walker is within 2 of it, then another crossing is drawn.
            // The destination is set again even when unchanged, so these orders are part of the
            // measured load.
            CallRepeatedly(Rng.Shared.Value(), interval: 0.25f, () =>
                agent.SetDestination(goal = Vector3.Distance(goal, Owner.Position) < 2f ? Crossing() : goal)
            );
        }

        protected override void OnFrame() => animator.SetFloat("Pace", agent.Velocity.Length());
    }
}
