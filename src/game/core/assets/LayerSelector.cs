namespace HALDENUtilities.Assets;

/// <summary>Names a mask of the <see cref="LayerDatabase"/>. Only a field that isn't read-only can remember the answer.</summary>
public struct LayerSelector(string id)
{
    public string id = id;

    private LayerMask? cachedMask;

    public LayerMask Mask => cachedMask ??= LayerDatabase.GetMask(id ?? "");

    public static implicit operator LayerMask(LayerSelector selector) => selector.Mask;
}
