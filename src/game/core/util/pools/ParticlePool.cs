/*
 * Builds its ring of copies on creation, under its own object, and restarts the next one at the
 * asked pose on every play.
 */
namespace Brightmoor.Game;

/// <summary>A ring of copies of one particle effect, played in turn.</summary>
public sealed class ParticlePool : Component
{
    public Template prefab = null!;
    public int size = 10;

    private ObjectPool<ParticleEmitter> pool = null!;

    public void Play(Vector3 position, Quaternion rotation, bool hasAudio = false)
    {
        var effect = pool.Get();
        // With 10 copies, the eleventh play takes the first again, perhaps still running.
        effect.StopAndClear();
        effect.Owner.SetPose(position, rotation);
        effect.Play();
        if (hasAudio && effect.Owner.TryGet<SoundSource>(out var source))
        {
            source.Play();
        }
    }

    protected override void OnCreate() =>
        pool = new ObjectPool<ParticleEmitter>(prefab, size, disableAfterSeconds: 0f, Owner);
}
