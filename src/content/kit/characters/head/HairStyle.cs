namespace Brightmoor.Content;

/// <summary>A cap of hair that hugs the scalp, and the locks that lie over it.</summary>
/// <param name="Hairline">The cap's edge, in degrees above the middle of the head, by degrees round from the front.</param>
/// <param name="Volume">The cap's thickness, in metres.</param>
public sealed record HairStyle(Curve Hairline, float Volume, IReadOnlyList<HairLock> Locks)
{
    /// <summary>How far the cap hangs below its hairline beside and behind the face.</summary>
    public float Length { get; init; }

    /// <summary>How lumpy the cap is, as a share of its volume.</summary>
    public float Curl { get; init; }

    /// <summary>The cap ends this many degrees up; less than 90 leaves the crown bald.</summary>
    public float Crown { get; init; } = 90f;
}
