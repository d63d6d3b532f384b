namespace HALDENUtilities.LOD;

/// <summary>Something that hides itself along with the city.</summary>
public interface IGPUCull
{
    /// <summary>Told true to hide.</summary>
    Action<bool>? OnCull { get; set; }
}
