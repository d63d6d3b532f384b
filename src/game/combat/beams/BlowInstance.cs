/*
 * Steers a looping stream that OnStart hangs under the hero's visuals instead of this object.
 * ManualUpdate therefore has to put it back at its remembered offset from this object, and while
 * firing aims it with the camera's pitch and this object's other angles. The base class calls
 * OnIgnited and OnQuenched when firing starts or ends.
 */
namespace Brightmoor.Game;

/// <summary>A breath of air or fire, which follows the camera up and down.</summary>
public sealed class BlowInstance : ILaserInstance
{
    public ParticleEmitter LoopVFX = null!;
    public ParticleEmitter? StartVFX;

    private Vector3 _initialPos;

    public override void ManualUpdate()
    {
        LoopVFX.Owner.Position = Owner.PointToWorld(_initialPos);
        base.ManualUpdate();
        if (IsFiring)
        {
            var aim = Quaternion.FromEuler(Owner.Euler with { X = GameManager.Instance.MainCamera.Owner.Euler.X });
            LoopVFX.Owner.Rotation = aim;
            StartVFX.OrNull()?.Owner.Rotation = aim;
        }
    }

    /// <summary>
    /// Must be read before OnStart changes the parent, which gives LocalPosition another meaning.
    /// </summary>
    protected override void OnCreate() => _initialPos = LoopVFX.Owner.LocalPosition;

    protected override void OnStart()
    {
        // Off his head, so that the stream doesn't swing with every nod.
        var hero = GameManager.Instance.VeskController;
        LoopVFX.Owner.SetParent(hero.Visuals.Owner);
        foreach (var emitter in LoopVFX.Owner.GetAllBelow<ParticleEmitter>())
        {
            emitter.CustomSpace = hero.Owner;
        }
    }

    protected override void OnIgnited()
    {
        LoopVFX.Play();
        StartVFX.OrNull()?.Play();
    }

    protected override void OnQuenched()
    {
        LoopVFX.StopEmitting();
        StartVFX.OrNull()?.StopEmitting();
    }

    protected override void OnDestroy() => LoopVFX.OrNull()?.Owner.Destroy();
}
