namespace Brightmoor.Game;

// TODO: it shows nothing yet.
/// <summary>Particles that the hero's gale stirs up.</summary>
public sealed class BlowParticles : Component
{
    public void Play() { }
}
