/*
 * Hands out what a pedestrian says, one line or grunt at each request. The five general occasions
 * each have a picker, made on first use, while bumps go through VoiceInstance, which chooses by
 * attitude and remembers its last index. The pickers and that index live in the asset, so all who
 * hold the same instance draw from the same sequence.
 */
namespace Brightmoor.Game;

/// <summary>The subtitled lines of one kind of voice, by occasion, and for bumps by attitude.</summary>
public sealed class PedestrianVoice : Asset
{
    public VoiceInstance BumpReaction = new();
    public SubtitleData[] Struggle = [];
    public SubtitleData[] WhileDriving = [];
    public SubtitleData[] Praising = [];
    public SubtitleData[] Cursing = [];
    public SubtitleData[] Panicing = [];
    public SoundClip[] Grunt = [];

    private UniqueRandomPicker<SubtitleData>? _struggle;
    private UniqueRandomPicker<SubtitleData>? _driving;
    private UniqueRandomPicker<SubtitleData>? _praising;
    private UniqueRandomPicker<SubtitleData>? _cursing;
    private UniqueRandomPicker<SubtitleData>? _panicing;

    public enum Type
    {
        BumpReaction,
        Struggle,
        WhileDriving,
        Praise,
        Curse,
        Panic,
        Grunt,
    }

    /// <summary>
    /// The picker is built once, so another array assigned to Struggle afterwards isn't seen; the
    /// four properties below work alike.
    /// </summary>
    public SubtitleData? Struggling => (_struggle ??= new(Struggle)).GetNext();

    public SubtitleData? Driving => (_driving ??= new(WhileDriving)).GetNext();

    public SubtitleData? Praise => (_praising ??= new(Praising)).GetNext();

    public SubtitleData? Curse => (_cursing ??= new(Cursing)).GetNext();

    public SubtitleData? Panic => (_panicing ??= new(Panicing)).GetNext();

    /// <summary>
    /// Grunts have no memory, so the same clip can come twice running.
    /// </summary>
    public SoundClip? GruntClip => Grunt.Length == 0 ? null : Rng.Shared.Pick(Grunt);

    /// <summary>Lines for each attitude; none follows itself where there are two or more.</summary>
    public sealed class VoiceInstance
    {
        public SubtitleData[] Timid = [];
        public SubtitleData[] Bold = [];
        public SubtitleData[] Fanatic = [];

        /// <summary>
        /// Shared by the three attitudes: after index 1 of Timid, a draw of 1 from Bold is moved on
        /// as well.
        /// </summary>
        private int _lastRandomIndex = -1;

        public SubtitleData? GetClip(NPCUtils.NPCAttitude attitude)
        {
            SubtitleData[]? lines = attitude switch
            {
                NPCUtils.NPCAttitude.Timid => Timid,
                NPCUtils.NPCAttitude.Bold => Bold,
                NPCUtils.NPCAttitude.Fanatic => Fanatic,
                _ => null,
            };
            if (lines == null)
            {
                Log.Warning($"Attitude {attitude} not recognized!");
                return null;
            }

            if (lines.Length == 0)
            {
                return null;
            }

            var index = Rng.Shared.Range(0, lines.Length);
            if (lines.Length > 1 && index == _lastRandomIndex)
            {
                // The shift is from 1 to Length − 1, so it can't come back to the same index: with
                // 3 lines and index 2 it adds 1 or 2 and gives 0 or 1.
                index = (index + 1 + Rng.Shared.Range(0, lines.Length - 1)) % lines.Length;
            }

            _lastRandomIndex = index;
            return lines[index];
        }
    }
}
