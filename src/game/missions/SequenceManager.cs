namespace HALDENUtilities.Sequencing;

// TODO: the cutscene manager and its fader.
public sealed class SequenceManager : Component
{
    public static SequenceManager? Instance => null;

    public void InstantBlack(bool black) { }

    public void FadeOut() { }

    public void FadeToSequenceInstanced(SequenceInstance sequence) { }
}
