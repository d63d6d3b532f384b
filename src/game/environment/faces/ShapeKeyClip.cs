namespace Brightmoor.Game;

/// <summary>An expression held for a stretch of a cutscene: a weight for some of the face's slots, from 0 to 1.</summary>
public sealed class ShapeKeyClip : TimelineClip
{
    public IReadOnlyDictionary<int, float> Weights { get; init; } = new Dictionary<int, float>();

    public bool ResetAllKeysOnStart { get; init; }

    public static string GetWeightFieldName(int index) => ShapeKeyAnimatorMediator.GetWeightFieldName(index);

    public override bool CanHold => true;

    protected override TimelineBehaviour NewBehaviour(TimelinePlayer player)
    {
        var behaviour = new ShapeKeyBehaviour { ResetAllKeysOnStart = ResetAllKeysOnStart };
        foreach (var (slot, weight) in Weights)
        {
            if ((uint)slot < behaviour.Weights.Length)
            {
                behaviour.Weights[slot] = weight;
            }
        }

        return behaviour;
    }
}
