namespace Brightmoor.Content;

/// <summary>One piece of a garment. Heights are those of the model, and angles are degrees outwards from the front.</summary>
public abstract record Piece(Region Region, Finish Finish)
{
    /// <summary>How far it stands off the skin.</summary>
    public float Lift { get; init; }

    /// <summary>The coarsest level of detail that shows it.</summary>
    public Detail Needed { get; init; }

    internal abstract void SculptOn(BodyPart part, Sculpt sculpt);

    /// <summary>Whether it has a twin on the left.</summary>
    internal abstract bool IsPaired { get; }
}
