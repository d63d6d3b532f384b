namespace Brightmoor.Content;

// Buttons, and the dress that all controls share.
public static partial class ScreenKit
{
    private const float ButtonPadding = 30f;

    extension(IUiElement parent)
    {
        /// <summary>
        /// A centred row, to which an icon, a label or both are added in the order in which they stand: the order of
        /// reading, so that for a reader from the right the row runs from the right, and an icon put first leads there too.
        /// </summary>
        public Button Button(string name, ButtonStyle style = ButtonStyle.Normal)
        {
            var plate = parent.Part(name, PlateFor(style));
            var button = plate.Owner.Add(new Button { Target = plate, Tints = TintsFor(style) });
            Dress(AsControlRow(button), plate, sinking: plate.Owner);
            button.Owner.Add(
                new HALDENUtilities.Translator.RightToLeftMirror { Rows = [button.Owner.Require<StackLayout>()] }
            );
            return button;
        }

        /// <summary>A round button, whose icon is its first child.</summary>
        public Button IconButton(
            string name,
            Sprite icon,
            ButtonStyle style = ButtonStyle.Quiet,
            float size = Theme.ControlHeight
        )
        {
            var plate = parent.Part(name, PlateFor(style)).At(Anchor.Center).Sized(size, size);
            plate.Radius = Plate.FullyRound;
            plate.Icon(icon, size / 2f);
            return Dress(
                plate.Owner.Add(new Button { Target = plate, Tints = TintsFor(style) }),
                plate,
                sinking: plate.Owner
            );
        }
    }

    extension(Button button)
    {
        /// <summary>Wires a static method or lambda, which a copy of the screen takes over.</summary>
        public Button OnClick<TTarget>(TTarget target, Action<TTarget> method)
            where TTarget : class
        {
            button.Clicked.Add(target, method);
            return button;
        }
    }

    /// <summary>Gives any control the theme's focus ring round a plate, and its pressed and disabled looks.</summary>
    public static T Dress<T>(T control, Plate ringed, SceneObject? sinking = null)
        where T : Control
    {
        var ring = ringed.Rounded("Focus", Color.Clear, ringed.Radius + Theme.FocusReach);
        (ring.Rim, ring.RimWidth) = (Theme.Ink, Theme.FocusWidth);
        control.FocusMark = ring.Filling(-Theme.FocusReach).OutsideLayout().Hidden().Owner;
        control.Owner.Add(
            new ControlLook
            {
                Control = control,
                Group = control.Owner.GetOrAdd<CanvasGroup>(),
                Sinking = sinking,
            }
        );
        return control;
    }

    private static T AsControlRow<T>(T control)
        where T : Control =>
        control
            .AsRow(Theme.SmallGap * 1.5f)
            .Aligned(Anchor.Center)
            .Padded(new Insets(ButtonPadding, Theme.SmallGap))
            .AtLeast(height: Theme.ControlHeight);

    private static Plate PlateFor(ButtonStyle style) =>
        style switch
        {
            ButtonStyle.Primary => new()
            {
                Color = Theme.Accent,
                Sheen = 0.09f,
                Rim = Color.White.WithAlpha(0.22f),
                Halo = Theme.Accent.WithAlpha(0.3f),
                Ink = Theme.InkOnAccent,
            },
            ButtonStyle.Quiet => new() { Color = Theme.Card },
            ButtonStyle.Floating => new()
            {
                Color = Theme.Panel,
                Sheen = 0.22f,
                Rim = Theme.Hairline,
            },
            _ => new()
            {
                Color = Theme.Raised,
                Sheen = 0.1f,
                Rim = Theme.Hairline,
            },
        };

    private static ControlTints TintsFor(ButtonStyle style) =>
        style switch
        {
            ButtonStyle.Primary => Theme.AccentTints,
            ButtonStyle.Quiet => Theme.CardTints,
            ButtonStyle.Floating => Theme.GlassTints,
            _ => Theme.RaisedTints,
        };
}
