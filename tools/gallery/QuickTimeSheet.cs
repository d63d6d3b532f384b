/*
 * Plays the quick-time widgets by script, through wins, a loss by an early tap and one by running
 * out of time, and puts the stages on one sheet. Run moves the clock on to each stage, Press taps,
 * and Draw takes the picture, so the order and the lengths of the waits decide what is seen. Press
 * takes the first widget it finds, so one has to be gone before the next is tapped.
 */
using Brightmoor.Content;
using HALDENUtilities.Assets;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Tools;

/// <summary>The two quick-time widgets through their lives: appearing, shrinking, won and lost.</summary>
internal sealed class QuickTimeSheet : GallerySheet
{
    private static readonly PrefabSelector OneTap = new("Interface", QteWidgets.Id, QteWidgets.ClickIndex);
    private static readonly PrefabSelector ManyTaps = new("Interface", QteWidgets.Id, QteWidgets.TapTapIndex);
    private static readonly PrefabSelector BreakFree = new("Interface", QteWidgets.Id, QteWidgets.BreakFreeIndex);

    protected override void DrawSheets()
    {
        OpenStudio();
        var sheet = new ContactSheet(columns: 4, cellWidth: 640);
        var click = Spawn<QTE_Click>(OneTap);
        Run(0.4f);
        sheet.Add(Draw(), "tap: appearing");
        Run(0.8f);
        sheet.Add(Draw(), "tap: its moment");
        Press();
        Run(0.05f);
        sheet.Add(Draw(), "tap: won");
        // The variable is never set again, so this relies on a destroyed widget comparing equal to
        // null.
        WaitUntil(() => click == null, within: 1f);
        // This tap is meant to lose, coming at 0.3 s instead of 1.2 s, so the failure screen is
        // turned off.
        Spawn<QTE_Click>(OneTap).ShowMissionFailedScreen = false;
        Run(0.3f);
        Press();
        Run(0.05f);
        sheet.Add(Draw(), "tap: too early");
        Run(1f);

        var taps = Spawn<QTE_TapTap>(ManyTaps);
        Run(0.4f);
        sheet.Add(Draw(), "taps: appearing");
        Press();
        Run(0.2f);
        sheet.Add(Draw(), "taps: one of three");
        Press();
        Run(0.1f);
        Press();
        Run(0.05f);
        sheet.Add(Draw(), "taps: won");
        WaitUntil(() => taps == null, within: 1f);
        Spawn<QTE_TapTap>(ManyTaps);
        Run(2.1f);
        sheet.Add(Draw(), "taps: out of time");
        WaitUntil(() => Find.All<QteWidget>().Count() == 0, within: 2f);

        var hold = Spawn<QTE_TapTap>(BreakFree);
        Run(0.4f);
        sheet.Add(Draw(), "nullite: caught");
        for (var tap = 0; tap < 3; tap++)
        {
            Press();
            Run(0.1f);
        }

        Run(0.3f);
        sheet.Add(Draw(), "nullite: half free");
        // No taps for 1.6 s, so that the hold wins back ground.
        Run(1.6f);
        sheet.Add(Draw(), "nullite: pulled back");
        // Taps for as long as it takes. Null is tested first, because the widget may be destroyed
        // during Run.
        while (hold != null && hold.IsRunning)
        {
            Press();
            Run(0.1f);
        }

        Run(0.05f);
        sheet.Add(Draw(), "nullite: free");
        Keep(sheet.Compose(), "quick-time");
    }

    /// <summary>A touch on the showing widget's disc.</summary>
    private void Press() => Click(Find.All<QteWidget>().First().Base.Owner.Require<UiRect>().ScreenArea.Center);

    private static T Spawn<T>(PrefabSelector widget)
        where T : QteWidget => widget.SpawnSelector(Vector3.Zero, Quaternion.Identity)!.GetBelow<T>()!;
}
