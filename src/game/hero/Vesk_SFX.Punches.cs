/*
 * Plays the punch sounds as one-shots and keeps a single looping sound whose volume and pitch
 * follow the charge. The two are driven separately: an index picks a one-shot, while a weight
 * feeds the loop. A nonzero weight starts the loop if none is held and then retunes it, and a
 * weight of 0 fades it out. The held source is the state shared between calls, so a charge has to
 * finish with a 0.
 */
using HALDENUtilities.Assets;

namespace Brightmoor.Game;

// Punches, and the charge that rises before the big one.
public sealed partial class Vesk_SFX
{
    public const int ChargeStarts = 0;
    public const int ChargeIsReleased = 1;
    public const int ChargeIsFull = 2;

    private const float ChargeReach = 30f;
    private const float ChargeLoopFade = 0.3f;

    public AudioPool CombatWoosh = null!;
    public AudioSelector Punch = null!;
    public AudioSelector ChargePunch_Start = null!;
    public AudioSelector ChargePunch_End = null!;
    public AudioSelector ChargePunch_Max = null!;
    public AudioSelector ChargePunch_Loop = null!;

    /// <summary>With no charge, and with a full one.</summary>
    public Vector2 ChargePunch_Loop_Volume = new(0.5f, 0.7f);
    public Vector2 ChargePunch_Loop_Pitch = new(0.8f, 1.2f);

    private SoundSource? _ChargePunch_Loop_Src;

    public bool IsChargeSounding => _ChargePunch_Loop_Src != null;

    public void Play_Punch() => Play(Punch, Here, volume: 0.4f, reach: 50f);

    /// <summary>
    /// An index other than the three constants plays nothing and gives null.
    /// </summary>
    public SoundSource? Play_ChargePunch(int index) =>
        index switch
        {
            ChargeStarts => Play(ChargePunch_Start, Here, volume: 0.4f, ChargeReach),
            ChargeIsReleased => Play(ChargePunch_End, Here, volume: 0.45f, ChargeReach),
            ChargeIsFull => Play(ChargePunch_Max, Here, volume: 0.4f, ChargeReach),
            _ => null,
        };

    /// <summary>Follows the charge. Only a weight of exactly 0 ends the loop.</summary>
    public void Play_ChargePunch_Loop(float weight)
    {
        if (weight == 0f)
        {
            AudioUtils.FadeOut(_ChargePunch_Loop_Src, this, ChargeLoopFade, destroy: true);
            // Dropped as the fade begins, so IsChargeSounding turns false at once and a charge
            // begun during the fade gets a source of its own.
            _ChargePunch_Loop_Src = null;
            return;
        }

        if (_ChargePunch_Loop_Src == null)
        {
            _ChargePunch_Loop_Src = AudioUtils.PlayAudio(
                ChargePunch_Loop,
                _vesk.Owner,
                0.8f,
                1f,
                1f,
                ChargeReach,
                loop: true
            );
        }

        // The starting call passes through here too, so the loop never stays at its opening
        // volume. Half a charge gives volume 0.6 and pitch 1.
        _ChargePunch_Loop_Src.Volume = ChargePunch_Loop_Volume.LerpValue(weight);
        _ChargePunch_Loop_Src.Pitch = ChargePunch_Loop_Pitch.LerpValue(weight);
    }
}
