namespace Brightmoor.Game;

// The energy bar, and what each power takes from it.
public sealed partial class VeskState
{
    public const float MaxEnergy = 100f;

    /// <summary>Energy a second.</summary>
    public const float ENERGY_RECOVERY_SPEED = 10f;

    /// <summary>The seconds for which an emptied bar stays empty.</summary>
    public const float ENERGY_FULL_DRAIN_WAIT_TIME = 5f;

    private float _energyRecoveryDelay;

    public float Energy { get; private set; } = MaxEnergy;

    public bool isEnergyDrained => _energyRecoveryDelay > Clock.Now;

    public static void HealthEnergyBarShake() => GameplayHUD.Instance.OrNull()?.PlayEnergyDrainedFeedback();

    /// <summary>Pays in full or not at all.</summary>
    public bool ConsumeEnergy(float value)
    {
        if (value <= 0f || VariablePass.UNLIMITED_ENERGY)
        {
            return true;
        }

        if (value > Energy)
        {
            if (isEnergyDrained)
            {
                HealthEnergyBarShake();
            }

            return false;
        }

        Energy -= value;
        if (Energy <= 0f)
        {
            DrainEnergy();
        }

        return true;
    }

    private void DrainEnergy() => (Energy, _energyRecoveryDelay) = (0f, Clock.Now + ENERGY_FULL_DRAIN_WAIT_TIME);

    private void RecoverEnergy()
    {
        if (VariablePass.UNLIMITED_ENERGY)
        {
            (Energy, _energyRecoveryDelay) = (MaxEnergy, 0f);
        }
        else if (!isEnergyDrained && !isChargeAttacking)
        {
            Energy = MathF.Min(Energy + ENERGY_RECOVERY_SPEED * Clock.Delta, MaxEnergy);
        }
    }

    /// <summary>The price of each power, by the level of its skill.</summary>
    public static class EnergyConsumption
    {
        public const string FLIGHT_SKILL_ID = "_flight";
        public const string CHARGE_PUNCH_SKILL_ID = "_charge_punch";
        public const float CHARGE_PUNCH = 40f;

        /// <summary>Energy for a second of turbo.</summary>
        public static ReadOnlySpan<float> FLIGHT_BOOST_LEVEL => [50f, 45f, 40f, 35f, 30f, 25f];

        /// <summary>Charge gained in a second.</summary>
        public static ReadOnlySpan<float> CHARGE_PUNCH_LEVEL => [0.12f, 0.135f, 0.145f, 0.16f, 0.18f, 0.2f];

        public static float LevelCost(ReadOnlySpan<float> table, string skillId) =>
            table.IsEmpty ? 0f : table[Maths.Clamp(SkillUtils.GetLevel(skillId), 0, table.Length - 1)];

        /// <summary>A cost that can't be paid in full empties the bar.</summary>
        public static bool ConsumeRate(float cost)
        {
            var isPaid = Instance.ConsumeEnergy(cost);
            if (!isPaid && Instance.Energy > 0f)
            {
                Instance.DrainEnergy();
            }

            return isPaid;
        }

        public static bool FlightBoost() => ConsumeRate(LevelCost(FLIGHT_BOOST_LEVEL, FLIGHT_SKILL_ID) * Clock.Delta);

        /// <summary>The charge gained in this frame, which costs nothing until it is released.</summary>
        public static float ChargePunch_Speed() => LevelCost(CHARGE_PUNCH_LEVEL, CHARGE_PUNCH_SKILL_ID) * Clock.Delta;

        public static bool ChargePunch_Check()
        {
            if (Instance.Energy >= CHARGE_PUNCH)
            {
                return true;
            }

            HealthEnergyBarShake();
            return false;
        }

        public static bool ChargePunch() => ConsumeRate(CHARGE_PUNCH);

        public static bool Laser(VeskProjectile? projectile) =>
            projectile == null || ConsumeRate(projectile.Consumption * Clock.Delta);
    }
}
