namespace Brightmoor.Engine.Fabric;

/// <summary>A wind as cloth feels it.</summary>
/// <param name="Strength">5 stirs a cape, 15 lifts it and 30 is a gale.</param>
/// <param name="Turbulence">From 0 for a steady wind to about 1 for a gusty one.</param>
/// <param name="AngleX">The degrees by which it blows below the forward axis of its frame: 90 is straight down.</param>
/// <param name="AngleY">The degrees by which it blows to the right of that axis.</param>
public readonly record struct WindSettings(float Strength, float Turbulence = 0f, float AngleX = 0f, float AngleY = 0f)
{
    /// <summary>Metres a second for each unit of strength.</summary>
    private const float AirSpeed = 0.35f;

    internal Vector3 VelocityIn(Quaternion frame) =>
        frame * Quaternion.FromEuler(AngleX, AngleY, 0f) * Vector3.Forward * (Strength * AirSpeed);
}
