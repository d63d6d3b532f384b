namespace Brightmoor.Engine.Fabric;

/// <summary>Blows on all cloth, wherever it is, in a direction relative to its object. Several add up. See <see cref="WindSettings"/>.</summary>
public sealed class WindZone : Component
{
    public float Strength { get; set; } = 5f;

    public float Turbulence { get; set; } = 1f;

    public float AngleX { get; set; }

    public float AngleY { get; set; }

    /// <summary>The velocity of all the zones together, and the turbulence of the roughest.</summary>
    internal static (Vector3 Velocity, float Turbulence) Total
    {
        get
        {
            var (velocity, turbulence) = (Vector3.Zero, 0f);
            foreach (var zone in EngineService.Of<Weather>().Zones)
            {
                velocity += new WindSettings(zone.Strength, 0f, zone.AngleX, zone.AngleY).VelocityIn(
                    zone.Owner.Rotation
                );
                turbulence = MathF.Max(turbulence, zone.Turbulence);
            }

            return (velocity, turbulence);
        }
    }

    protected override void OnEnable() => EngineService.Of<Weather>().Zones.Add(this);

    protected override void OnDisable() => EngineService.Of<Weather>().Zones.Remove(this);

    private sealed class Weather : EngineService
    {
        public List<WindZone> Zones { get; } = [];
    }
}
