using Penrow;

namespace Brightmoor.Game;

/// <summary>
/// A boss's named health bar in the HUD's top bar, which the boss keeps as a field: made when the fight starts, filled
/// as it loses health, removed when it dies. The live bars also name the boss being fought.
/// </summary>
public sealed class BossHealthBar
{
    public const int FillChildIndex = 3;
    public const float ShakeDuration = 0.4f;
    public const float ShakeStrength = 5f;
    public const float ShakeFrequency = 10f;

    private static readonly List<BossHealthBar> _live = [];

    public Sentence? Name;
    public PrefabSelector? Preset;

    private SceneObject? _instance;
    private Image? _fill;
    private Component? _owner;

    /// <summary>The name of the boss whose bar was made last and still stands, or none.</summary>
    public static Sentence? ActiveBossName
    {
        get
        {
            Sentence? found = null;
            for (var index = _live.Count - 1; index >= 0; index--)
            {
                var bar = _live[index];
                if (bar._instance == null)
                {
                    _live.RemoveAt(index);
                }
                else if (found == null && bar.Name != null && !string.IsNullOrWhiteSpace(bar.Name.DefaultText))
                {
                    found = bar.Name;
                }
            }

            return found;
        }
    }

    /// <summary>Forgets every bar, as at the start of the game.</summary>
    public static void ResetLive() => _live.Clear();

    /// <summary>False when there is no template or no HUD, and the boss then fights without a bar.</summary>
    public bool Create(Component owner)
    {
        Destroy();
        if (Preset is not { id.Length: > 0 } || GameplayHUD.Instance is not { QuestTopBar: { } top })
        {
            return false;
        }

        _owner = owner;
        _instance = top.SpawnChildSelector(Preset);
        if (_instance == null)
        {
            return false;
        }

        _instance.GetBelow<LocalizedLettra>().OrNull()?.SetSentence(Name);
        _fill = _instance.Children.Count > FillChildIndex ? _instance.Children[FillChildIndex].Get<Image>() : null;
        SetFill(1f);
        _live.Add(this);

        DiscordPresenceManager.Refresh();
        return true;
    }

    public void Destroy()
    {
        _instance.OrNull()?.Destroy();
        (_instance, _fill, _owner) = (null, null, null);
        if (_live.Remove(this))
        {
            DiscordPresenceManager.Refresh();
        }
    }

    public void SetFill(float normalized, bool shake = false)
    {
        _fill.OrNull()?.FillAmount = Maths.Saturate(normalized);
        if (shake)
        {
            Shake();
        }
    }

    public void SetFill(float current, float max, bool shake = false) => SetFill(max > 0f ? current / max : 0f, shake);

    public void Shake()
    {
        if (_instance != null && _owner != null && _owner.IsLive)
        {
            _owner.StartRoutine(
                Utilities.Coroutines.ShakeUIRoutine(_instance, ShakeDuration, ShakeStrength, ShakeFrequency)
            );
        }
    }
}
