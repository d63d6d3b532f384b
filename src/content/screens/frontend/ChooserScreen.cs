using Brightmoor.Game;
using static Brightmoor.Content.MenuStrings;
using Blob = Brightmoor.Game.MetaballUI.Blob;

namespace Brightmoor.Content;

/// <summary>The play screen: the story and free roam side by side, the chosen one wide and in colour.</summary>
internal static class ChooserScreen
{
    private const float CoverWidth = 1700f;
    private const float CoverHeight = 956f;
    private const float BarHeight = 96f;
    private const float LockLift = 110f;

    /// <summary>From the top to the caption's top: its middle level with the Back button's, a screen margin down.</summary>
    private const float CaptionY = Theme.ScreenMargin + Theme.ControlHeight / 2f - CaptionHeight / 2f;

    private const float CaptionHeight = 60f;
    private const float CaptionRise = 6f;

    /// <summary>How much of its colour a side keeps while the other is chosen, or neither: enough that it never looks switched off.</summary>
    private const float UnchosenColour = 0.6f;

    /// <summary>Room for a title, three lines of a long translation and the figures, above the bottom bar.</summary>
    private const float WordsHeight = 300f;
    private const float ShadeHeight = 560f;
    private const float ShadeAlpha = 0.9f;

    public static SimpleScreen Build(Canvas screen, MainMenuManager menu)
    {
        var page = screen.Box("Play screen").Grouped(out var group).Focusing(out var focus);
        MenuScreens.Shade(page);
        var content = page.Box("Content");

        // A soft shadow under the caption, which would otherwise be lost against a pale sky.
        content
            .Shape("Caption shade", Shapes.Glow, Theme.Shadow.WithAlpha(0.45f))
            .At(Anchor.Top, y: 40f)
            .Sized(1800f, 220f);
        var caption = content.Heading(ChooseMode).Centered().OnOneLine();
        caption.Says(ChooseMode);
        caption.Owner.Get<UiRect>()!.Pin(Anchor.Top, new Vector2(0f, -130f), new Vector2(1200f, CaptionHeight));

        var row = content
            .Row("Sides", Theme.WideGap)
            .Filling(new Insets(Theme.ScreenMargin, 120f, Theme.ScreenMargin, 220f));
        row.StretchesAcross = true;

        // As wide as on a screen of the common proportions at most, so that on a very wide one the cards keep their shape.
        row.Owner.Add(
            new WidthLimit { Most = Theme.DesignSize.X - 2f * Theme.ScreenMargin, Margin = Theme.ScreenMargin }
        );
        row.Owner.Add(new HALDENUtilities.Translator.RightToLeftMirror { Rows = [row] });
        var story = Side(row, "Story side", PlayScreenSide.Modes.Story, Covers.Dusk, Story, StoryText);
        var free = Side(row, "Free roam side", PlayScreenSide.Modes.FreeMode, Covers.Night, FreeMode, FreeModeText);
        Figures(
            story,
            ("Chapter", TrackerText.Tracker.CurrentChapterName, TrackerText.Scope.SelectedStorySlot, null),
            ("Reputation", TrackerText.Tracker.Reputation, TrackerText.Scope.Current, PauseStrings.Reputation)
        );
        Figures(
            free,
            ("Takedowns", TrackerText.Tracker.Kills, TrackerText.Scope.FreeMode, Takedowns),
            ("Incidents cleared", TrackerText.Tracker.SideQuestsCleared, TrackerText.Scope.FreeMode, IncidentsCleared)
        );
        var divider = content.Rounded("Divider", Theme.Hairline).At(Anchor.Center, y: -50f).Sized(2f, 420f);
        divider.Owner.Get<UiRect>()!.AnchorMin = divider.Owner.Get<UiRect>()!.AnchorMax = new Vector2(0f, 0.5f);

        var storyPlus = story.BottomBar!.Button(StoryPlus, Icons.Star, ButtonStyle.Floating);
        story.ExtraButton = storyPlus;
        var incidents = free.BottomBar!.Button(IncidentsOn, Icons.Warning, ButtonStyle.Floating);
        free.ExtraButton = incidents;
        (free.IncidentsLabel, free.IncidentsOnSentence, free.IncidentsOffSentence) = (
            incidents.Owner.GetBelow<HALDENUtilities.Translator.LocalizedLettra>(),
            IncidentsOn,
            IncidentsOff
        );
        free.LockedPanel = Lock(free);

        // Free mode has no side quests yet, so there are no incidents to switch.
        incidents.Owner.SetActive(false);

        var sides = row.Owner.Add(
            new PlayScreenSides
            {
                Sides = [story, free],
                GrayscaleMaterial = GreyCover(),
                CenterLine = divider.Rect,
                ChooseMode = caption.Owner.Get<UiRect>(),
                UnselectedBarX = -600f,
                UnselectedGrayscale = UnchosenColour,
                // On one line with the Back button in the corner, and only a touch higher once a side is chosen.
                ChooseModeUnselectedY = -CaptionY,
                ChooseModeSelectedY = -CaptionY + CaptionRise,
            }
        );

        SelectionBlob(content, sides);

        // Above the sides, beside the caption: the chosen side grows down to the bottom margin.
        var back = page.Button(MenuStrings_Back, Icons.Back, ButtonStyle.Floating).Inside(Anchor.TopLeft).Hugging();
        back.OnClick(menu, static menu => menu.Back());
        page.Owner.Add(new HALDENUtilities.Translator.RightToLeftMirror { Placed = [back.Rect] });
        focus.FirstFocus = story.SelectButton;
        return new SimpleScreen
        {
            Screen = Screens.PlayScreen,
            CameraAnimation = MenuBackdrop.PlayShot,
            Canvas = group,
            Content = content,
            TransitionSpeed = 8f,
        };
    }

    private const string MenuStrings_Back = FrontEndStrings.Back;

    private static PlayScreenSide Side(
        StackLayout row,
        string name,
        PlayScreenSide.Modes mode,
        Sprite cover,
        string title,
        string text
    )
    {
        var frame = row.Frame(name, Theme.PanelRadius).Flexible(width: 1f, height: 1f);
        frame.IsHitTarget = true;
        frame.Shape("Cover", cover, Color.White).At(Anchor.Center).Sized(CoverWidth, CoverHeight);
        frame.Shape("Dusk", Shapes.Glow, Theme.Shadow).At(Anchor.Bottom, y: -260f).Sized(CoverWidth * 1.2f, 760f);

        // A shade that rises from the bottom edge behind the words and the bar, so that they read over lit windows: the
        // fade runs from its left, so it is laid on its side.
        var shade = frame.Shape("Words shade", Shapes.Fade, Theme.Scrim.WithAlpha(ShadeAlpha)).Rect;
        shade.Pin(Anchor.Bottom, new Vector2(0f, ShadeHeight / 2f), new Vector2(ShadeHeight, CoverWidth * 1.2f));
        shade.Pivot = Anchor.Center;
        shade.Owner.LocalEuler = Vector3.Forward * 90f;
        var words = frame
            .Column("Words", Theme.SmallGap)
            .Along(Anchor.Bottom, WordsHeight)
            .Padded(new Insets(Theme.WideGap * 1.5f, BarHeight + Theme.Gap, Theme.WideGap, 0f));
        words.Aligned(Anchor.BottomLeft);
        words.Owner.Add(new HALDENUtilities.Translator.RightToLeftMirror { Aligned = [words] });
        words.Title(title).OnOneLine().Shrinking().Says(title);
        words.Label(text, color: Theme.Ink).Says(text);
        var bar = frame
            .Row("Bottom bar", Theme.Gap)
            .Along(Anchor.Bottom, BarHeight)
            .Padded(new Insets(Theme.WideGap, Theme.Gap));
        bar.Owner.Add(new HALDENUtilities.Translator.RightToLeftMirror { Rows = [bar], Aligned = [bar] });
        var button = ScreenKit.Dress(
            frame.Owner.Add(new Button { Target = frame, Tints = Theme.CardTints }),
            frame,
            sinking: frame.Owner
        );
        return frame.Owner.Add(
            new PlayScreenSide
            {
                Mode = mode,
                SelectButton = button,
                BottomBar = bar.Rect,
            }
        );
    }

    /// <summary>Figures of the save in a row under the side's words, each as a caption and its number, or the number alone.</summary>
    private static void Figures(
        PlayScreenSide side,
        params (string Name, TrackerText.Tracker Value, TrackerText.Scope From, Sentence? Caption)[] figures
    )
    {
        var row = side.Owner.FindChild("Words")!.Require<StackLayout>().Row("Figures", Theme.WideGap);
        row.Owner.Add(new HALDENUtilities.Translator.RightToLeftMirror { Rows = [row], Aligned = [row] });
        foreach (var (name, value, from, caption) in figures)
        {
            var label = row.Label(caption?.DefaultText ?? "", size: Theme.CaptionText, color: Theme.Accent, name: name);
            if (caption != null)
            {
                label.Says(caption);
            }

            label.Owner.Add(
                new TrackerText
                {
                    Value = value,
                    From = from,
                    Position = caption != null ? TrackerText.Placement.After : TrackerText.Placement.Only,
                }
            );
        }
    }

    private static SceneObject Lock(PlayScreenSide side)
    {
        var veil = side.Owner.Get<UiRect>()!.Shape("Locked", null, Theme.Scrim);
        // Above the middle, clear of the side's words, which take more lines as the side narrows.
        var note = veil.Column("Note", Theme.Gap)
            .At(Anchor.Center, y: LockLift)
            .Sized(width: 520f)
            .Hugging()
            .Aligned(Anchor.Center);
        note.Badge(Icons.Lock, size: 96f);
        note.Label(FreeModeLocked, Theme.BodyText).Centered().Says(FreeModeLocked);
        return veil.Owner;
    }

    /// <summary>
    /// Under the sides, a drop of light that flows to the chosen one: it drains from the side that is left while it
    /// swells under the new one, and the two melt together on the way. It shows, with its groove, only while a side is chosen.
    /// </summary>
    private static void SelectionBlob(UiRect content, PlayScreenSides sides)
    {
        // The shader measures across the image, so a square one keeps the circles round; only its middle band is drawn.
        var track = content
            .Box("Selection track")
            .At(Anchor.Bottom, y: BlobBottom - BlobBox / 2f)
            .Sized(BlobBox, BlobBox);
        track
            .Rounded("Groove", Theme.Shadow.WithAlpha(0.55f))
            .At(Anchor.Center)
            .Sized((BlobRight - BlobLeft) * BlobBox + BlobGroove, BlobGroove);
        foreach (var x in new[] { BlobLeft, BlobRight })
        {
            track
                .Shape("Stop", Shapes.Disc, Theme.Ink.WithAlpha(0.3f))
                .At(Anchor.Center, x: (x - 0.5f) * BlobBox)
                .Sized(BlobStop, BlobStop);
        }

        var image = track.Shape("Selection blob", null, Theme.Accent).Owner.Get<Image>()!;
        Blob At(float x, float radius) => new(new Vector2(x, 0.5f), radius, 0.2f);
        var blob = image.Owner.Add(
            new MetaballUI
            {
                blobCount = 3,
                useToggle = true,
                Melt = 0.12f,
                stateA = [At(BlobLeft, BlobRadius), At(BlobLeft, BlobRadius), At(BlobRight, 0f)],
                stateB = [At(BlobRight, BlobRadius), At(BlobLeft, 0f), At(BlobRight, BlobRadius)],
            }
        );
        track.Owner.Add(new HALDENUtilities.Translator.RightToLeftMirror { Arrows = [track] });
        track.Owner.SetActive(false);
        sides.SelectionChanged += index =>
        {
            track.Owner.SetActive(index >= 0);
            if (index >= 0)
            {
                blob.SetState(toStateB: index == 1);
            }
        };
    }

    private const float BlobBox = 220f;

    /// <summary>The track's middle, in the margin under the sides.</summary>
    private const float BlobBottom = 60f;
    private const float BlobGroove = 40f;
    private const float BlobStop = 14f;
    private const float BlobLeft = 0.3f;
    private const float BlobRight = 0.7f;
    private const float BlobRadius = 0.05f;

    /// <summary>The cover of the mode that isn't chosen, drained of its colour.</summary>
    public static Material GreyCover() => new("grey-cover") { Name = "Grey cover" };
}
