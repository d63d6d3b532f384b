namespace Brightmoor.Game;

/// <summary>Skills that the skill menu lists together under one title.</summary>
public sealed class SkillGroupData : Asset
{
    public Sentence? GroupTitle;
    public SkillData?[] Skills = [];

    public int Count => Skills.Length;

    public SkillData? this[int index] => index >= 0 && index < Count ? Skills[index] : null;
}
