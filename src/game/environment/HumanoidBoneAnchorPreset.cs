namespace Brightmoor.Game;

// TODO: how one body holds on to another.
public sealed class HumanoidBoneAnchorPreset : Asset;
