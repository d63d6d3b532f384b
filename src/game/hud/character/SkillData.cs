namespace Brightmoor.Game;

/// <summary>One of the hero's upgradable abilities: its levels, each bought with credits, and what they say.</summary>
public sealed class SkillData : Asset
{
    public const string SaveKeyPrefix = "[SKILL] ";

    /// <summary>The key of the skill. A skill without one is never found by it.</summary>
    public string unique_id = "";
    public Sentence? Title;
    public Sprite? Icon;
    public VideoClip? PreviewVideo;

    /// <summary>One step for each level that can be bought.</summary>
    public LevelStep[] Levels = [];

    /// <summary>The stored level as last read; −1 until it is read.</summary>
    internal int _level = -1;

    public int LevelCount => Levels.Length;

    public string SaveKey => SaveKeyPrefix + unique_id;

    /// <summary>From 0 (locked) to <see cref="LevelCount"/>. A stored value out of range is clamped, not rewritten.</summary>
    public int CurrentLevel
    {
        get
        {
            SkillUtils.EnsureFresh();
            if (_level < 0)
            {
                _level = Math.Clamp(Preferences.GetInt(SaveKey), 0, LevelCount);
            }

            return Math.Min(_level, LevelCount);
        }
    }

    public bool isUnlocked => CurrentLevel > 0;

    public bool IsMaxed => LevelCount > 0 && CurrentLevel >= LevelCount;

    public int NextLevel => Math.Min(CurrentLevel + 1, LevelCount);

    public int PreviewLevel => IsMaxed ? LevelCount : Math.Min(CurrentLevel + 1, LevelCount);

    public float Normalized => LevelCount == 0 ? 0f : CurrentLevel / (float)LevelCount;

    /// <summary>In credits: the price of the next level, 0 once all are bought.</summary>
    public int NextCost => IsMaxed || LevelCount == 0 ? 0 : Levels[CurrentLevel].Cost;

    public bool CanPurchase => !IsMaxed && LevelCount > 0;

    public bool CanAfford => NextCost <= 0 || GameSave.CanSpend(NextCost);

    /// <summary>The step on offer, or the last one once all are bought.</summary>
    public LevelStep PreviewStep => GetStep(PreviewLevel);

    public LevelStep GetStep(int level) =>
        LevelCount == 0 ? new LevelStep() : Levels[Math.Clamp(level, 1, LevelCount) - 1];

    /// <summary>Spends the next level's price and raises the level. Refused, changing nothing, when short.</summary>
    public bool Purchase()
    {
        if (!CanPurchase)
        {
            return false;
        }

        var cost = NextCost;
        if (cost > 0 && !GameSave.SpendCredits(cost))
        {
            return false;
        }

        VeskAnalytics.CreditsSpent(cost, "Skill", $"{unique_id}_L{CurrentLevel + 1}");
        SetLevel(CurrentLevel + 1);
        return true;
    }

    /// <summary>Stores and announces a new level; the same level writes nothing.</summary>
    public void SetLevel(int level)
    {
        level = Math.Clamp(level, 0, LevelCount);
        if (level == CurrentLevel)
        {
            return;
        }

        _level = level;
        Preferences.SetInt(SaveKey, level);
        Preferences.Flush();
        SkillUtils.RaiseChanged(this);
    }

    public void Unlock()
    {
        if (CurrentLevel <= 0)
        {
            SetLevel(1);
        }
    }

    public void ResetProgress() => SetLevel(0);

    /// <summary>Forgets the cached level, so that the next read takes the stored one, as after a cloud restore.</summary>
    public void ClearRuntimeCache() => _level = -1;

    /// <summary>What one level gives, and its price.</summary>
    public sealed record LevelStep
    {
        public Sentence? Description { get; init; }

        /// <summary>A line that the skill menu shows after the description.</summary>
        public string Tail { get; init; } = "";

        /// <summary>In credits.</summary>
        public int Cost { get; init; }
    }
}
