/*
 * Lists the beams that the hero can fire, each with its texts, skill, icon, source on the face and
 * effect. All passes every entry through Beam, which fills in what they share, such as the energy
 * costs, and derives the tutorial preview from the skill. Sunray and Frost are rays from the eyes,
 * and Gale and Flame are breaths from the mouth.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The hero's four beams. The save and the cutscenes know them by their place in the list.</summary>
internal static class Beams
{
    /// <summary>
    /// The breaths start 0.065 lower than the rays and 0.02 further along z.
    /// </summary>
    private static readonly Placement Eyes = Placement.At(new Vector3(0f, 0.08f, 0.1f));
    private static readonly Placement Mouth = Placement.At(new Vector3(0f, 0.015f, 0.12f));

    /// <summary>
    /// A new beam belongs at the end, since inserting or reordering would shift the places of those
    /// after it.
    /// </summary>
    public static VeskProjectile[] All() =>
        [
            Beam(
                "Sunray",
                "A white-hot ray that cuts through whatever you look at.",
                "_beam_heat",
                Icons.Laser,
                Eyes,
                RayEffects.Heat.Build,
                isKnown: true
            ),
            Beam(
                "Gale",
                "A breath that sweeps people and cars out of your way.",
                "_beam_gale",
                Icons.Gale,
                Mouth,
                BreathEffects.Gale,
                isKnown: true
            ),
            Beam(
                "Flame",
                "A breath of fire that sets all before you alight.",
                "_beam_flame",
                Icons.Flame,
                Mouth,
                BreathEffects.Flame
            ),
            Beam(
                "Frost",
                "A ray so cold that it freezes its mark solid.",
                "_beam_frost",
                Icons.Frost,
                Eyes,
                RayEffects.Frost.Build
            ),
        ];

    /// <summary>
    /// The skill string also selects the preview and the hero's take in it, so it must match the
    /// names used there. Unless isKnown is passed, the beam starts locked, as Flame and Frost do.
    /// The effect comes as a function, which lets the template build the object itself.
    /// </summary>
    private static VeskProjectile Beam(
        string name,
        string description,
        string skill,
        Sprite icon,
        Placement source,
        Func<SceneObject> effect,
        bool isKnown = false
    ) =>
        new()
        {
            Name = name,
            Description = description,
            SkillID = skill,
            UnlockByDefault = isKnown,
            Icon = icon,
            Preview = TutorialPreviews.Showing(skill, HeroTakes.BeamOf(skill)),
            ButtonIcon = icon,
            Offset = source,
            ProjectilePrefab = new Template(effect) { Name = name },

            // 10 a second comes back even while he fires.
            EnergyConsumption = [28f, 24f, 20f],
        };
}
