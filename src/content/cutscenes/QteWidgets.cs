using Brightmoor.Game;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Content;

/// <summary>The two quick-time widgets: a base disc, the shrinking ring, the key to press, and the cross of a loss.</summary>
public sealed class QteWidgets : IContentModule
{
    public const string Id = "QTE";
    public const int ClickIndex = 0;
    public const int TapTapIndex = 1;

    /// <summary>Taps against a decay, with no time limit: the nullite's hold, which must not be lost for good.</summary>
    public const int BreakFreeIndex = 2;

    /// <summary>Taps that break the nullite's hold, a few more than a cutscene asks, since none of them can be too late.</summary>
    private const int BreakFreeTaps = 6;

    private const float Size = 340f;
    private const float Disc = 150f;

    /// <summary>The groove that fills as the nullite's hold is broken, and the plate that it stands on.</summary>
    private const float HoldRing = Disc * HoldDial.HoldRingShare;

    private const float HoldPlate = Disc * 1.5f;
    private const float KeyScale = 1.5f;

    /// <summary>Pixels between the disc's rim and the top of the key's cap, which sits below it so that the ring shrinking into the disc stays in sight.</summary>
    private const float KeyGap = 16f;

    /// <summary>Pixels of the key's cap at its own size, to set it below the rim.</summary>
    private const float KeyHeight = 28f;

    /// <summary>
    /// Right of the middle and a little low, where a cutscene's hero, framed in the middle, is not covered.
    /// </summary>
    private const float Aside = 300f;
    private const float Below = -70f;

    public void Install()
    {
        Registry.Prefabs("Interface").Add(Id, QuickTap, QuickTaps, BreakFree);
        Registry.Sounds("Interface").Add(Id, QteSounds.Appear, QteSounds.Success, QteSounds.Fail);
    }

    /// <summary>The single tap, whose disc lights up in the brightest accent at the moment to press.</summary>
    private static SceneObject QuickTap()
    {
        var widget = Build<QTE_Click>("Quick tap");
        var click = widget.GetBelow<QTE_Click>(includeInactive: true)!;
        click.Owner.Add(new TapMoment { Click = click });
        return widget;
    }

    /// <summary>Taps against the clock, with a row of pips over the disc that light up one by one as they are made.</summary>
    private static SceneObject QuickTaps()
    {
        var widget = Build<QTE_TapTap>("Quick taps");
        var taps = widget.GetBelow<QTE_TapTap>(includeInactive: true)!;
        var face = taps.Owner.Require<UiRect>();
        var row = Enumerable.Range(0, taps.RequiredTaps).Select(pip => PipAt(face, pip, taps.RequiredTaps)).ToArray();
        face.Owner.Add(new TapPips { Taps = taps, Pips = row });
        return widget;
    }

    private const float PipSize = 38f;
    private const float PipGap = 18f;

    /// <summary>Pixels of the dark rim round each pip, so that it reads over a busy picture.</summary>
    private const float PipRim = 8f;

    /// <summary>One pip of a centred row over the disc's top, clear of the ring as it closes in.</summary>
    private static Image PipAt(UiRect face, int pip, int count)
    {
        var x = (pip - (count - 1) / 2f) * (PipSize + PipGap);
        var y = Disc / 2f + PipSize * 1.4f;
        face.Shape($"Pip {pip + 1} rim", Shapes.Disc, Theme.Panel.WithAlpha(0.75f))
            .At(Anchor.Center, x, y)
            .Sized(PipSize + PipRim, PipSize + PipRim);
        return face.Shape($"Pip {pip + 1}", Shapes.Disc, TapPips.Unlit).At(Anchor.Center, x, y).Sized(PipSize, PipSize);
    }

    /// <summary>
    /// The nullite's hold: the disc stands on a dark plate inside a groove, which fills round with each tap and drains
    /// back while the taps stop, and the stone's mark sits in the disc until the hero is free.
    /// </summary>
    private static SceneObject BreakFree()
    {
        var widget = Build<QTE_TapTap>("Break free");
        var taps = widget.GetBelow<QTE_TapTap>(includeInactive: true)!;
        (taps.NoDurationMode, taps.RequiredTaps) = (true, BreakFreeTaps);

        // On its dark plate the disc is the accent itself, which the see-through rest colour would muddy.
        taps.BASE_COLOR = Theme.Accent;
        var face = taps.Owner.Require<UiRect>();
        var plate = face.Shape("Plate", Shapes.Disc, Theme.Panel).At(Anchor.Center).Sized(HoldPlate, HoldPlate);
        var groove = face.Shape("Groove", Shapes.Ring, Theme.Ink.WithAlpha(0.14f))
            .At(Anchor.Center)
            .Sized(HoldRing, HoldRing);
        var hold = face.Shape("Hold", Shapes.Ring, Theme.Accent).At(Anchor.Center).Sized(HoldRing, HoldRing);
        (hold.Fill, hold.FillAmount) = (ImageFill.Clockwise, 0f);
        foreach (
            var (part, index) in new[] { plate.Owner, groove.Owner, hold.Owner }.Select((part, index) => (part, index))
        )
        {
            part.SiblingIndex = index;
        }

        var mark = face.Icon(Icons.Impact, Disc * 0.46f, Theme.InkOnAccent);
        taps.onSuccess.Add(mark.Owner, static mark => mark.SetActive(false));
        var pulse = face.Shape("Pulse", Shapes.Ring, Theme.Accent).At(Anchor.Center).Sized(Disc, Disc);
        face.Owner.Add(
            new HoldDial
            {
                Taps = taps,
                Fill = hold,
                Pulse = pulse,
            }
        );

        // The key's cap hangs under the plate, not over its rim.
        var key = taps.Key!.Require<UiRect>();
        key.AnchoredPosition = key.AnchoredPosition with { Y = -(HoldPlate / 2f + KeyGap + KeyHeight * KeyScale / 2f) };
        return widget;
    }

    public static SceneObject Build<T>(string name)
        where T : QteWidget, new()
    {
        var screen = ScreenKit.Screen(name, ScreenOrder.Hud + 5);
        var widget = screen.Owner;
        var face = screen
            .Shape("Face", null, Color.Clear)
            .Sized(Size, Size)
            .At(Anchor.Center, x: Aside, y: Below)
            .Grouped(out _);
        var disc = face.Shape("Base", Shapes.Disc, Color.White).At(Anchor.Center).Sized(Disc, Disc);
        var ring = face.Shape("Ring", Shapes.Ring, Color.White).At(Anchor.Center).Sized(Disc, Disc);
        var key = HudKeys.Hint(face, "Attack").At(Anchor.Center, y: -(Disc / 2f + KeyGap + KeyHeight * KeyScale / 2f));
        key.Owner.LocalScale = Vector3.One * KeyScale;
        var cross = face.Icon(Icons.Close, Disc * 0.7f, Color.White).At(Anchor.Center);
        cross.Owner.SetActive(false);
        var check = face.Icon(Icons.Check, Disc * 0.62f, Color.White).At(Anchor.Center);
        check.Owner.SetActive(false);
        disc.IsHitTarget = true;
        var quickTime = face.Owner.Add(
            new T
            {
                Base = disc,
                Ring = ring,
                Key = key.Owner,
                Cross = cross.Owner,
                // The theme's one accent at rest; its state colours for a win, opaque and deep enough under the white
                // check that it reads as done and not as greyed out, and for time running out or a loss, under the
                // white cross, which its own red would swallow.
                BASE_COLOR = Theme.Accent.WithAlpha(0.7f),
                BASE_ALERT_COLOR = Theme.Danger.WithAlpha(0.45f),
                BASE_SUCCESS_COLOR = Color.Lerp(Theme.Good, Color.Black, 0.35f).WithAlpha(1f),
            }
        );

        // A win reads at a glance: the check takes the key's place, as the cross does on a loss.
        quickTime.onSuccess.Add(key.Owner, static key => key.SetActive(false));
        quickTime.onSuccess.Add(check.Owner, static check => check.SetActive(true));
        return widget;
    }
}

/// <summary>
/// Fills the break-free groove by the share of the taps made, easing after each tap and each one taken back; until the
/// first tap, a ring beats out of the disc toward the groove, to call for the key.
/// </summary>
internal sealed class HoldDial : Component
{
    private const float Rate = 12f;
    private const float PulsePeriod = 0.9f;
    private const float PulseReach = HoldRingShare - 1f;
    public const float HoldRingShare = 1.32f;

    public QTE_TapTap Taps = null!;
    public Image Fill = null!;
    public Image? Pulse;

    protected override void OnLateFrame()
    {
        if (Taps == null || Fill == null)
        {
            return;
        }

        Beat(Taps.IsRunning && Taps.TapCount == 0);
        var wanted = Maths.Saturate((float)Taps.TapCount / Math.Max(Taps.RequiredTaps, 1));
        var eased = Maths.Lerp(Fill.FillAmount, wanted, Maths.Saturate(Clock.UnscaledDelta * Rate));
        Fill.FillAmount = MathF.Abs(eased - wanted) < 0.002f ? wanted : eased;
    }

    private void Beat(bool calls)
    {
        if (Pulse == null)
        {
            return;
        }

        if (Pulse.Owner.IsSwitchedOn != calls)
        {
            Pulse.Owner.SetActive(calls);
        }

        if (calls)
        {
            // Out from the disc's rim to the groove, fading as it goes, and again.
            var phase = Clock.UnscaledNow / PulsePeriod % 1f;
            var eased = 1f - (1f - phase) * (1f - phase);
            Pulse.Owner.LocalScale = Vector3.One * (1f + PulseReach * eased);
            Pulse.Color = Pulse.Color.WithAlpha(0.85f * (1f - phase));
        }
    }
}

/// <summary>
/// At the moment to press, the disc takes the brightest accent and glows, so that it reads as "now" and never as the
/// failure's red.
/// </summary>
internal sealed class TapMoment : Component
{
    private static readonly Color Lit = Theme.Accent.Brightened(1.15f).WithAlpha(1f);
    private static readonly Color Glowing = Color.Lerp(Theme.Accent, Color.White, 0.45f).WithAlpha(1f);

    /// <summary>Radians a second of the glow's pulse.</summary>
    private const float Pulse = 14f;

    public QTE_Click Click = null!;

    protected override void OnLateFrame()
    {
        if (Click == null || !Click.IsRunning || Click.Key is not { IsActive: true })
        {
            return;
        }

        var glow = (MathF.Sin(Clock.UnscaledNow * Pulse) + 1f) / 2f;
        Click.Base.Color = Color.Lerp(Lit, Glowing, glow);
    }
}

/// <summary>Lights one pip for each tap made, so that the count reads at a glance.</summary>
internal sealed class TapPips : Component
{
    public static readonly Color Unlit = Color.White.WithAlpha(0.35f);
    private static readonly Color Lit = Theme.Accent.WithAlpha(1f);

    public QTE_TapTap Taps = null!;
    public Image[] Pips = [];

    protected override void OnLateFrame()
    {
        if (Taps == null)
        {
            return;
        }

        foreach (var (pip, index) in Pips.Select((pip, index) => (pip, index)))
        {
            pip.Color = index < Taps.TapCount ? Lit : Unlit;
        }
    }
}
