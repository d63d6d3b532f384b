/*
 * Speaks a pedestrian's lines and sets the face to match. PlayVoice picks a line by type and hands
 * it to Say, which goes through the subtitle player if there is one. A curse is also remembered in
 * LastCurse, which TryCounterCurse uses up when the hero answers.
 */
using static Brightmoor.Game.NPCUtils;

namespace Brightmoor.Game;

public sealed partial class AIPedestrianController
{
    private const float CounterCurseChance = 0.7f;

    /// <summary>
    /// Tells whether the sound now playing can be the curse, which audioSource alone cannot. After
    /// a curse and then a grunt, IsCursing is false, yet LastCurse can still be answered.
    /// </summary>
    private bool _lastVoiceWasCurse;

    public SubtitleData? LastCurse { get; private set; }

    public bool IsCursing => _lastVoiceWasCurse && LastCurse != null && audioSource != null && audioSource.IsPlaying;

    public override void PlayVoice(PedestrianVoice.Type type, bool overlap)
    {
        if (face == null || face.Voice == null || CutsceneSuppressed || state == PedestrianState.Custom)
        {
            return;
        }

        // Without overlap a playing sound wins, and the face and the curse flag stay as they are
        // too.
        if (!overlap && audioSource != null && audioSource.IsPlaying)
        {
            return;
        }

        var voice = face.Voice;
        var speaker = SpeakerName;
        var style = isShooter ? 1 : 0;
        _lastVoiceWasCurse = false;
        switch (type)
        {
            case PedestrianVoice.Type.BumpReaction:
                Say(voice.BumpReaction.GetClip(attitude), speaker, style);
                face.SwitchExpression(GetAttitudeBasedExpression(attitude));
                break;
            case PedestrianVoice.Type.Struggle:
                Say(voice.Struggling, speaker, style);
                face.SwitchExpression(PedestrianFace.Expression.Fear);
                break;
            case PedestrianVoice.Type.WhileDriving:
                Say(voice.Driving, speaker, style);
                break;
            case PedestrianVoice.Type.Praise:
                // Someone who may not speak still smiles; only the line is left out. Curse and
                // Panic treat the face the same way.
                if (gender != Gender.Unknown && BEHAVIOR_TRACKER.CAN_SPEAK)
                {
                    Say(voice.Praise, speaker, style);
                }

                face.SwitchExpression(PedestrianFace.Expression.Smile);
                break;
            case PedestrianVoice.Type.Curse:
                if (gender != Gender.Unknown && BEHAVIOR_TRACKER.CAN_SPEAK)
                {
                    // Read once, so that the line remembered is the line spoken.
                    LastCurse = voice.Curse;
                    _lastVoiceWasCurse = true;
                    Say(LastCurse, speaker, style);
                }

                face.SwitchExpression(PedestrianFace.Expression.Angry);
                break;
            case PedestrianVoice.Type.Panic:
                if (BEHAVIOR_TRACKER.CAN_SPEAK)
                {
                    Say(voice.Panic, speaker, style);
                }

                face.SwitchExpression(PedestrianFace.Expression.Fear);
                break;
            case PedestrianVoice.Type.Grunt:
                // A bare clip: no subtitle and no change of face.
                if (audioSource != null && voice.GruntClip is { } grunt)
                {
                    audioSource.PlayOnce(grunt);
                }

                break;
            default:
                Log.Error($"[AIPedestrianController] Unsupported voice type: {type}");
                break;
        }
    }

    public void PlayExpression(PedestrianFace.Expression expression) => face.OrNull()?.SwitchExpression(expression);

    /// <summary>The hero may answer the last curse he heard from this pedestrian.</summary>
    public void TryCounterCurse()
    {
        if (LastCurse == null || CutsceneSuppressed)
        {
            return;
        }

        // Cleared before the roll, so a curse gets one chance of an answer: a roll of 0.65
        // answers, 0.7 does not.
        LastCurse = null;
        _lastVoiceWasCurse = false;
        if (Rng.Shared.Value() < CounterCurseChance && Vesk != null)
        {
            Vesk.SFX.OrNull()?.Play_CurseCounter();
        }
    }

    /// <summary>
    /// The gender's number is the index into the speaker list, so their orders must match; an index
    /// outside the list gives an empty name.
    /// </summary>
    private string SpeakerName =>
        VeskResource
            .Data.NPCGender_Speaker.ElementAtOrDefault((int)gender)
            ?.TextOrEnglish(SubtitlePlayer.LoadLanguage())
        ?? "";

    /// <summary>
    /// A missing line or sound source means silence, not an error.
    /// </summary>
    private void Say(SubtitleData? line, string speaker, int style)
    {
        if (line != null && audioSource != null)
        {
            if (SubtitlePlayer.Instance != null)
            {
                SubtitlePlayer.Instance.Add(line, audioSource, speaker, style);
            }
            else
            {
                audioSource.PlayOnce(line.audioClip);
            }
        }
    }
}
