namespace Brightmoor.Content;

/// <summary>
/// Tells the facade shader whose walls the thrown lumps of a fall are: the variation's row of the looks, and the place
/// where the building stood, which picks its layout and colours just as it picked those of the standing building.
/// </summary>
public sealed class FallenChunkLook : Component
{
    private static readonly ShaderProperty LooksRow = "_LooksRow";
    private static readonly ShaderProperty InstancePosition = "_InstancePosition";

    public ParticleEmitter[] Emitters = [];

    /// <summary>The variation's row of the looks.</summary>
    public float Row;

    protected override void OnStart()
    {
        foreach (var emitter in Emitters)
        {
            var overrides = new PropertyBlock();
            emitter.GetOverrides(overrides);
            emitter.SetOverrides(overrides.Set(LooksRow, Row).Set(InstancePosition, Owner.Position));
        }
    }
}
