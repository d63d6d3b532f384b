namespace HALDENUtilities.Debugging;

/// <summary>
/// A section of the debug panel. Write a class that implements this anywhere in the game, and the panel of its place
/// finds it: there is nothing to register. Sections follow the panel's own rows, by <see cref="Order"/>, then by name.
/// </summary>
public interface IDebugRows
{
    /// <summary>The scene whose panel shows the section.</summary>
    DebugPlace Place { get; }

    /// <summary>Smaller first.</summary>
    int Order => 0;

    /// <summary>Adds a title and the section's buttons, usually through <see cref="DebugUIManager.AddCycle"/>.</summary>
    void AddRows(DebugUIManager panel);
}
