/*
 * Speaks subtitled lines through one source, so a new line stops the one before it. PlayVoice
 * interrupts, whereas the remarks go through Remark, which keeps quiet in cutscenes and while the
 * source is playing.
 */
namespace Brightmoor.Game;

// What he says.
public sealed partial class Vesk_SFX
{
    public SoundSource? Vocal;

    /// <summary>His answers to being cursed at.</summary>
    public SubtitleData[] CurseCounter = [];

    /// <summary>What he says when a side quest starts.</summary>
    public SubtitleData[] SideQuestDialogue = [];

    private UniqueRandomPicker<SubtitleData>? _curseCounter;
    private UniqueRandomPicker<SubtitleData>? _sideQuestDialogue;

    /// <summary>Cuts off whatever he is saying.</summary>
    public void PlayVoice(SubtitleData? line)
    {
        if (line == null || Vocal == null)
        {
            return;
        }

        ClearVoice();
        if (SubtitlePlayer.Instance != null)
        {
            SubtitlePlayer.Instance.Add(line, Vocal);
        }
        else
        {
            Vocal.Clip = line.audioClip;
            Vocal.Play();
        }
    }

    public void ClearVoice() => Vocal.OrNull()?.Stop();

    public void Play_CurseCounter() => Remark(CurseCounter, ref _curseCounter);

    public void Play_SideQuestDialogue() => Remark(SideQuestDialogue, ref _sideQuestDialogue);

    private void Remark(SubtitleData[] lines, ref UniqueRandomPicker<SubtitleData>? deck)
    {
        if (!_state.cutsceneMode && lines.Length > 0 && Vocal != null && !Vocal.IsPlaying)
        {
            // Built on the first remark that gets this far and kept from then on. Assigning
            // another array to the public field later doesn't change the lines that are drawn.
            deck ??= new UniqueRandomPicker<SubtitleData>(lines);
            PlayVoice(deck.GetNext());
        }
    }
}
