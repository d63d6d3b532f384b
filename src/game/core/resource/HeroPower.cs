namespace Brightmoor.Game;

/// <summary>Something that the player unlocks with a skill and equips in the hero's menu.</summary>
public abstract class HeroPower : Asset
{
    /// <summary>The name that the player reads.</summary>
    public new Sentence? Name;
    public Sentence? Description;
    public VideoClip? Preview;
    public Sprite? Icon;
    public string SkillID = "";
    public bool UnlockByDefault;

    public bool isUnlocked => UnlockByDefault || !HasSkill || SkillUtils.IsUnlocked(SkillID);

    protected bool HasSkill => !string.IsNullOrEmpty(SkillID);
}
