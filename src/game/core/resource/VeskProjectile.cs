namespace Brightmoor.Game;

/// <summary>One kind of the hero's laser.</summary>
public sealed class VeskProjectile : HeroPower
{
    /// <summary>The beam.</summary>
    public Template ProjectilePrefab = null!;

    /// <summary>Where the beam sits on the hero's head.</summary>
    public Placement Offset = Placement.At(Vector3.Zero);

    /// <summary>Energy a second, for each level of its skill.</summary>
    public float[] EnergyConsumption = [];
    public Sprite? ButtonIcon;
    public Material? ButtonMaterial;

    public float Consumption
    {
        get
        {
            var levelIndex = HasSkill ? SkillUtils.GetLevel(SkillID) - 1 : 0;
            return EnergyConsumption.Length == 0
                ? 0f
                : EnergyConsumption[Math.Clamp(levelIndex, 0, EnergyConsumption.Length - 1)];
        }
    }

    /// <summary>Unlocks the skills of the projectiles that the player has from the start.</summary>
    public static void UnlockDefaults()
    {
        foreach (var projectile in VeskResource.Data?.Projectiles ?? [])
        {
            if (projectile is { UnlockByDefault: true, HasSkill: true })
            {
                SkillUtils.Unlock(projectile.SkillID);
            }
        }
    }
}
