namespace Brightmoor.Game;

/// <summary>The sound of the city: its areas, its crowds, the weather and the action music, under one master fade.</summary>
public sealed partial class CityAmbience : DispatchedComponent
{
    private const float NightSwitchSeconds = 3f;
    private const float LeastAudible = 0.001f;

    /// <summary>Each has its day source as its first child, and its night source as its second.</summary>
    public ShapeAudioArea3D[] NightSwitch_AudioArea = [];

    /// <summary>The sources whose volume nothing else sets, with their volumes at full fade.</summary>
    private (SoundSource Source, float BaseVolume)[] steadySources = [];
    private Routine? ambienceFadeRoutine;

    public static CityAmbience? Instance { get; private set; }

    public float AmbienceFade { get; private set; } = 1f;

    /// <summary>Whether a master fade is under way.</summary>
    public bool IsFading => ambienceFadeRoutine != null;

    /// <summary>Fades all but the thunder to a share of its volume, from wherever an earlier fade has got to.</summary>
    public void FadeAllAmbience(float volume, float duration)
    {
        ambienceFadeRoutine?.Stop();
        ambienceFadeRoutine = null;
        volume = MathF.Max(volume, 0f);
        if (duration <= 0f)
        {
            ApplyAmbienceFade(volume);
        }
        else
        {
            ambienceFadeRoutine = StartRoutine(FadeAllAmbienceRoutine(volume, duration));
        }
    }

    public void SwitchNight(bool night)
    {
        foreach (var area in NightSwitch_AudioArea)
        {
            area.SwitchAudioSource(area.Owner.Children[night ? 1 : 0].Require<SoundSource>(), NightSwitchSeconds);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        SoundSource?[] driven = [PeopleMurmuringAmb, RainAmbience, actionMusicSource, LightingSFX];
        steadySources =
        [
            .. Owner
                .GetAllBelow<SoundSource>(includeInactive: true)
                .Where(source => !driven.Contains(source))
                .Select(source => (source, source.Volume)),
        ];
    }

    protected override void OnStart() => pedestrianSpawner = CityAliveManager.Instance.OrNull()?.PedestrianSpawner;

    protected override void OnFrame()
    {
        UpdateMurmur();
        UpdateRainAmbience();
        UpdateActionMusic();
    }

    private static void KeepPlaying(SoundSource source, bool isWanted)
    {
        if (isWanted && !source.IsPlaying)
        {
            source.Play();
        }
        else if (!isWanted && source.IsPlaying)
        {
            source.Stop();
        }
    }

    private void ApplyAmbienceFade(float fade)
    {
        AmbienceFade = fade;
        foreach (var (source, baseVolume) in steadySources)
        {
            source.Volume = baseVolume * fade;
        }
    }

    private Steps FadeAllAmbienceRoutine(float volume, float duration)
    {
        var start = AmbienceFade;
        for (var progress = 0f; progress < 1f; )
        {
            progress += Clock.Delta / duration;
            ApplyAmbienceFade(Maths.Lerp(start, volume, progress));
            yield return Wait.Frame;
        }

        ApplyAmbienceFade(volume);
        ambienceFadeRoutine = null;
    }
}
