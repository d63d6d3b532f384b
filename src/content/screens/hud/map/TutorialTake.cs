namespace Brightmoor.Content;

/// <summary>
/// What a tutorial's preview films: the hero's moves one after the other, each for so many laps of its clip at its own
/// pace, seen from one side, with what the stage adds round him.
/// </summary>
internal sealed class TutorialTake
{
    public TutorialTake(float yaw, params (string State, int Laps)[] moves)
    {
        Yaw = yaw;
        Shots =
            moves.Length > 0
                ? [.. moves.Select(move => (move.State, VeskTutorialMotion.Length(move.State) * move.Laps, move.Laps))]
                : throw new ArgumentException("A take needs a move.", nameof(moves));
    }

    /// <summary>Which way he faces, in degrees about Y: 180 is towards the camera, 90 to the picture's right.</summary>
    public float Yaw { get; }

    public (string State, float Seconds, int Laps)[] Shots { get; }

    /// <summary>How high above the floor he is, in metres.</summary>
    public float Rise { get; init; }

    /// <summary>How fast the air streams past him, from 0 (still) to 1 (turbo).</summary>
    public float Streaks { get; init; }

    /// <summary>A beam from his eyes, in the direction he faces.</summary>
    public bool Beam { get; init; }

    /// <summary>How much closer than a standing figure the camera frames him: more for a flier, who is long and thin.</summary>
    public float Zoom { get; init; } = 1f;

    /// <summary>The wind on his cape, head on, in the cloth's units: a breeze by default, a gale for a flier.</summary>
    public float Wind { get; init; } = 3f;

    /// <summary>The beam's colour; the accent when unset.</summary>
    public Color? Tint { get; init; }

    /// <summary>How the beam moves, so that two beams of like colours still differ.</summary>
    public BeamStyle Style { get; init; }

    /// <summary>A ring of light on the floor round him, as where a move gathers power.</summary>
    public bool Glow { get; init; }

    public float Seconds => Shots.Sum(shot => shot.Seconds);

    /// <summary>The state to show at a time of the loop, and how far through its clip.</summary>
    public (string State, float Phase) ShotAt(float time)
    {
        var left = Math.Clamp(time, 0f, Seconds);
        foreach (var (state, seconds, laps) in Shots)
        {
            if (left < seconds)
            {
                return (state, Fraction(left / seconds * laps));
            }

            left -= seconds;
        }

        return (Shots[^1].State, 0.999f);
    }

    private static float Fraction(float laps) => Math.Min(laps - MathF.Floor(laps), 0.999f);
}

/// <summary>A plain ray, a ribbon that winds as wind does, ragged tongues of fire, or a ray strewn with ice.</summary>
internal enum BeamStyle
{
    Plain,
    Gale,
    Flame,
    Frost,
}
