namespace Brightmoor.Game;

// TODO: groups of skills.
public sealed class SkillGroupData : Asset;
