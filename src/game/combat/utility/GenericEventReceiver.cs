namespace Brightmoor.Game;

/// <summary>Receives an animated model's clip events: footsteps, dust and photo flashes.</summary>
public sealed class GenericEventReceiver : Component
{
    /// <summary>Set while a pedestrian is lifted.</summary>
    public bool NoFootsteps;

    // TODO: footsteps, smoke and photo flashes come with the people who walk the city.
    public void Footstep(float pitch) { }

    public void Smoke() { }

    public void OnlyPed_Photo() { }
}
