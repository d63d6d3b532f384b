namespace HALDENUtilities.Assets;

/// <summary>A shared flag that is on while anybody votes for it.</summary>
public sealed class BoolSelector : Asset
{
    private readonly HashSet<object> voters = [];

    /// <summary>Raised whenever a voter joins or leaves, even if the value stays the same.</summary>
    public event Action<bool>? OnValueChange;

    public bool Value => voters.Count > 0;

    public void Register(object caller)
    {
        if (voters.Add(caller))
        {
            OnValueChange?.Invoke(Value);
        }
    }

    public void Unregister(object caller)
    {
        if (voters.Remove(caller))
        {
            OnValueChange?.Invoke(Value);
        }
    }
}
