/*
 * Lays out the on-screen action buttons and the movement stick, and stores them in the fields of
 * the GameplayHUD that will show, hide and resize them. Build makes each button through Action,
 * which wraps it in a slot together with its key hint, and makes the stick through Stick. Some HUD
 * fields receive the slot and others the button inside it, so check which one a field holds before
 * changing the nesting.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The hero's actions in the bottom right corner, each with the key that does it, and the movement stick in the bottom
/// left, which shows only on a touch screen. Attack gives way to Turbo in flight.
/// </summary>
internal static class HudActions
{
    private const float MainSize = 128f;
    private const float ActionSize = 96f;
    private const float SmallSize = 80f;
    private const float StickSize = 260f;
    private const float KnobSize = 112f;

    public static void Build(UiRect controls, GameplayHUD hud)
    {
        var cluster = controls
            .Row("Actions", Theme.WideGap)
            .Inside(Anchor.BottomRight)
            .Aligned(Anchor.Bottom)
            .Hugging();
        // Has to be added before BottomControls is filled below, where it is fetched without a
        // null check.
        cluster.Owner.Add<CanvasGroup>();
        var movement = cluster.Column("Movement", Theme.WideGap).Aligned(Anchor.Bottom);
        var hover = Action(movement, "Hover", Icons.Hover, SmallSize);
        var boost = Action(movement, "Boost", Icons.Boost, SmallSize);

        var powers = cluster.Column("Powers", Theme.WideGap).Aligned(Anchor.Bottom);
        hud.TelekinisisButton = Grouped(Action(powers, "Lift", Icons.Lift, ActionSize));
        var laser = Action(powers, "Laser", Icons.Laser, ActionSize);
        hud.LaserButton = Grouped(laser);
        // The laser's button serves as the projectile button too. This field holds the button
        // itself, while LaserButton holds the group on the slot around it.
        hud.ProjectileButton = laser.Owner;

        // Attack and Turbo share this one box, 128 wide and 128 + 44 = 172 tall, which leaves room
        // for the key hint under the button.
        var main = cluster.Box("Main").Sized(MainSize, MainSize + HintRoom);
        hud.AttackButton = Action(main, "Attack", Icons.Attack, MainSize).Owner.Parent;
        hud.TurboButton = Action(main, "Turbo", Icons.Turbo, MainSize, ButtonStyle.Primary).Owner.Parent;
        // Both occupy the same place, so Turbo starts hidden. The fields hold the slots, and
        // hiding one takes its key hint along.
        hud.TurboButton!.SetActive(false);

        hud.BottomControls = [cluster.Owner.Get<CanvasGroup>()!, Stick(controls, hud)];
        hud.SizeControlButtons =
        [
            hover.Owner,
            boost.Owner,
            hud.TelekinisisButton.Owner,
            laser.Owner,
            hud.AttackButton!,
            hud.TurboButton,
        ];
    }

    private const float HintRoom = 44f;

    /// <summary>
    /// The group goes on the slot, not the button, so that fading it fades the key hint as well.
    /// The button must therefore already have a parent.
    /// </summary>
    private static CanvasGroup Grouped(Button button) => button.Owner.Parent!.GetOrAdd<CanvasGroup>();

    /// <summary>A round button that holds its input while pressed, over the cap of its key.</summary>
    private static Button Action(
        IUiElement parent,
        string input,
        Sprite icon,
        float size,
        ButtonStyle style = ButtonStyle.Floating
    )
    {
        // The input name is used for the slot, the ScreenButton and the key hint alike, so a
        // renamed action has to change in all of them together.
        var slot = parent.Column(input, Theme.SmallGap).Aligned(Anchor.Top).Sized(width: size);
        var button = slot.IconButton($"{input} button", icon, style, size);
        button.Owner.Add(new ScreenButton { ButtonName = input });
        // Walks only what lies below the button, so the key hint, which is its sibling in the
        // slot, keeps its own material.
        foreach (var graphic in button.Owner.GetAllBelow<Graphic>())
        {
            graphic.Material = HudMaterials.Control;
        }

        HudKeys.Hint(slot, input);
        return button;
    }

    /// <summary>
    /// The outer area takes the touches and stays active, while the picture inside it, "Shown", is
    /// what starts hidden. The returned group belongs to that picture, so fading it leaves the area
    /// itself alone.
    /// </summary>
    private static CanvasGroup Stick(UiRect controls, GameplayHUD hud)
    {
        var area = controls.Part("Stick", new HitArea()).Inside(Anchor.BottomLeft).Sized(StickSize, StickSize);
        var shown = area.Box("Shown").Grouped(out var group);
        var stickBase = shown.Shape("Base", null, Theme.Panel);
        stickBase.Material = HudMaterials.Stick();
        shown.Shape("Ring", Shapes.ThinRing, Theme.Hairline).Filling(Theme.WideGap * 2f);
        var knob = shown.Rounded("Knob", Theme.Ink.WithAlpha(0.85f)).At(Anchor.Center).Sized(KnobSize, KnobSize);
        knob.Icon(Icons.Up, 36f, Theme.InkOnAccent);
        var lockSign = shown.Icon(Icons.Lock, 30f, Theme.Accent).At(Anchor.Top, 0f, 36f);
        lockSign.Owner.SetActive(false);
        var look = area.Owner.Add(
            new JoysticBaseShader
            {
                JoystickBase = stickBase.Rect,
                StickSmooth = 12f,
                BaseSmooth = 20f,
            }
        );
        // Made after the look, which it refers to, and given the objects it works on: the knob,
        // the picture and the lock sign, the last two inactive at first.
        var stick = area.Owner.Add(
            new OnScreenStick
            {
                Knob = knob.Rect,
                Shown = shown.Owner,
                LockSign = lockSign.Owner,
                Look = look,
            }
        );
        hud.Joystick = stick;
        shown.Owner.SetActive(false);
        return group;
    }
}
