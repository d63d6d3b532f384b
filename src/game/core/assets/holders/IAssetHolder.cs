namespace HALDENUtilities.Assets;

/// <summary>A holder of any kind of asset, as tools see it.</summary>
public interface IAssetHolder
{
    IEnumerable<(string Id, int Count)> Entries { get; }

    /// <summary>Every asset of every entry, built if it has not been yet.</summary>
    IEnumerable<object> BuildAll();
}
