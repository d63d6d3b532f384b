namespace Brightmoor.Game;

/// <summary>
/// Knows every live nullite stone and, ten times a second, whether the hero stands in the field of one and how near its
/// heart: the hero's hover, flight and boost read the first, the HUD's veil the second.
/// </summary>
public sealed class NulliteManager : DispatchedComponent
{
    private static readonly ShaderProperty NightAlpha = "_NightAlpha";

    public SceneObject? player;
    public VeskState? state;
    public Material? NulliteMaterial;
    public bool isPlayerInAnyStone;

    [Authored]
    private float checkInterval = 0.1f;

    /// <summary>Pulses a second of the material's glow.</summary>
    [Authored]
    private float nightAlphaPingPongSpeed = 1f;

    private Wait waitInstruction = Wait.Seconds(0.1f);

    public static NulliteManager? Instance => current.OrNull();

    /// <summary>Whether the hero was inside a stone's field at the last check.</summary>
    public static bool isInside => Instance != null && Instance.isPlayerInAnyStone;

    public List<NulliteStone> currentStones { get; } = [];

    public List<NulliteStone> allStones { get; } = [];

    private static NulliteManager? current;

    public void RegisterStone(NulliteStone stone) => allStones.Add(stone);

    public void UnregisterStone(NulliteStone stone) => allStones.Remove(stone);

    /// <summary>Finds the stones round the hero, and writes how near the nearest heart is into his state.</summary>
    public void ProcessDistanceCheck()
    {
        currentStones.Clear();
        isPlayerInAnyStone = false;
        var influence = 0f;
        var position = player != null ? player.Position : Vector3.Zero;
        foreach (var stone in allStones)
        {
            var distanceSquared = Vector3.DistanceSquared(position, stone.CachedPosition);
            if (distanceSquared > stone.sqrRadius)
            {
                continue;
            }

            currentStones.Add(stone);
            isPlayerInAnyStone = true;
            var near = stone.sqrRadius > 0f ? 1f - MathF.Sqrt(distanceSquared / stone.sqrRadius) : 1f;
            influence = MathF.Max(influence, near);
        }

        if (state != null)
        {
            state.NulliteStateInfluence = Maths.Saturate(influence);
        }
    }

    /// <summary>The glow of the shared material: a triangle wave from 1 to 1.5 and back.</summary>
    public static float NightAlphaAt(float time, float speed)
    {
        var phase = time * speed;
        return 1.5f - MathF.Abs(phase - MathF.Floor(phase) - 0.5f);
    }

    protected override void OnCreate()
    {
        if (current != null && current != this)
        {
            Owner.Destroy();
            return;
        }

        current = this;
        waitInstruction = Wait.Seconds(checkInterval);
    }

    protected override void OnStart()
    {
        if (current != this)
        {
            return;
        }

        var hero = GameManager.IsInitiated ? GameManager.Instance.VeskController : Find.First<VeskController>();
        if (player == null && hero != null)
        {
            player = hero.Owner;
        }

        state = VeskState.Instance;
        StartRoutine(CheckForever());
    }

    protected override void OnFrame()
    {
        if (NulliteMaterial != null)
        {
            NulliteMaterial.Set(NightAlpha, NightAlphaAt(Clock.Now, nightAlphaPingPongSpeed));
        }
    }

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }

    private Steps CheckForever()
    {
        while (true)
        {
            if (player != null)
            {
                ProcessDistanceCheck();
            }

            yield return waitInstruction;
        }
    }
}
