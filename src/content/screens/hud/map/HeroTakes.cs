namespace Brightmoor.Content;

/// <summary>What the previews film the hero doing: each tutorial's move, each skill's and beam's, and each finisher's.</summary>
internal static class HeroTakes
{
    private const float Side = 90f;
    private const float Facing = 155f;

    public static TutorialTake Movement => new(Side, (VeskTutorialMotion.Run, 3));

    public static TutorialTake Hover => new(Facing, (VeskTutorialMotion.Hover, 1));

    public static TutorialTake Combat =>
        new(
            120f,
            (VeskTutorialMotion.Jab, 1),
            (VeskTutorialMotion.Cross, 1),
            (VeskTutorialMotion.Hook, 1),
            (VeskTutorialMotion.Uppercut, 1)
        );

    public static TutorialTake Laser => new(Side, (VeskTutorialMotion.Beam, 3)) { Rise = 0.05f, Beam = true };

    public static TutorialTake Flight =>
        new(Side, (VeskTutorialMotion.Fly, 2))
        {
            Rise = 0.45f,
            Streaks = 0.4f,
            Zoom = 1.5f,
            Wind = 40f,
        };

    public static TutorialTake Turbo =>
        new(Side, (VeskTutorialMotion.Turbo, 3))
        {
            Rise = 0.45f,
            Streaks = 1f,
            Zoom = 1.5f,
            Wind = 60f,
        };

    public static TutorialTake ChargePunch =>
        new(110f, (VeskTutorialMotion.Charge, 3), (VeskTutorialMotion.ChargeRelease, 1)) { Glow = true };

    public static TutorialTake Reputation => new(Facing, (VeskTutorialMotion.Cheer, 2));

    public static TutorialTake Meeting => new(Facing, (VeskTutorialMotion.Wave, 2));

    public static TutorialTake LaserSelection =>
        new(Side, (VeskTutorialMotion.Beam, 3))
        {
            Rise = 0.05f,
            Beam = true,
            Glow = true,
        };

    public static TutorialTake Lift => new(Facing, (VeskTutorialMotion.Lift, 1));

    public static TutorialTake Nullite => new(Facing, (VeskTutorialMotion.Weakened, 2)) { Glow = true };

    /// <summary>
    /// A beam in its own colour and motion, by the beam's skill: a white-hot ray, a winding pale-green gale, ragged fire,
    /// and an icy blue ray strewn with glints.
    /// </summary>
    public static TutorialTake BeamOf(string skill)
    {
        var (tint, style) = skill switch
        {
            "_beam_gale" => (new Color(0.74f, 1f, 0.82f), BeamStyle.Gale),
            "_beam_flame" => (new Color(1f, 0.42f, 0.12f), BeamStyle.Flame),
            "_beam_frost" => (new Color(0.36f, 0.72f, 1f), BeamStyle.Frost),
            _ => (new Color(1f, 0.7f, 0.36f), BeamStyle.Plain),
        };
        return new(Side, (VeskTutorialMotion.Beam, 3))
        {
            Rise = 0.05f,
            Beam = true,
            Tint = tint,
            Style = style,
        };
    }

    /// <summary>His side of a finisher, from a little off his front.</summary>
    public static TutorialTake Finisher(string state) => new(125f, (state, 1));

    /// <summary>A drawing of lots: one finisher after another.</summary>
    public static TutorialTake Shuffle(IEnumerable<string> states) =>
        new(125f, [.. states.Select(state => (state, 1))]) { Glow = true };
}
