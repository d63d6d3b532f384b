namespace Brightmoor.Game;

/// <summary>Takes the clip events of an animated model: footsteps, dust of falls and the flash of a photo.</summary>
public sealed class GenericEventReceiver : Component
{
    private const float PhotoFlashSeconds = 3f;

    /// <summary>Pedestrians set it while they are lifted.</summary>
    public bool NoFootsteps;

    [ClipEventHandler]
    public void Footstep(float pitch)
    {
        var step = NoFootsteps ? null : Vesk_SFX.Footsteps?.PlayAt(Owner.Position);
        if (step != null)
        {
            step.Pitch = 1f + pitch;
        }
    }

    [ClipEventHandler]
    public void Smoke() => GoreManager.SmokeImpact(Owner.Position);

    [ClipEventHandler]
    public void OnlyPed_Photo()
    {
        var pedestrian = Owner.Parent != null ? Owner.Parent.Get<GenericPedestrian>() : null;
        var prop = pedestrian != null && pedestrian.TempProp ? pedestrian.ActiveProp : null;
        if (prop != null)
        {
            VeskPrefabs.PhotoClickVFX.SpawnSelector(prop.Position, prop.Rotation, PhotoFlashSeconds);
        }
    }
}
