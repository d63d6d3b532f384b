namespace Brightmoor.Game;

/// <summary>
/// A crystal of nullite that rises out of the ground and weakens the hero within its radius, until he breaks it; then it
/// says so once, for the quests and bosses that count stones, and shatters.
/// </summary>
public sealed class NulliteStone : Component
{
    /// <summary>How deep the crystal starts below its place, in metres.</summary>
    private const float RiseDepth = 6f;

    /// <summary>In metres.</summary>
    public float radius = 5f;

    public SceneObject? Crystal;
    public float sqrRadius;
    public Vector3 CachedPosition;

    [Authored]
    private float crystalAnimationDuration = 1f;

    [Authored]
    private float audioFadeOutDuration = 0.35f;

    private bool isDead;

    public event Action<NulliteStone>? OnStoneDestroyed;

    public bool IsDead => isDead;

    public void UpdateValues()
    {
        sqrRadius = radius * radius;
        CachedPosition = Owner.Position;
    }

    /// <summary>Its health ran out: it tells its listeners once and breaks at once.</summary>
    public void OnDead()
    {
        if (isDead)
        {
            return;
        }

        isDead = true;
        OnStoneDestroyed?.Invoke(this);
        var hero = GameManager.IsInitiated ? GameManager.Instance.VeskController : null;
        var from = hero != null ? hero.Owner.Position : Owner.Position;
        var breaking = Owner.GetBelow<PropDestruction>();
        if (breaking != null)
        {
            breaking.DestroyPropInstant(from);

            // A break kept on a part of the stone, away from its collider, so that no blast spends it, takes the stone too.
            if (breaking.Owner != Owner)
            {
                Owner.Destroy();
            }
        }
    }

    protected override void OnEnable() => NulliteManager.Instance.OrNull()?.RegisterStone(this);

    protected override void OnDisable() => NulliteManager.Instance.OrNull()?.UnregisterStone(this);

    protected override void OnStart()
    {
        UpdateValues();
        Owner.Get<VeskCombatTarget>().OrNull()?.OnDead.Raised += OnDead;
        if (Crystal != null)
        {
            StartRoutine(Rise(Crystal));
        }
    }

    private Steps Rise(SceneObject crystal)
    {
        var start = crystal.LocalPosition;
        crystal.LocalPosition = start with { Y = -RiseDepth };
        var sound = Owner.Get<SoundSource>();
        var volume = sound != null ? sound.Volume : 0f;
        var fade = MathF.Min(audioFadeOutDuration, crystalAnimationDuration);
        if (sound != null)
        {
            sound.Play();
            if (sound.Clip != null)
            {
                sound.Time = Rng.Shared.Range(0f, sound.Clip.Length);
            }
        }

        for (var elapsed = 0f; elapsed < crystalAnimationDuration; )
        {
            elapsed += Clock.Delta;
            var t = crystalAnimationDuration > 0f ? Maths.Saturate(elapsed / crystalAnimationDuration) : 1f;
            var eased = 3f * t * t - 2f * t * t * t;
            crystal.LocalPosition = start with { Y = -RiseDepth + RiseDepth * eased };
            if (sound != null && fade > 0f)
            {
                sound.Volume = volume * Maths.Saturate((crystalAnimationDuration - elapsed) / fade);
            }

            if (elapsed < crystalAnimationDuration)
            {
                yield return Wait.Frame;
            }
        }

        crystal.LocalPosition = start with { Y = 0f };
        if (sound != null)
        {
            sound.Stop();
            sound.Volume = volume;
        }
    }
}
