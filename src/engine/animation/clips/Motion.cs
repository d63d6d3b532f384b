namespace Brightmoor.Engine.Animation;

/// <summary>What a state plays: a <see cref="MotionClip"/>, or a <see cref="Blend"/> of other motions.</summary>
public abstract class Motion : Asset
{
    private protected Motion() { }

    /// <summary>Every clip that it may play.</summary>
    public abstract IEnumerable<MotionClip> Clips { get; }

    internal abstract IEnumerable<MotionId> Parameters { get; }

    /// <summary>Adds the clips that play under these parameters, sharing the weight among them.</summary>
    internal abstract void Collect(ParameterValues parameters, float weight, List<PlayingClip> clips);
}
