namespace Brightmoor.Content;

/// <summary>What the facade shader paints on a face.</summary>
public enum FacadePart
{
    /// <summary>Storeys of windows.</summary>
    Wall,
    Roof,

    /// <summary>The building's trim colour, times the vertex colour.</summary>
    Trim,

    /// <summary>The building's wall colour, times the vertex colour.</summary>
    Plain,

    /// <summary>A face opened by a fall: bare concrete.</summary>
    Broken,

    /// <summary>The wall round a hole, broken back into its own blocks: the wall's colour, times the vertex colour.</summary>
    Bitten,
}
