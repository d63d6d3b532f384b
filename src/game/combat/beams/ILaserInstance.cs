namespace Brightmoor.Game;

/// <summary>What is seen and heard of one of the hero's beams. <see cref="Vesk_Laser"/> drives it and does the harm.</summary>
public abstract class ILaserInstance : Component
{
    public VeskState.LaserType LaserType;

    /// <summary>Its reach, in metres.</summary>
    public float Distance = 200f;

    /// <summary>Whether it makes his eyes glow.</summary>
    public bool EyeVeinEffect;

    public bool BlurEffect;
    public float BlurIntensity;
    public float BlurDuration;

    public bool BrightEffect;
    public float BrightIntensity;
    public float BrightDuration;

    public SoundSource? StartSFX;
    public SoundSource? LoopSFX;

    private bool _wasLaserOn;

    public bool IsFiring { get; private set; }

    /// <summary>It fires at a point, in this frame.</summary>
    public virtual void SetTarget(Vector3 point)
    {
        if (!IsFiring)
        {
            IsFiring = true;
            InvokeCameraEffects();
        }
    }

    public void ReleaseEffect() => IsFiring = false;

    /// <summary>It has met a surface that might be scorched.</summary>
    public virtual void AddTrail(Vector3 point, Vector3 normal, SceneObject? hitObject) { }

    /// <summary>Leaves the present scorch mark to fade, or removes it at once.</summary>
    public virtual void ReleaseTrail(bool destroy) { }

    public virtual void HandleImpactEffects(CastHit hit) { }

    public virtual void ReleaseImpactEffect() { }

    /// <summary>Called each frame, once his head has been turned.</summary>
    public virtual void ManualUpdate()
    {
        if (IsFiring == _wasLaserOn)
        {
            return;
        }

        _wasLaserOn = IsFiring;
        if (IsFiring)
        {
            StartSFX.OrNull()?.Play();
            LoopSFX.OrNull()?.Play();
            OnIgnited();
        }
        else
        {
            LoopSFX.OrNull()?.Stop();
            OnQuenched();
        }
    }

    public void InvokeCameraEffects()
    {
        if (BlurEffect)
        {
            GameManager.BlurModifier(BlurIntensity, BlurDuration, VeskConstants.SmoothUCurve, Owner.Name);
        }

        if (BrightEffect)
        {
            GameManager.BrightnessModifier(BrightIntensity, BrightDuration, VeskConstants.SmoothUCurve, Owner.Name);
        }
    }

    protected abstract void OnIgnited();

    protected abstract void OnQuenched();
}
