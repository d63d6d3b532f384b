namespace Brightmoor.Game;

/// <summary>One tutorial instruction: how to fly, lift, fire the beam and so on.</summary>
public sealed class InstructionData : Asset
{
    public Sentence? Title;
    public Sentence? Description;
    public Sprite? Icon;
    public VideoClip? PreviewVideo;

    public bool HasIcon => Icon != null;

    public bool HasVideo => PreviewVideo != null;
}
