namespace Brightmoor.Game;

/// <summary>Blood drops that leave small pools where they land.</summary>
public class BloodDropParticle : Component, IParticleHitListener
{
    public virtual bool ShouldSpawn(ParticleHit hit) => true;

    public void OnParticleHit(ParticleHit hit)
    {
        Log.Debug("Colld");
        if (ShouldSpawn(hit))
        {
            Log.Debug("Colld Pass");
            GoreManager.CreateSmallBloodPool(hit.Point, hit.Normal);
        }
    }
}
