namespace Brightmoor.Engine.Audio;

/// <summary>The ears, at its object's pose. Of several, the one enabled last hears; with none, the main camera does.</summary>
public sealed class Listener : Component
{
    protected override void OnEnable() => EngineService.Of<SoundStage>().Listeners.Add(this);

    protected override void OnDisable() => EngineService.Of<SoundStage>().Listeners.Remove(this);
}
