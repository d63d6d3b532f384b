using Kind = HALDENUtilities.Data.ValueHolder.ValueType;

namespace Brightmoor.Content;

/// <summary>What things cost the hero, and what they earn him.</summary>
public static class TuningTables
{
    private const int StoryReputation = 50;

    private static readonly (string Key, float Credits)[] StoryDeeds =
    [
        ("Ripper_Defeat", 1000),
        ("PrismNews_Kid", 1200),
        ("Skelly_Defeat", 1500),
        ("Nullem_Defeat", 1800),
        ("Mira_Chase", 2000),
        ("Alien_Defeat", 2500),
        ("Lab_Vesky", 3000),
    ];

    /// <summary>Out of a health of 100. Nullite's is for each second.</summary>
    public static ValueHolder Damage() =>
        Table(
            "Damage",
            Kind.Float,
            [
                // At the top of a pursuit some twenty officers land five to seven bullets a second on a hero who stands
                // still, and a helicopter's missile now and then finds him: he lasts about a minute.
                ("Default_SmallHit", 0.23f),
                ("Default_BigHit", 12f),
                ("Default_Projectile", 8f),
                ("Default_Nullite", 3f),
                ("Ripper_Punch", 12f),
                ("Ripper_Blast", 15f),
                ("Nullem_NearAttack", 15f),
                ("Nullem_RockThrow", 18f),
                ("Nullem_GroundSlam", 20f),
            ]
        );

    public static ValueHolder Reputation() =>
        Table(
            "Reputation",
            Kind.Int,
            [
                ("Kill_Ped", -5),
                ("Blast_Vehicle", -2),
                ("BridgePart_Fall", -15),
                ("Building_Fall", -10),
                ("FerrisWheel_Fall", -20),
                ("Interaction_Good", 10),
                ("Interaction_Evil", -10),
                .. StoryDeeds.Select(deed => (deed.Key, (float)StoryReputation)),
            ]
        );

    public static ValueHolder Credits() => Table("Credits", Kind.Int, StoryDeeds);

    private static ValueHolder Table(string name, Kind kind, (string Key, float Value)[] rows) =>
        new([.. rows.Select(row => new ValueHolder.Entry(row.Key, kind, row.Value))]) { Name = name };
}
