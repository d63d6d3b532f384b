using Brightmoor.Game;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Content;

/// <summary>
/// The celebration boxes in the upper middle, and the chapter's progression panel, which take turns in the same place,
/// above the hero, who stands in the middle of the picture.
/// </summary>
internal static class HudAnnouncements
{
    private const float BoxWidth = 760f;
    private const float PanelWidth = 620f;
    private const float BannerHeight = 96f;

    /// <summary>How far below the top the boxes' line stands, clear of the corners' bars and map.</summary>
    private const float BoxesDrop = 150f;

    /// <summary>More than the progression panel is tall, so that from above the top it slides in from out of sight.</summary>
    private const float PanelClearance = 260f;

    internal static Template CelebrationBoxTemplate { get; } = new(CelebrationBox) { Name = "Celebration box" };

    public static void Build(UiRect announcements, GameplayHUD hud)
    {
        var boxes = announcements.Box("Celebration boxes").At(Anchor.Top, 0f, -BoxesDrop).Sized(BoxWidth, 0f);
        announcements.Owner.Add(
            new CelebrationBox
            {
                CelebrationBoxPreset = CelebrationBoxTemplate,
                ParentPanel = boxes,
                s_Completed = HudStrings.Completed,
                s_Failed = HudStrings.Failed,
                s_Credits = HudStrings.Credits,
                s_Reputation = HudStrings.Reputation,
                s_PursuitEnded = HudStrings.PursuitEnded,
                s_EscapePursuitToProceed = HudStrings.EscapePursuitToProceed,
                S_MapUnlocked = HudStrings.MapUnlocked,
                S_UseForceBlow = HudStrings.UseForceBlow,
                S_TraversalUnlock = HudStrings.TraversalUnlock,
                S_ChapterCompleted = HudStrings.ChapterCompleted,
            }
        );
        Progression(announcements, hud);
    }

    /// <summary>A ribbon of glass with the accent along its top. Its first child is its text.</summary>
    private static SceneObject CelebrationBox()
    {
        var ribbon = UiRect
            .Create("Celebration box")
            .Owner.Add(
                new Plate
                {
                    Color = Theme.Panel,
                    Radius = Theme.PanelRadius,
                    Sheen = 0.22f,
                    Rim = Theme.Hairline,
                    Halo = Theme.Shadow,
                    IsHitTarget = false,
                }
            )
            .At(Anchor.Top)
            .Sized(BoxWidth, BannerHeight);
        ribbon.Owner.Add(new CanvasGroup { BlocksPointer = false, IsInteractable = false });
        var label = ribbon.Label("", Theme.HeadingText, Theme.Ink).Strong().Centered().OnOneLine().Shrinking();
        label.Rect.Stretch(new Insets(Theme.PanelPadding, Theme.SmallGap));
        label.Owner.Add(new LocalizedLettra());
        ribbon.Rounded("Accent", Theme.Accent).At(Anchor.Top, 0f, -1f).Sized(BoxWidth * 0.3f, 5f);
        var badge = ribbon.Rounded("Badge", Theme.AccentWash).At(Anchor.Left, Theme.PanelPadding, 0f).Sized(56f, 56f);
        badge.Icon(Icons.Check, 34f, Theme.Accent);
        badge.Owner.SetActive(false);
        ribbon.Owner.Add(new RightToLeftMirror { Placed = [badge.Rect] });
        ribbon.Owner.Add<AnnouncementTone>();
        return ribbon.Owner;
    }

    private static void Progression(UiRect announcements, GameplayHUD hud)
    {
        var holder = announcements.Box("Progression holder").At(Anchor.Top, 0f, -BoxesDrop);
        var panel = holder.Panel("Progression").At(Anchor.Top).Sized(width: PanelWidth).Hugging();
        hud.ProgressionRect = panel.Rect;

        // Hidden, it waits above the top of the screen and slides down into the boxes' place.
        hud.Progression_Y_Position = new Vector2(BoxesDrop + PanelClearance, 0f);

        var head = panel.Row("Head", Theme.Gap);
        var badge = head.Rounded("Badge", Theme.AccentWash).Sized(84f, 84f);
        hud.ProgressionIcon = badge.Icon(Icons.EmptyStar, 52f, Theme.Accent);
        hud.ProgressionIconUnrevealed = Icons.EmptyStar;
        hud.ProgressionIconRevealed = Icons.Star;
        var words = head.Column("Words", Theme.SmallGap).Flexible(width: 1f);
        words.Caption("Chapter progress").Owner.Add(new LocalizedLettra { Sentence = HudStrings.ChapterProgress });
        var percent = words.Label("0%", Theme.TitleText).Strong();
        hud.ProgressionPercentText = percent;

        var track = panel.Part("Track", new HitArea()).Sized(height: 18f);
        var groove = track.Rounded("Groove", Theme.Groove);
        var fill = groove.Rounded("Fill", Theme.Accent).Filling();
        var slider = track.Owner.Add(
            new Slider
            {
                Fill = fill.Rect,
                Max = GameplayHUD.PROGRESSION_FULL,
                IsInteractable = false,
            }
        );
        hud.ProgressionSlider = slider;
        // The figure reads from the left whatever the language, so only the mirror moves it to the caption's side.
        panel.Owner.Add(
            new RightToLeftMirror
            {
                Rows = [head],
                EdgeLabels = [percent],
                Sliders = [slider],
            }
        );

        hud.ProgressionIncreasingEffect = HudSparks.Rising(fill);
        hud.ProgressionFullEffect = HudSparks.Burst(badge);
        panel.Owner.SetActive(false);
    }
}
