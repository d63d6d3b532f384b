using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The tutorial instructions by key, and the panel that shows one. Their texts name the keys of the bindings table, for
/// the keyboard and the pad alike.
/// </summary>
public static class Instructions
{
    private const float Width = 900f;
    private const float PreviewHeight = 420f;

    /// <summary>The movement axes have no single key to name.</summary>
    private const string MoveKeys = "W, A, S and D (left stick)";

    public static Template Panel { get; } = new(BuildPanel) { Name = "Instruction panel" };

    public static void Install() => Resources.Register(InstructionHolder.AssetName, BuildHolder);

    public static void Build(Canvas canvas) =>
        canvas.Owner.Add(new InstructionPanelManager { PanelPreset = Panel, Parent = canvas.Rect });

    private static InstructionHolder BuildHolder() =>
        new()
        {
            Name = InstructionHolder.AssetName,
            entries =
            [
                Entry(
                    "Movement",
                    Icons.Person,
                    "Getting about",
                    "Walk with {0}, and look round with the mouse or the right stick.",
                    MoveKeys
                ),
                Entry(
                    "Hover",
                    Icons.Hover,
                    "Hover",
                    "Press {0} to rise off the ground and hang in the air. Press it again to drop.",
                    Key("Hover")
                ),
                Entry(
                    "Combat",
                    Icons.Attack,
                    "Fighting",
                    "Press {0} to punch. Strike again as one lands to chain a combo.",
                    Key("Attack")
                ),
                Entry(
                    "Laser",
                    Icons.Laser,
                    "Beam",
                    "Hold {0} to fire your beam where you look. It draws on your energy.",
                    Key("Laser")
                ),
                Entry(
                    "Flight",
                    Icons.Flight,
                    "Flight",
                    "While hovering, hold {0} to fly. Steer with the mouse or the right stick.",
                    Key("Boost")
                ),
                Entry(
                    "Turbo",
                    Icons.Turbo,
                    "Turbo",
                    "In flight, hold {0} for a burst of speed. It burns energy fast.",
                    Key("Turbo")
                ),
                Entry(
                    "ChargePunch",
                    Icons.Impact,
                    "Charged blow",
                    "Hold {0} to gather strength, then let go to strike everything around you.",
                    Key("Attack")
                ),
                Entry(
                    "Reputation",
                    Icons.Crowd,
                    "Reputation",
                    "The city watches what you do. Help people and they cheer; cause harm and they turn on you."
                ),
                Entry(
                    "CivillianInteraction",
                    Icons.Interact,
                    "People",
                    "Walk up to someone and press {0} to talk or lend a hand.",
                    Key("Interaction")
                ),
                Entry(
                    "LaserSelection",
                    Icons.Flame,
                    "Choosing a beam",
                    "Press {0} to open the hero menu and pick the beam you fire.",
                    Key("VeskMenu")
                ),
                Entry(
                    "Lift",
                    Icons.Lift,
                    "Lift",
                    "Press {0} near a car or a crate to lift it. Press {1} to throw it.",
                    Key("Lift"),
                    Key("Attack")
                ),
                Entry(
                    "NulliteStone",
                    Icons.Warning,
                    "Nullite",
                    "Nullite drains your powers. Tap {0} quickly to break free of its pull.",
                    Key("Attack")
                ),
            ],
        };

    private static string Key(string button)
    {
        var keys = Input.KeyFor(button, InputDevice.KeyboardAndMouse).DisplayName;
        var pad = Input.KeyFor(button, InputDevice.Pad).DisplayName;
        return pad.Length == 0 ? keys : $"{keys} ({pad})";
    }

    private static InstructionHolder.Entry Entry(
        string key,
        Sprite icon,
        string title,
        string text,
        params string[] keys
    )
    {
        var data = new InstructionData
        {
            Name = key,
            Title = title,
            Description = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, keys),
            Icon = icon,
        };
        return new InstructionHolder.Entry(key, data);
    }

    /// <summary>A dimmed screen with a panel; the root carries the group that fades and the panel component.</summary>
    private static SceneObject BuildPanel()
    {
        var canvas = UiRect.Create("Instruction").Stretch();
        var scrim = canvas.Modal("Scrim", out var focus).Grouped(out var group);
        var panel = scrim.Panel("Panel").At(Anchor.Center).Sized(width: Width).Hugging();
        var head = panel.Row("Head");
        var icon = head.Badge(Icons.Book, size: 96f).Owner.Children[0].Require<Image>();
        var title = head.Title("").Flexible(width: 1f).OnOneLine().Shrinking();
        var text = panel.Label("", color: Theme.MutedInk, name: "Description");
        var preview = panel.Picture("Preview").Sized(height: PreviewHeight);
        var okay = panel.Button("OK", ButtonStyle.Primary);
        okay.Icon(Icons.Check);
        okay.Label("").Owner.Add(new LocalizedLettra()).Sentence = HudStrings.Okay;
        focus.FirstFocus = okay;
        focus.BackPressed.Add(okay, static button => button.Owner.GetAbove<InstructionPanel>()!.Dismiss());
        canvas.Owner.Add(
            new InstructionPanel
            {
                Panel = group,
                Title = title.Owner.Add(new LocalizedLettra()),
                Description = text.Owner.Add(new LocalizedLettra()),
                Icon = icon,
                PreviewVideoImage = preview,
                OkayButton = okay,
            }
        );
        return canvas.Owner;
    }
}
