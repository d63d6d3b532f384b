namespace Brightmoor.Game;

/// <summary>Sends a ring across the screen from its object each time that object comes on, as a blast does.</summary>
public sealed class ShockwaveInstance : Component
{
    public float Speed = 5f;

    /// <summary>Only the ring, without the flash and the blur.</summary>
    public bool OnlyWave;

    /// <summary>Also the hero's sonic boom.</summary>
    public bool SFX;

    protected override void OnEnable()
    {
        if (!GameManager.IsInitiated)
        {
            return;
        }

        GameManager.ShockWave(Owner.Position, Speed, OnlyWave);
        if (SFX)
        {
            Vesk_SFX.Instance.OrNull()?.Play_SonicBoom(Owner.Position);
        }
    }
}
