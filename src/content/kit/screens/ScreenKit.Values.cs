/*
 * Builds an on/off switch, a choice row and a slider under the element they are called on. Each
 * makes its graphics first, adds the Toggle or Slider to the outermost one's object, and ends in
 * Dress, naming the part that sinks. A ToggleLook on the same object keeps a toggle's colours, and
 * the switch's knob, in step with IsOn; the slider is handed its fill and knob directly.
 */
namespace Brightmoor.Content;

// Controls that hold a value.
public static partial class ScreenKit
{
    private const float SwitchWidth = 84f;
    private const float SwitchHeight = 44f;
    private const float KnobSize = 32f;
    private const float SliderWidth = 360f;
    private const float TrackHeight = 10f;

    extension(IUiElement parent)
    {
        public Toggle Switch(string name, bool isOn = false)
        {
            var track = parent.Part(
                name,
                new Plate
                {
                    Radius = Plate.FullyRound,
                    Sheen = 0.08f,
                    Rim = Theme.Hairline,
                }
            );
            // Pinned before it is sized: a new box is stretched, and Sized writes the rect's own
            // size only on an axis whose two anchors meet.
            track.At(Anchor.Center).Sized(SwitchWidth, SwitchHeight);
            // The margin of 22 leaves a travel of 84 - 44 = 40. ToggleLook slides the knob's
            // centre along it, so the 32-wide knob stops 22 - 16 = 6 short of either end, the same
            // gap as above and below.
            var knob = Knob(track.Box("Travel").Filling(SwitchHeight / 2f));
            var toggle = track.Owner.Add(
                new Toggle
                {
                    IsOn = isOn,
                    Target = track,
                    Tints = Theme.AccentTints,
                }
            );
            toggle.Owner.Add(
                new ToggleLook
                {
                    Toggle = toggle,
                    Knob = knob.Rect,
                    Colors = [(track, Theme.Raised, Theme.Accent), (knob, Theme.MutedInk, Color.White)],
                }
            );
            return Dress(toggle, track, sinking: knob.Owner);
        }

        /// <summary>A row like a button's that lights up while it is on. Those in one group exclude each other.</summary>
        public Toggle Choice(string name, ToggleGroup? group = null, bool isOn = false)
        {
            // Only the rim's width is set, since ToggleLook writes its colour: the accent, at
            // alpha 0 when off and 1 when on.
            var plate = parent.Part(name, new Plate { RimWidth = Theme.HairlineWidth * 1.5f });
            var toggle = plate.Owner.Add(
                new Toggle
                {
                    IsOn = isOn,
                    Group = group,
                    Target = plate,
                    Tints = Theme.CardTints,
                }
            );
            toggle.Owner.Add(
                new ToggleLook
                {
                    Toggle = toggle,
                    Rimmed = plate,
                    Colors = [(plate, Theme.Card, Theme.AccentWash)],
                }
            );
            return Dress(AsControlRow(toggle), plate, sinking: plate.Owner);
        }

        public Slider Slider(string name, float min = 0f, float max = 1f, float value = 0f, float step = 0f)
        {
            var area = parent.Part(name, new HitArea()).At(Anchor.Center).Sized(SliderWidth, SwitchHeight);
            // Leaves a groove of 328 by 10. A knob centred on either end reaches 16 further, just
            // to the edge of the hit area.
            var track = area.Rounded("Track", Theme.Groove)
                .Filling(new Insets(KnobSize / 2f, (SwitchHeight - TrackHeight) / 2f));
            var fill = track.Rounded("Fill", Theme.Accent);
            var knob = Knob(track);
            var slider = area.Owner.Add(
                new Slider
                {
                    Fill = fill.Rect,
                    Handle = knob.Rect,
                    Target = fill,
                    Tints = Theme.AccentTints,
                    Min = min,
                    Max = max,
                    Step = step,
                    Value = value,
                }
            );
            return Dress(slider, knob, sinking: knob.Owner);
        }
    }

    /// <summary>
    /// Both anchors share one point, so the knob keeps its size in any parent and slides when they
    /// move together.
    /// </summary>
    private static Plate Knob(IUiElement track)
    {
        var knob = track.Rounded("Knob", Theme.Ink).At(Anchor.Center).Sized(KnobSize, KnobSize);
        knob.Sheen = 0.05f;
        return knob;
    }
}
