namespace Brightmoor.Game;

/// <summary>Feeds up to five spreading rings to a material; the space bar starts one at the emitter.</summary>
public sealed class ShockwaveEmitter : Component
{
    public const int MAX_SHOCKS = 5;

    private const float NoShock = -9999f;

    private static readonly ShaderProperty ShockwavesId = "_Shockwaves";
    private static readonly ShaderProperty ShockRadiusId = "_ShockRadius";
    private static readonly ShaderProperty ShockDurationId = "_ShockDuration";
    private static readonly ShaderProperty ShockStrengthId = "_ShockStrength";

    public Material? targetRenderer;
    public float shockRadius = 6f;
    public float shockDuration = 1.5f;
    public float shockStrength = 0.4f;

    /// <summary>For an editor's view of the rings; the game has none.</summary>
    public bool drawGizmos = true;

    /// <summary>Each ring's centre, and in w the game time at which it started.</summary>
    public readonly Vector4[] shocks = new Vector4[MAX_SHOCKS];

    public int index;

    protected override void OnCreate() => Array.Fill(shocks, new Vector4(0f, 0f, 0f, NoShock));

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Space))
        {
            TriggerShock(Owner.Position);
        }

        targetRenderer
            ?.SetArray(ShockwavesId, shocks)
            .Set(ShockRadiusId, shockRadius)
            .Set(ShockDurationId, shockDuration)
            .Set(ShockStrengthId, shockStrength);
    }

    /// <summary>Starts a ring, over the oldest when five are running.</summary>
    public void TriggerShock(Vector3 position)
    {
        shocks[index] = new Vector4(position, Clock.Now);
        index = (index + 1) % MAX_SHOCKS;
    }
}
