using HALDENUtilities.Sequencing;

namespace Brightmoor.Content.Tests;

public sealed class QteWidgetsTests
{
    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(0.3f, false)]
    public void AWinShowsTheCheckInTheKeysPlaceAndALossTheCross(float tapAt, bool wins)
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        var click = new PrefabSelector("Interface", QteWidgets.Id, QteWidgets.ClickIndex)
            .SpawnSelector(Vector3.Zero, Quaternion.Identity)!
            .GetBelow<QTE_Click>()!;
        click.ShowMissionFailedScreen = false;
        var face = click.Owner;
        host.Run(tapAt);

        click.OnPointerDown(new PointerEvent());

        Assert.Equal(
            (wins, !wins, false),
            (IsShown(face, Icons.Check), IsShown(face, Icons.Close), click.Key!.IsActive)
        );
    }

    private static bool IsShown(SceneObject face, Sprite icon) =>
        face.Children.Any(child => child.IsActive && child.Get<Image>().OrNull()?.Sprite == icon);
}
