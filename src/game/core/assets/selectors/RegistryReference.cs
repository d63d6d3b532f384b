namespace HALDENUtilities.Assets;

/// <summary>What every selector has: the name of one entry of the asset registry.</summary>
public abstract class RegistryReference(string category, string id)
{
    public string category = category;
    public string id = id;

    public abstract Type HolderType { get; }

    /// <summary>The highest index that the entry must have for this reference to mean what it says.</summary>
    public virtual int NeededIndex => 0;

    protected bool NamesAnEntry => !string.IsNullOrEmpty(category) && !string.IsNullOrEmpty(id);

    public override string ToString() => $"{GetType().Name} \"{category}\"/\"{id}\"";
}
