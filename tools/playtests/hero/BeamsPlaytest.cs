using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>Each of the four beams against a dummy, and the mark that a ray leaves.</summary>
internal sealed class BeamsPlaytest : HeroPlaytest
{
    protected override void Play()
    {
        OpenYard();
        Fire(0, VeskState.LaserType.Normal, damageASecond: 100f);
        Fire(3, VeskState.LaserType.Freeze, damageASecond: 90f);
        Fire(2, VeskState.LaserType.Fire, damageASecond: 10f);
        Fire(1, VeskState.LaserType.Air, damageASecond: 2f);
        BlowLeaves();
        Scorch();
    }

    private void Fire(int beam, VeskState.LaserType type, float damageASecond)
    {
        var dummy = Named(YardDummies.Giant).Require<VeskCombatTarget>();
        Hero.Laser.ForceLoadProjectile(beam);
        Expect(Hero.Laser.VFX!.LaserType == type);
        StandAt(dummy.Owner.Position + Vector3.Back * 10f);
        WaitUntil(() => State.Energy == VeskState.MaxEnergy);
        Look(0f, 0f);
        var health = dummy.Health;
        Press("Laser");
        Run(0.48f);
        Expect(State.isLaserBlasting && dummy.Health == health && State.Energy == VeskState.MaxEnergy);
        Run(0.3f);
        health = dummy.Health;
        Run(1f);
        ExpectNear(damageASecond, health - dummy.Health, damageASecond * 0.03f);
        Expect(State.Energy < 90f);
        ExpectAimInSight(type.ToString().ToLowerInvariant(), dummy.Owner);
        Shot(type.ToString().ToLowerInvariant());
    }

    /// <summary>
    /// He is whole in the picture, and so is what he aims at, which his body keeps clear of: the beam goes where the
    /// middle of the picture looks.
    /// </summary>
    private void ExpectAimInSight(string beam, SceneObject target)
    {
        var where = $"firing the {beam} beam";
        var (low, high) = ExpectFramed(where, LeastFramedShare);
        Expect(
            !(low.X < 0f && high.X > 0f && low.Y < 0f && high.Y > 0f),
            $"the middle of the picture clear of him {where}, not within {low} to {high}"
        );
        var aim = OnScreen(target.GetBelow<Collider>()!.Bounds.Center, "the target", where);
        Expect(MathF.Abs(aim.X) < 1f && MathF.Abs(aim.Y) < 1f, $"the target in the picture {where}, not at {aim}");
    }

    private void BlowLeaves()
    {
        var leaves = Named(YardDummies.Leaves).Require<ParticleEmitter>();
        StandAt(leaves.Owner.Position + Vector3.Back * 10f);
        Expect(!leaves.IsEmitting);
        Press("Laser");
        Run(1.2f);
        Expect(leaves.IsEmitting);
        Shot("leaves");
        Release("Laser");
        Step(2);
        Expect(!leaves.IsEmitting);
    }

    private void Scorch()
    {
        StandAt(PracticeYard.Start);
        Hero.Laser.ForceLoadProjectile(0);
        // Swept from his right to his left, the burn is left behind on the side of the picture away from him.
        Look(15f, 22f);
        Press("Laser");
        Run(0.6f);
        Look(-15f, 22f, seconds: 1f);
        Shot("scorching");
        var trail = Find.First<ScorchTrail>();
        Expect(trail != null);
        ExpectBurnWhereHeAims(trail!);
        Release("Laser");
        Run(0.5f);
        Shot("scorch");
        var mesh = trail!.Owner.Require<MeshRenderer>().Mesh!;
        var (fullest, brightest) = (mesh.VertexCount, Brightest(mesh));
        WaitUntil(() => mesh.VertexCount is > 0 && mesh.VertexCount < fullest * 0.6f, within: 12f);
        Expect(Brightest(mesh) < brightest, $"the scorch to fade, not {Brightest(mesh)} against {brightest}");
        WaitUntil(() => Find.First<ScorchTrail>() == null, within: 12f);
    }

    /// <summary>The fresh end of the burn lies where the middle of the picture meets the ground.</summary>
    private static void ExpectBurnWhereHeAims(ScorchTrail trail)
    {
        Expect(
            Casts.Ray(Rig.Owner.Position, Rig.Owner.Forward, out var sight, 40f, hitTriggers: false),
            "ground in sight"
        );
        var nearest = float.MaxValue;
        foreach (var point in trail.Owner.Require<MeshRenderer>().Mesh!.Positions)
        {
            nearest = MathF.Min(nearest, Vector3.Distance(trail.Owner.PointToWorld(point), sight.Point));
        }

        Expect(nearest < 0.5f, $"the beam to burn where he aims, not {nearest:0.00} m from it");
    }

    private static int Brightest(Mesh mesh)
    {
        var most = 0;
        foreach (var colour in mesh.Colors)
        {
            most = Math.Max(most, colour.A);
        }

        return most;
    }
}
