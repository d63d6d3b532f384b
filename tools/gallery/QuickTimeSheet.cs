using Brightmoor.Content;
using HALDENUtilities.Assets;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Tools;

/// <summary>The two quick-time widgets through their lives: appearing, shrinking, won and lost.</summary>
internal sealed class QuickTimeSheet : GallerySheet
{
    private static readonly PrefabSelector OneTap = new("Interface", QteWidgets.Id, QteWidgets.ClickIndex);
    private static readonly PrefabSelector ManyTaps = new("Interface", QteWidgets.Id, QteWidgets.TapTapIndex);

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
        WaitUntil(() => click == null, within: 1f);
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
        Keep(sheet.Compose(), "quick-time");
    }

    /// <summary>A touch on the showing widget's disc.</summary>
    private void Press() => Click(Find.All<QteWidget>().First().Base.Owner.Require<UiRect>().ScreenArea.Center);

    private static T Spawn<T>(PrefabSelector widget)
        where T : QteWidget => widget.SpawnSelector(Vector3.Zero, Quaternion.Identity)!.GetBelow<T>()!;
}
