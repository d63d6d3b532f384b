using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// Gives a celebration box the colour of its news once it has been told what to say: a completed quest or chapter a tick
/// in the colour of good news, a failure a cross in the colour of danger, and a gain or a loss of credits or reputation
/// a rising or a falling arrow in the same two colours, so that winning and losing never look alike.
/// </summary>
internal sealed class AnnouncementTone : Component
{
    private const float BadgeWash = 0.2f;
    private const float BannerGlow = 0.45f;

    protected override void OnStart()
    {
        var said = Owner.GetBelow<LocalizedLettra>();
        if (said.OrNull()?.Sentence == HudStrings.ChapterCompleted)
        {
            Banner(said!);
            return;
        }

        var (tone, sign) = ToneOf(said.OrNull()?.Sentence, said.OrNull()?.pre ?? "");
        if (Owner.FindChild("Accent").OrNull()?.Get<Plate>().OrNull() is { } accent)
        {
            accent.Color = tone;
        }

        if (sign != null && Owner.FindChild("Badge").OrNull() is { } badge)
        {
            badge.Require<Plate>().Color = tone.WithAlpha(BadgeWash);
            var icon = badge.GetBelow<Image>()!;
            (icon.Sprite, icon.Color) = (sign, tone);
            badge.SetActive(true);
        }
    }

    /// <summary>
    /// A finished chapter is the story's big news, so its box is the theme's banner rather than a notice: the warm
    /// accent of the main buttons, lit round its edge, with its words in the ink that stands on it and a star.
    /// </summary>
    private void Banner(LocalizedLettra said)
    {
        var plate = Owner.Require<Plate>();
        (plate.Color, plate.Sheen, plate.Rim, plate.Halo) = (
            Theme.Accent,
            0.09f,
            Color.White.WithAlpha(0.22f),
            Theme.Accent.WithAlpha(BannerGlow)
        );
        said.Owner.Require<Penrow.Lettra>().Color = Theme.InkOnAccent;
        Owner.FindChild("Accent").OrNull()?.SetActive(false);
        if (Owner.FindChild("Badge").OrNull() is { } badge)
        {
            badge.Require<Plate>().Color = Theme.InkOnAccent.WithAlpha(BadgeWash * 0.6f);
            var icon = badge.GetBelow<Image>()!;
            (icon.Sprite, icon.Color) = (Icons.Star, Theme.InkOnAccent);
            badge.SetActive(true);
        }
    }

    /// <summary>The accent of a box, and the sign that it shows, if any.</summary>
    public static (Color Tone, Sprite? Sign) ToneOf(Sentence? sentence, string prefix)
    {
        if (sentence == HudStrings.Completed || sentence == HudStrings.ChapterCompleted)
        {
            return (Theme.Good, Icons.Check);
        }

        if (sentence == HudStrings.Failed)
        {
            return (Theme.Danger, Icons.Close);
        }

        if (sentence == HudStrings.Credits || sentence == HudStrings.Reputation)
        {
            return prefix.Contains('-') ? (Theme.Danger, Icons.Down) : (Theme.Good, Icons.Up);
        }

        return (Theme.Accent, null);
    }
}
