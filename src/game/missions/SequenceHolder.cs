namespace HALDENUtilities.Sequencing;

// TODO: the registry of cutscenes.
public static class SequenceHolder
{
    public static bool CanSpawn(string? key) => false;

    public static SequenceInstance? Spawn(string key, bool startAsleep) => null;
}
