namespace Brightmoor.Game;

/// <summary>The live labels of one kind that show a figure of the save, and whether the save's events are heard yet.</summary>
internal sealed class SaveBoundLabels<T> : EngineService
    where T : Component
{
    public List<T> Instances { get; } = [];

    public bool IsSubscribed;

    public static SaveBoundLabels<T> Current => Of<SaveBoundLabels<T>>();

    /// <summary>Refreshes every live label, the last first, and drops those that were destroyed.</summary>
    public void RefreshAll(Action<T> refresh)
    {
        for (var index = Instances.Count - 1; index >= 0; index--)
        {
            if (Instances[index] == null)
            {
                Instances.RemoveAt(index);
            }
            else
            {
                refresh(Instances[index]);
            }
        }
    }
}
