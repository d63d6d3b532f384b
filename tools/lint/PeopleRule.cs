/*
 * Runs three separate checks over what the survey found: the outfits listed by each city manager,
 * the pedestrian voices, and the finishers' interaction data. An outfit is compared with the fixed
 * tables of states and parameters, a voice with a table built for it, and a finisher with the clip
 * that its animation name leads to in the surveyed graphs. Check gathers all the faults into one
 * list.
 */
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// Checks the crowd's content: each outfit has its children, its parts and every state and parameter that the
/// pedestrians play, each voice has lines in every group, and each finisher's gore comes before its clip ends.
/// </summary>
internal sealed class PeopleRule : ILintRule
{
    /// <summary>The skeleton, then the three mesh levels.</summary>
    private const int OutfitChildren = 4;

    /// <summary>
    /// Matched by exact name against the states of an outfit's graph. All but the first come from
    /// VeskAnim, so a change there changes what is demanded here.
    /// </summary>
    private static readonly string[] States =
    [
        "Null",
        nameof(VeskAnim.Pedestrian.RagdollFall),
        .. VeskAnim.Pedestrian.Reactions,
        .. VeskAnim.Pedestrian.Bumps.Select(bump => bump.ToString()),
        nameof(VeskAnim.Pedestrian.Shoot),
    ];

    private static readonly string[] Parameters = ["State", "RunMode", "LayerMode", "AimOffset"];

    /// <summary>
    /// Distinct keeps an outfit that several managers share from being reported more than once.
    /// </summary>
    public IEnumerable<string> Check(ContentSurvey content) =>
        [
            .. content
                .All<CityAliveManager>()
                .SelectMany(entry => Outfits(entry.Value))
                .Distinct()
                .SelectMany(outfit => CheckOutfit(outfit.Root)),
            .. content.All<PedestrianVoice>().SelectMany(entry => CheckVoice(entry.Value)),
            .. content.All<VeskInteractionData>().SelectMany(entry => CheckFinisher(entry.Value, content)),
        ];

    public static IEnumerable<string> CheckOutfit(SceneObject outfit)
    {
        var name = $"The outfit {outfit.Name}";
        // The face is looked for only once the count is known to be enough, since child 1 is read
        // by index.
        if (outfit.Children.Count < OutfitChildren)
        {
            yield return $"{name} has {outfit.Children.Count} children, not its skeleton and three mesh levels.";
        }
        else if (outfit.Children[1].Get<PedestrianFace>() == null)
        {
            yield return $"{name} has no face on its first mesh level.";
        }

        foreach (var part in new[] { typeof(ApplyColorPalette), typeof(GenericEventReceiver) })
        {
            // The type must match exactly; a subclass does not count.
            if (!outfit.Components.Any(component => component.GetType() == part))
            {
                yield return $"{name} has no {part.Name}.";
            }
        }

        // Both remaining checks read the graph, so without one they are left out.
        var graph = outfit.Get<Animator>().OrNull()?.Graph;
        if (graph == null)
        {
            yield return $"{name} has no animator with a graph.";
            yield break;
        }

        // The states of all layers go into one set, so it does not matter which layer holds a
        // state.
        var known = graph.Layers.SelectMany(layer => layer.States).Select(state => state.Name).ToHashSet();
        foreach (var state in States.Where(state => !known.Contains(state)))
        {
            yield return $"{name} has no state {state}.";
        }

        var parameters = graph.Parameters.Select(parameter => parameter.Id).ToHashSet();
        foreach (var parameter in Parameters.Where(parameter => !parameters.Contains(parameter)))
        {
            yield return $"{name} has no parameter {parameter}.";
        }
    }

    public static IEnumerable<string> CheckVoice(PedestrianVoice voice)
    {
        var groups = new (string Name, Array Lines)[]
        {
            ("timid bumps", voice.BumpReaction.Timid),
            ("bold bumps", voice.BumpReaction.Bold),
            ("fanatic bumps", voice.BumpReaction.Fanatic),
            ("struggles", voice.Struggle),
            ("lines while driving", voice.WhileDriving),
            ("praise", voice.Praising),
            ("curses", voice.Cursing),
            ("panic", voice.Panicing),
            ("grunts", voice.Grunt),
        };
        return groups
            .Where(group => group.Lines.Length == 0)
            .Select(group => $"The voice {voice.Name} has no {group.Name}.");
    }

    /// <summary>The gore of a finisher that comes after its clip ends never comes, and leaves its victim held.</summary>
    private static IEnumerable<string> CheckFinisher(VeskInteractionData finisher, ContentSurvey content)
    {
        if (!finisher.UseGore)
        {
            yield break;
        }

        // The first state of that name in any graph decides, and the first clip of its motion.
        // When none is found, nothing is reported.
        var clip = content
            .All<MotionGraph>()
            .SelectMany(entry => entry.Value.Layers)
            .SelectMany(layer => layer.States)
            .FirstOrDefault(state => state.Name == finisher.AnimationName)
            ?.Motion?.Clips.FirstOrDefault();
        // Gore exactly at the end is a fault: with a clip of 2.5 s, 2.5 fails and 2.4 passes.
        if (clip != null && finisher.GoreTime >= clip.Length)
        {
            yield return $"The finisher {finisher.Name} has its gore at {finisher.GoreTime} s, past its clip of {clip.Length} s.";
        }
    }

    /// <summary>
    /// A manager without zones has no outfits; OfType also drops empty presets.
    /// </summary>
    private static IEnumerable<Template> Outfits(CityAliveManager city) =>
        city.PedestrainZones != null ? city.PedestrainZones.Presets.OfType<Template>() : [];
}
