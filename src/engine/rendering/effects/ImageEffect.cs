namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Works on the picture of the camera on its object. Effects run by stage, then by <see cref="Order"/>, then in the
/// order of the components. One that is disabled or idle costs nothing.
/// </summary>
public abstract class ImageEffect : Component
{
    public virtual EffectStage Stage => EffectStage.Light;

    /// <summary>The engine's own effects lie below 0 where they must come first, and above where they must come last.</summary>
    public virtual int Order => 0;

    /// <summary>Whether it would leave this frame's picture as it is.</summary>
    public virtual bool IsIdle => false;

    /// <summary>Whether it only blends onto the picture. Then its destination is its source, and no copy is made.</summary>
    public virtual bool DrawsInPlace => false;

    /// <summary>
    /// Whether, at the display stage, it also reads the picture's light from before the tone map, which is then kept
    /// until the display stage is done, at no cost of a copy.
    /// </summary>
    public virtual bool ReadsLight => false;

    /// <summary>Whether, coming last, it may write straight to an output that is larger than its source.</summary>
    public virtual bool CanEnlarge => Stage == EffectStage.ToneMap;

    /// <summary>A further scale for the picture that the camera draws, for an effect that enlarges it.</summary>
    protected internal virtual float ResolutionScale => 1f;

    /// <summary>How far to shift this frame's picture, in pixels.</summary>
    protected internal virtual Vector2 Jitter => Vector2.Zero;

    /// <summary>Fills the frame's destination from its source.</summary>
    protected internal abstract void Apply(in EffectFrame frame);
}
