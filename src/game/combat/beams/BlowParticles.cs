namespace Brightmoor.Game;

/// <summary>Particles that fly off something for exactly as long as the hero's gale is on it.</summary>
public sealed class BlowParticles : DispatchedComponent
{
    public ParticleEmitter? particle;

    private bool _wasCalledThisFrame;
    private bool _isCurrentlyActive;

    /// <summary>Call it in each frame of the gale.</summary>
    public void Play() => _wasCalledThisFrame = true;

    protected override void OnLateFrame()
    {
        if (particle != null && _wasCalledThisFrame != _isCurrentlyActive)
        {
            _isCurrentlyActive = _wasCalledThisFrame;
            if (_isCurrentlyActive)
            {
                particle.Play();
            }
            else
            {
                particle.StopEmitting();
            }
        }

        _wasCalledThisFrame = false;
    }
}
