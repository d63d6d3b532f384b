namespace Brightmoor.Game;

/// <summary>Removes its object when the sound on it has ended, even while game time stands still.</summary>
public sealed class AudioInstanceLifetime : Component
{
    private SoundSource source = null!;
    private bool hasStarted;

    protected override void OnCreate()
    {
        source = Owner.Require<SoundSource>();
        hasStarted = source.IsPlaying;
    }

    protected override void OnFrame()
    {
        hasStarted |= source.IsPlaying;
        if (hasStarted && !source.IsPlaying)
        {
            Owner.Destroy();
        }
    }
}
