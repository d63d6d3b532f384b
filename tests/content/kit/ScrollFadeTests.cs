/*
 * Builds a scrolling list of buttons in a headless host, moves it, and compares the fades on its
 * viewport's clip with the length that its ScrollFade gives.
 */
using Brightmoor.Testing;

namespace Brightmoor.Content.Tests;

public sealed class ScrollFadeTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no case sees another's screen.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A list fades out only towards an edge that more of it lies beyond, and not at all when it all fits.</summary>
    [Theory]
    [InlineData(30, 1f, false, true)]
    [InlineData(30, 0.5f, true, true)]
    [InlineData(30, 0f, true, false)]
    [InlineData(2, 1f, false, false)]
    public void AListFadesTowardsTheEdgesThatHideSomeOfIt(int rows, float position, bool fadesAtTop, bool fadesAtBottom)
    {
        GameContent.Install();
        host.Resize(1280, 720);
        var holder = ScreenKit.Screen("Screen").Box("Holder").At(Anchor.Center).Sized(600f, 400f);
        var list = holder.ScrollColumn("List");
        for (var row = 0; row < rows; row++)
        {
            list.Button($"Row {row}");
        }

        host.Run(0.2f);
        // Set only after the list has run with its rows in place; 1 is the top and 0 the bottom.
        // The second run lets the fades follow.
        list.VerticalPosition = position;
        host.Run(0.2f);
        var fades = list.Viewport!.Owner.Require<RectClip>().Fades;
        var fade = list.Owner.Require<ScrollFade>().Length;
        Assert.Equal((fadesAtTop ? fade : 0f, fadesAtBottom ? fade : 0f), (fades.Top, fades.Bottom));
    }
}
