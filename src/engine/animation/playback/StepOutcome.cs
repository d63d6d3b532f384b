namespace Brightmoor.Engine.Animation;

/// <summary>What one step of an animator brings about, gathered from its layers from the bottom up.</summary>
internal sealed class StepOutcome
{
    private float layerWeight;

    public List<ClipEvent> Events { get; } = new(4);

    public Placement Travel { get; private set; }

    public float HipHeight { get; private set; }

    /// <summary>False in a step of zero, which leaves the events at the start of a state for a real step.</summary>
    public bool TimePasses { get; private set; }

    public void Begin(float seconds, float hipHeight) =>
        (Travel, HipHeight, TimePasses) = (Placement.Identity, hipHeight, seconds > 0f);

    /// <summary>Makes room for a layer's own root motion, by the share of the pose that it takes over.</summary>
    public void BeginLayer(float weight, float coverage)
    {
        layerWeight = weight;
        if (weight * coverage > 0f && Travel != Placement.Identity)
        {
            Travel = Placement.Lerp(Travel, Placement.Identity, weight * coverage);
        }
    }

    public void AddTravel(Placement travel, float weight) =>
        Travel *= Placement.Lerp(Placement.Identity, travel, weight * layerWeight);
}
