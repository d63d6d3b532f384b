/*
 * Turns a selector, or a category, id and index, into a sound and hands it to the source. Both
 * forms of Resolve end in Checked, which logs a missing sound and passes the null on.
 */
namespace HALDENUtilities.Assets;

/// <summary>Plays the registry's sounds on a source of the caller's.</summary>
public static class AudioExtensions
{
    public static void PlaySelector(this SoundSource source, AudioSelector selector) => Play(source, Resolve(selector));

    public static void PlaySelector(this SoundSource source, string category, string id, int index = 0) =>
        Play(source, Resolve(category, id, index));

    /// <summary>Plays it on top of whatever the source is playing.</summary>
    public static void PlaySelectorOnce(this SoundSource source, AudioSelector selector) =>
        source.PlayOnce(Resolve(selector));

    /// <inheritdoc cref="PlaySelectorOnce(SoundSource, AudioSelector)"/>
    public static void PlaySelectorOnce(this SoundSource source, string category, string id, int index = 0) =>
        source.PlayOnce(Resolve(category, id, index));

    /// <summary>
    /// A missing sound leaves the source untouched, so whatever it was playing goes on. Otherwise
    /// the source's sound is replaced before the start, since Play takes no sound of its own.
    /// </summary>
    private static void Play(SoundSource source, Sound? sound)
    {
        if (sound != null)
        {
            source.Sound = sound;
            source.Play();
        }
    }

    private static Sound? Resolve(AudioSelector selector) => Checked(selector.Asset, selector.category, selector.id);

    private static Sound? Resolve(string category, string id, int index) =>
        Checked(AssetManager.GetAssetFrom<AudioHolder, Sound>(category, id, index), category, id);

    /// <summary>
    /// The log shows "AudioSourceExtension", not this class's name.
    /// </summary>
    private static Sound? Checked(Sound? sound, string category, string id) =>
        AssetManager.WarnIfMissing(sound, "AudioSourceExtension", "audio", category, id);
}
