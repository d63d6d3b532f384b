/*
 * Plays the hero's sounds and drives the wind and cape tracks from his speed each frame. Requests
 * arrive as clip names or direct calls; footsteps and slides first ask GetGroundIndex what he
 * stands on. OnStart fetches the controller and the state and initializes the pools, so it must
 * run before anything is played. It also subscribes to the cutscene event, through which the
 * charge loop is silenced, and OnDestroy takes that subscription back.
 */
using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>The hero's sounds: his steps, cape and punches, the wind of his speed, and his voice.</summary>
public sealed partial class Vesk_SFX : Component
{
    public const string CapeRises = "cape_up";
    public const string CapeFalls = "cape_down";
    public const string Swing = "combat_woosh";
    public const string Landing = "land";

    private const float LandingPitch = 1.2f;
    private const float SecondFootDelay = 0.15f;
    private const float FallingWindVolume = 1.5f;
    private const float FallingWindSpeed = 2f;

    public VelocitySFX Wind = null!;
    public VelocitySFX CapeFlap = null!;
    public AudioSelector SonicBoom = null!;
    public AudioPool Generic_Footsteps = null!;
    public AudioPool Player_Footsteps = null!;
    public AudioPool Player_Footsteps_Dirt = null!;
    public AudioPool Player_Footsteps_Sand = null!;

    /// <summary>On paving, soil and sand.</summary>
    public AudioSelectorArray Player_FootSlide = null!;
    public AudioPool CapeUp = null!;
    public AudioPool CapeDown = null!;

    private VeskController _vesk = null!;
    private VeskState _state = null!;

    /// <summary>
    /// The order matters: Play_PlayerSlide casts the value to an index into Player_FootSlide, so
    /// paving must be entry 0, soil 1 and sand 2.
    /// </summary>
    private enum Surface
    {
        Paving,
        Soil,
        Sand,
    }

    public static Vesk_SFX Instance { get; private set; } = null!;

    /// <summary>The steps of everybody else.</summary>
    public static AudioPool? Footsteps { get; private set; }

    private Vector3 Here => _vesk.Owner.Position;

    public void PlayOneShot(string clipName)
    {
        switch (clipName)
        {
            case CapeRises:
                CapeUp.PlayAt(Here);
                break;
            case CapeFalls:
                CapeDown.PlayAt(Here);
                break;
            case Swing:
                CombatWoosh.PlayAt(Here);
                CapeDown.PlayAt(Here);
                break;
            case Landing:
                // A landing is two footsteps 0.15 apart, both raised to pitch 1.2, so it sounds
                // like whatever ground he comes down on.
                Play_PlayerFootstep(delay: 0f, LandingPitch);
                Play_PlayerFootstep(SecondFootDelay, LandingPitch);
                CapeDown.PlayAt(Here);
                break;
            default:
                // An unknown name plays nothing and is only logged, so a new clip name needs a
                // case above.
                Log.Error($"[Vesk_SFX] PlayOneShot : {{{clipName}}} invalid clip name!", this);
                break;
        }
    }

    public void Play_PlayerFootstep(float delay, float pitch)
    {
        var pool = GetGroundIndex() switch
        {
            Surface.Soil => Player_Footsteps_Dirt,
            Surface.Sand => Player_Footsteps_Sand,
            _ => Player_Footsteps,
        };
        // The pitch goes on the source that PlayAt hands back, and is skipped when there is none.
        pool.PlayAt(Here, delay).OrNull()?.Pitch = pitch;
    }

    public void Play_PlayerSlide() =>
        AudioUtils.PlayAudio(
            Player_FootSlide,
            (int)GetGroundIndex(),
            Here,
            0.9f,
            1f,
            minDistance: 0f,
            maxDistance: 15f
        );

    public void Play_SonicBoom() => Play_SonicBoom(_vesk.Animator.Owner.Position);

    public void Play_SonicBoom(Vector3 position) => Play(SonicBoom, position, volume: 0.75f, reach: 200f);

    public void SetCutsceneMode(bool on)
    {
        // Only entering a cutscene acts. After it, the loop returns with the next nonzero weight.
        if (on)
        {
            Play_ChargePunch_Loop(0f);
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        (_vesk, _state) = (GameManager.Instance.VeskController, VeskState.Instance);
        // Null until this has run, so readers of the static must allow for that.
        Footsteps = Generic_Footsteps;
        Generic_Footsteps.Initialize();
        Player_Footsteps.Initialize();
        Player_Footsteps_Dirt.Initialize();
        Player_Footsteps_Sand.Initialize();
        CombatWoosh.Initialize();
        // Both cape pools are tied to the object that carries the flapping sound, so CapeFlap and
        // its source must be assigned by now.
        CapeUp.Initialize(CapeFlap.Source!.Owner);
        CapeDown.Initialize(CapeFlap.Source!.Owner);
        _vesk.onCutscene += SetCutsceneMode;
    }

    protected override void OnFrame()
    {
        var speed = _vesk.Velocity;
        // On foot and grounded there is no wind. Falling at speed 10 feeds the track 20 at volume
        // 1.5, so a fall is louder than other motion, which gives 10 at volume 1.
        var (windVolume, windSpeed) = (_state.state, _state.isGrounded) switch
        {
            (VeskState.State.Locomotion, true) => (0f, 0f),
            (VeskState.State.Locomotion, false) => (FallingWindVolume, speed * FallingWindSpeed),
            _ => (1f, speed),
        };
        CapeFlap.UpdateTrack(speed);
        Wind.GlobalVolume = windVolume;
        Wind.UpdateTrack(windSpeed);
    }

    protected override void OnDestroy()
    {
        // The controller is still null if OnStart never ran, and then there is nothing to
        // unsubscribe.
        if (_vesk != null)
        {
            _vesk.onCutscene -= SetCutsceneMode;
        }
    }

    private static SoundSource? Play(AudioSelector sound, Vector3 position, float volume, float reach) =>
        AudioUtils.PlayAudio(sound, position, volume, 1f, minDistance: 1f, maxDistance: reach);

    /// <summary>
    /// The tag is read only when he is grounded. In the air, with no hit object or with an unlisted
    /// tag, the answer is paving.
    /// </summary>
    private Surface GetGroundIndex() =>
        (_state.isGrounded ? _vesk.GroundCheck._hitTransform.OrNull()?.Tag : null) switch
        {
            VeskConstants.TERRAIN_TAG => Surface.Soil,
            VeskConstants.BEACH_TAG => Surface.Sand,
            _ => Surface.Paving,
        };
}
