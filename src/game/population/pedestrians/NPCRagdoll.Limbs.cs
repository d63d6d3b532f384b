namespace Brightmoor.Game;

public sealed partial class NPCRagdoll
{
    private const float LimbBlastRadius = 2f;
    private const float LimbBlastForce = 200f;
    private const int MostPartDraws = 15;

    /// <summary>Radians a second, about a level axis, that tip over the legs left standing once the chest has burst.</summary>
    private const float ToppleSpin = 7f;

    /// <summary>Moves every limb body to where its bone now stands, after the pose was written.</summary>
    public void SynchroniseBodies()
    {
        foreach (var body in Owner.GetAllBelow<PhysicsBody>())
        {
            body.MoveTo(body.Owner.Position, body.Owner.Rotation);
        }
    }

    /// <summary>The legs went before death: a stump on the hips, and no leg bodies.</summary>
    public void LoseLegs()
    {
        var rig = Owner.GetBelow<Animator>();
        if (rig != null)
        {
            GoreManager.AttatchLegsGoneMeat(rig);
        }

        CleanUpJoints(RightLeg);
        CleanUpJoints(LeftLeg);
    }

    /// <summary>Blows off an intact limb, never the same one twice before all were drawn.</summary>
    public void RandomPartExplode(Vector3 from, bool includeHead)
    {
        for (var draw = 0; draw < MostPartDraws; draw++)
        {
            var part = NPCUtils.NextRandomPart switch
            {
                0 => LeftArm,
                1 => RightArm,
                2 => LeftLeg,
                3 => RightLeg,
                4 when includeHead => Head,
                _ => null,
            };
            if (part != null)
            {
                NPCUtils.RagdollLetLose(part, from, LimbBlastRadius, LimbBlastForce);
                return;
            }
        }
    }

    internal void ShowWound(NPCUtils.LimbKind kind)
    {
        if (kind == NPCUtils.LimbKind.Head)
        {
            HeadExplodeMesh.OrNull()?.SetActive(true);
        }
        else if (kind == NPCUtils.LimbKind.Spine)
        {
            SpineExplodeMesh.OrNull()?.SetActive(true);
        }
    }

    internal void Dismember(PhysicsBody part, NPCUtils.LimbKind kind)
    {
        var at = part.Owner.Position;
        GoreManager.CreateBloodSplash(at, kind == NPCUtils.LimbKind.Spine ? 2 : 1, bloodDrops: true);
        GoreManager.CreateGoreSplash(at);
        if (kind != NPCUtils.LimbKind.Head)
        {
            var isSpine = kind == NPCUtils.LimbKind.Spine;
            var isArm = kind == NPCUtils.LimbKind.Arm;
            GoreManager.CreateGore(at, MPB, isArm || isSpine, isSpine, false, kind == NPCUtils.LimbKind.Leg);
        }

        CleanUpJoints(part);
        if (kind == NPCUtils.LimbKind.Spine)
        {
            Topple();
        }
    }

    /// <summary>
    /// The hips and legs are all that is left once the chest has burst, and on their own they would stand like a stool,
    /// so they are tipped over.
    /// </summary>
    private void Topple()
    {
        if (Hips == null)
        {
            return;
        }

        var level = Rng.Shared.OnSphere().Flat;
        var axis = level.LengthSquared() > 1e-4f ? level.Normalized : Vector3.Right;
        Hips.Twist(axis * ToppleSpin, PushKind.VelocityChange);
    }

    /// <summary>Shrinks a limb away, and removes its bodies, joints and colliders with all below it.</summary>
    private void CleanUpJoints(PhysicsBody? part)
    {
        if (part == null)
        {
            return;
        }

        part.Owner.LocalScale = Vector3.Zero;
        foreach (var body in part.Owner.GetAllBelow<PhysicsBody>(includeInactive: true))
        {
            body.Owner.Get<PhysicsJoint>().Destroy();
            body.Owner.Get<Collider>().Destroy();
            body.Destroy();
        }
    }
}
