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

    private const float Size = 280f;
    private const float Disc = 120f;

    public void Install()
    {
        Registry
            .Prefabs("Interface")
            .Add(Id, () => Build<QTE_Click>("Quick tap"), () => Build<QTE_TapTap>("Quick taps"), BreakFree);
        Registry.Sounds("Interface").Add(Id, QteSounds.Appear, QteSounds.Success, QteSounds.Fail);
    }

    private static SceneObject BreakFree()
    {
        var widget = Build<QTE_TapTap>("Break free");
        var taps = widget.GetBelow<QTE_TapTap>(includeInactive: true)!;
        (taps.NoDurationMode, taps.RequiredTaps) = (true, BreakFreeTaps);
        return widget;
    }

    public static SceneObject Build<T>(string name)
        where T : QteWidget, new()
    {
        var screen = ScreenKit.Screen(name, ScreenOrder.Hud + 5);
        var widget = screen.Owner;
        var face = screen.Shape("Face", null, Color.Clear).At(Anchor.Center).Sized(Size, Size).Grouped(out _);
        var disc = face.Shape("Base", Shapes.Disc, Color.White).At(Anchor.Center).Sized(Disc, Disc);
        var ring = face.Shape("Ring", Shapes.Ring, Color.White).At(Anchor.Center).Sized(Disc, Disc);
        var key = HudKeys.Hint(face, "Attack").At(Anchor.Center);
        var cross = face.Icon(Icons.Close, Disc * 0.7f, Theme.Danger).At(Anchor.Center);
        cross.Owner.SetActive(false);
        disc.IsHitTarget = true;
        face.Owner.Add(
            new T
            {
                Base = disc,
                Ring = ring,
                Key = key.Owner,
                Cross = cross.Owner,
            }
        );
        return widget;
    }
}
